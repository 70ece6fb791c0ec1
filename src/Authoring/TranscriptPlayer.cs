/*
 * Writes one path through a chapter as a readable transcript. Play builds the scene tree and loops
 * over its nodes: SceneEvents prints the stage directions, Line the spoken or narrated text, and
 * Follow moves on to the linked node. Character names pass through one local function, Named,
 * which is handed to the printing helpers. The walk stops at a chapter end, a link without a
 * target, a choice out of range or the step limit, and each of these returns an Outcome. Prices
 * are added up but never checked against a purse.
 */
using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring;

/// <summary>
/// Plays a chapter as text: it instantiates the chapter tree and walks its passage nodes as the player moves
/// through them (scene changes, stage directions, lines, options with their prices), taking the given choice at
/// each options passage and the first option once the choices run out.
/// </summary>
public sealed class TranscriptPlayer
{
    /// <summary>
    /// Ends the walk of a story whose links lead back in a circle. Every node visited counts as a
    /// step, including scene changes and wardrobe passages that print no line.
    /// </summary>
    const int MaxSteps = 20000;

    public required ChapterData Chapter { get; init; }

    /// <summary>
    /// Option numbers counted from 0, one used up per passage that offers options. Numbers left
    /// over at the end of the chapter are ignored.
    /// </summary>
    public IReadOnlyList<int> Choices { get; init; } = [];

    /// <summary>The name the player chose; the language's default name when empty.</summary>
    public string PlayerName { get; init; } = "";

    /// <summary>
    /// Problem is null exactly when ReachedEnd is true. ChoicesMade includes a choice that was
    /// refused as out of range, while DiamondsSpent does not include a price for it.
    /// </summary>
    public sealed record Outcome(bool ReachedEnd, int ChoicesMade, int DiamondsSpent, string? Problem);

    public Outcome Play(TextWriter o)
    {
        var root = ChapterTemplate.Build(Chapter);
        var names = NamesOf(Chapter.Language);
        var player = PlayerName.Length > 0 ? PlayerName : names.Player;
        var shaped = Chapter.Language == "ar";
        var arabic = NameSetTable.Shipped["arabicNames"];
        string Named(string s)
        {
            // string.Replace throws on an empty search text, so without a base name the text is
            // returned as it stands. Otherwise the player's name goes in first, and for Arabic the
            // remaining keys are replaced afterwards.
            if (names.TANIA.Length == 0) return s;
            s = s.Replace(names.TANIA, player, StringComparison.Ordinal);
            // Arabic chapters keep the base names; the game puts the Arabic names in as it shows a line.
            if (shaped) foreach (var key in NameSet.Keys) s = s.Replace(key, arabic[key], StringComparison.Ordinal);
            return s;
        }

        // Where the game opens a chapter: its START passage, else the first of the tree.
        var node = root.GetComponent<ChapterScript>()!.firstPassage ?? (root.ChildCount > 0 ? root.GetChild(0) : null);
        // Reached when the tree has neither a first passage nor any child; nothing has been
        // written by then.
        if (node == null) return new Outcome(false, 0, 0, "the chapter has no passages");
        o.WriteLine($"== {Chapter.Name} ==");
        int choiceIndex = 0, spent = 0;
        for (var step = 0; step < MaxSteps; step++)
        {
            var p = node.GetComponent<PassagScript>()!;
            SceneEvents(p, Named, o);
            // These passages show no line and offer no choice, so the walk takes their first link
            // without using up an entry of Choices. Their text is not printed.
            if (p.Node.Name == "Start" || p.isChangeScene || p.isChangeRoom)
            {
                if (p.isChangeRoom) o.WriteLine("[wardrobe: the player picks a look]");
                if (!Follow(p, 0, out node, out var problem)) return Stuck(problem, choiceIndex, spent);
                continue;
            }

            o.WriteLine(Line(p, Named, shaped));
            var offered = PassageAssembly.OptionsOf(p);
            if (offered.Count > 0)
            {
                // The printed numbers start at 1 but Choices starts at 0, so the option shown as
                // "2." is taken with choice 1.
                for (var i = 0; i < offered.Count; i++)
                    o.WriteLine($"  {i + 1}. {offered[i].Label}{(offered[i].Price > 0 ? $" ({offered[i].Price} diamonds)" : "")}");
                // With Choices = [2], the first options passage takes its third option and every
                // later one takes its first.
                var pick = choiceIndex < Choices.Count ? Choices[choiceIndex] : 0;
                // Counted before the range check so that the message numbers choices from 1: a
                // first choice of 5 among two options reads "choice 1 is 5", with options 0 to 1
                // offered.
                choiceIndex++;
                if (pick < 0 || pick >= offered.Count)
                    return Stuck($"choice {choiceIndex} is {pick}, but {p.Node.Name} offers options 0 to {offered.Count - 1}", choiceIndex, spent);
                spent += offered[pick].Price;
                o.WriteLine($"  > {offered[pick].Label}");
                // The option's position doubles as the link's index, so offered must be in the
                // same order as the passage's links.
                if (!Follow(p, pick, out node, out var problem)) return Stuck(problem, choiceIndex, spent);
                continue;
            }
            // Tested after the line is printed, so the closing passage's text still appears, and
            // after the options, so a passage that offers any is never taken as the end.
            if (StoryMarkup.IsChapterEnd(p.Node.Name))
            {
                o.WriteLine($"== end of chapter ({choiceIndex} choices, {spent} diamonds spent) ==");
                return new Outcome(true, choiceIndex, spent, null);
            }
            if (!Follow(p, 0, out node, out var stop)) return Stuck(stop, choiceIndex, spent);
        }
        return Stuck($"no chapter end after {MaxSteps} passages: the story loops", choiceIndex, spent);

        Outcome Stuck(string problem, int made, int diamonds)
        {
            o.WriteLine($"== stopped: {problem} ==");
            return new Outcome(false, made, diamonds, problem);
        }
    }

