/*
 * Prints a chapter for inspection in two forms. Json re-indents the serialised data without
 * building anything, while Write builds the scene tree first and lists each passage as it stands
 * after wiring. Write can therefore show which links found no target.
 */
using Rosewood.Chapters;
using Rosewood.Story;

namespace Rosewood.Authoring;

/// <summary>Prints a chapter tree: the root, then each passage with what the importer and the wiring step gave it.</summary>
public static class TreeDump
{
    /// <summary>
    /// The relaxed encoder keeps letters such as Cyrillic or Arabic legible, where the default one
    /// would write them as escape codes.
    /// </summary>
    static readonly System.Text.Json.JsonSerializerOptions Indented = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The chapter tree as one JSON object, as a chapter package carries it, indented for reading.</summary>
    public static string Json(ChapterData data) =>
        System.Text.Json.Nodes.JsonNode.Parse(data.ToUtf8())!.ToJsonString(Indented);

    public static void Write(ChapterData data, TextWriter o)
    {
        var root = ChapterTemplate.Build(data);
        var first = root.GetComponent<ChapterScript>()!.firstPassage;
        o.WriteLine($"{root.Name} ({data.Language}): {root.ChildCount} passages, first passage {first?.Name ?? "(none)"}");
        foreach (var p in ChapterTrees.Passages(root))
        {
            // The order matters when several apply: a scene change hides the wardrobe flag, and
            // either hides the layout.
            var kind = p.isChangeScene ? "scene change" : p.isChangeRoom ? "wardrobe" : p.layout;
            o.WriteLine($"- {p.Node.Name} [{kind}]");
            if (p.charName.Length > 0) o.WriteLine($"    speaker: {p.charName}{(p.emotion.Length > 0 ? "  emotion: " + p.emotion : "")}");
            if (p.text.Length > 0 && !p.isChangeScene) o.WriteLine($"    text: {p.text}");
            if (p.itemsToActivate.Count > 0) o.WriteLine($"    items: {string.Join(", ", p.itemsToActivate)}");
            // The first element is left out here and in the two camera lists below, matching
            // TranscriptPlayer, which reads its values from index 1.
            if (p._params.Count > 0) o.WriteLine($"    move character: {string.Join(" | ", p._params.Skip(1))}");
            if (p._paramskam.Count > 0) o.WriteLine($"    move camera: {string.Join(" | ", p._paramskam.Skip(1))}");
            if (p._paramzoom.Count > 0) o.WriteLine($"    zoom camera: {string.Join(" | ", p._paramzoom.Skip(1))}");
            if (p.isChangeCharsDefaultClothes != 0) o.WriteLine($"    clothes: {p.isChangeCharsDefaultClothes}");
            if (p.callTag.Length > 0 || p.suspenseMusic != 0) o.WriteLine($"    sound: {p.callTag}{(p.suspenseMusic != 0 ? " suspense " + p.suspenseMusic : "")}".TrimEnd());
            if (p.OnEnableEvent.Count > 0) o.WriteLine($"    on activation: {p.OnEnableEvent}");
            if (p.OnDisableEvent.Count > 0) o.WriteLine($"    on deactivation: {p.OnDisableEvent}");
            for (var i = 0; i < p.links.Count; i++)
            {
                // Only the first three links can belong to options, so options must hold at least
                // three entries, of which some may be null. A fourth link, or one with a null
                // option, is printed as a plain link.
                var option = i < 3 ? p.options[i] : null;
                var label = option == null ? "" : $"\"{option.Text}\"{(PassageAssembly.PriceOf(option) is > 0 and var price ? $" [{price} diamonds]" : "")} ";
                var target = p.links[i] ?? "(no name)";
                // A link counts as missing when its name has no resolved node. For instance, a
                // priced second option with an unknown target prints as: option 1: "Stay" [5
                // diamonds] -> Garden  (missing).
                var bound = i < p.linkRefs.Count && p.linkRefs[i] != null ? "" : "  (missing)";
                o.WriteLine($"    {(option != null ? "option " + i : "link " + i)}: {label}-> {target}{bound}");
            }
        }
    }
}
