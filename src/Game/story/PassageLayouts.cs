namespace Rosewood.Story;

/// <summary>One option of a passage: its wording as shown (and remembered when bought) and its price in diamonds (0 free).</summary>
public sealed record OptionSpec(string Label, int Price);

/// <summary>
/// What a layout is asked to build: the options panel's buttons, the reading direction, the factor on the story's
/// text sizes that the player chose (1 is the size the story was written for), and whether the line's box is
/// drawn in high contrast (white words on a near-black box).
/// </summary>
public sealed record PassageLayoutRequest(IReadOnlyList<OptionSpec> Options, bool RightToLeft, float TextScale = 1, bool HighContrast = false);

/// <summary>
/// Builds the visual part of a passage node: the text elements, bubbles, phone frame and options panel, and sets
/// the passage's layout fields (<c>Testtext</c>, <c>contentDisplay</c>, <c>charNameDisplay</c>, <c>optionsHolder</c>,
/// <c>options</c>, <c>L</c>…<c>p5</c>). The contract with the player: option i's label is the first child of its
/// button, whose animator has a "Pressed" state; a priced button has a second child, the price badge, whose first
/// child holds the price as a decimal text; the options panel's animator has an "invers" state; a phone layout
/// has a child named "PhoneHolder".
/// </summary>
public interface IPassageLayout
{
    void Build(PassagScript passage, PassageLayoutRequest request);
}

/// <summary>
/// The passage layouts by name. The plain layouts are registered from the start; the game registers its polished
/// layouts under the same names when its scene is built, and every chapter instantiated after that uses them.
/// </summary>
public static class PassageLayouts
{
    public const string Narration = "narration";
    public const string Speech = "speech";
    public const string Thought = "thought";
    public const string Sms = "sms";
    public const string Call = "call";

    /// <summary>Scene changes and wardrobe passages: never shown.</summary>
    public const string Scene = "scene";

    public static readonly IReadOnlyList<string> Names = [Narration, Speech, Thought, Sms, Call, Scene];

    static readonly Dictionary<string, IPassageLayout> _layouts = new();

    public static void Register(string name, IPassageLayout layout) => _layouts[name] = layout;

    /// <summary>Puts the plain layouts back (tests and tools that must not see the game's).</summary>
    public static void ResetToPlain() => _layouts.Clear();

    /// <summary>The layout registered under the name, else the plain one; an unknown name gets the narration layout.</summary>
    public static IPassageLayout Get(string name) =>
        _layouts.TryGetValue(name, out var layout) ? layout : PlainPassageLayout.For(name);
}