    /// <summary>
    /// Steps along one link. linkRefs holds the resolved nodes and links the names, which tells two
    /// failures apart: a name without a node "leads to" no passage, and an index past both lists
    /// "leads nowhere". On failure node is null, so callers must stop on false.
    /// </summary>
    static bool Follow(PassagScript p, int link, out SceneNode node, out string problem)
    {
        var next = link < p.linkRefs.Count ? p.linkRefs[link] : null;
        node = next!;
        problem = next != null ? "" : link < p.links.Count
            ? $"{p.Node.Name} leads to \"{p.links[link]}\", which is no passage"
            : $"{p.Node.Name} leads nowhere";
        return next != null;
    }

    /// <summary>
    /// Prints what happens on stage before the line is spoken. The parameter lists are read from
    /// index 1, and a list too short for the values needed is passed over silently.
    /// </summary>
    static void SceneEvents(PassagScript p, Func<string, string> named, TextWriter o)
    {
        foreach (var item in p.itemsToActivate)
            o.WriteLine(StoryVocabulary.IsLocation(item) ? $"[location: {item.ToUpperInvariant()}]" : $"[{named(item)} is on stage]");
        var inv = CultureInfo.InvariantCulture;
        if (p._params.Count > 2) o.WriteLine($"[{named(p._params[1].Trim())} walks to x {p._params[2].Trim()}]");
        if (p._paramskam.Count > 1) o.WriteLine($"[camera pans to x {p._paramskam[1].Trim()}]");
        // A size of 9.1 or more is reported as zooming out; anything smaller, or text that is not
        // a number, as zooming in. The invariant culture keeps "9.1" from being misread where the
        // decimal sign is a comma.
        if (p._paramzoom.Count > 1)
            o.WriteLine(float.TryParse(p._paramzoom[1], NumberStyles.Float, inv, out var size) && size >= 9.1f
                ? $"[camera zooms out to {p._paramzoom[1].Trim()}]" : $"[camera zooms in to {p._paramzoom[1].Trim()}]");
        switch (p.isChangeCharsDefaultClothes)
        {
            case -1: o.WriteLine("[everyone back in their own clothes]"); break;
            case 1: o.WriteLine("[everyone changes clothes]"); break;
            case 2: o.WriteLine("[everyone changes into ball outfits]"); break;
        }
        switch (p.callTag)
        {
            case "INCOMING": o.WriteLine("[the phone rings]"); break;
            case "OUTGOING": o.WriteLine("[calling...]"); break;
            case "SCHOOLRINGING": o.WriteLine("[the school bell rings]"); break;
            case "KNOCKING": o.WriteLine("[knocking at the door]"); break;
        }
        // The sign decides: negative starts the music, positive fades it, and 0 prints nothing.
        if (p.suspenseMusic < 0) o.WriteLine("[suspenseful music]");
        if (p.suspenseMusic > 0) o.WriteLine("[the suspense music fades]");
    }

    /// <summary>
    /// Text messages carry no mood, even when the passage has one. In the fallback layout the
    /// speaker is named unless it is empty, the narrator, or the chapter is Arabic.
    /// </summary>
    static string Line(PassagScript p, Func<string, string> named, bool shaped)
    {
        var text = named(p.text);
        var speaker = named(p.charName);
        var mood = p.emotion is "" or "NORMAL" or "NORMALP1" ? "" : $" ({p.emotion.ToLowerInvariant()})";
        return p.layout switch
        {
            PassageLayouts.Sms => $"[text message] {speaker}: {text}",
            PassageLayouts.Call => $"[phone] {speaker}{mood}: {text}",
            PassageLayouts.Thought => $"{speaker} thinks{mood}: {text}",
            PassageLayouts.Speech => $"{speaker}{mood}: {text}",
            _ => speaker.Length > 0 && speaker != StoryMarkup.Narrator && !shaped ? $"{speaker}: {text}" : text,
        };
    }

    /// <summary>
    /// Arabic text is written with the base names, so it gets the default set, which Named needs
    /// for its search, with just the player's name taken from the Arabic one. A language without an
    /// entry gets a blank NameSet.
    /// </summary>
    static NameSet NamesOf(string language)
    {
        var table = NameSetTable.Shipped;
        if (language == "ar") return table["defaultNames"] with { Player = table["arabicNames"].Player };
        return NameSetTable.SetOfLanguage.TryGetValue(language, out var set) ? table[set] : new NameSet();
    }
}
