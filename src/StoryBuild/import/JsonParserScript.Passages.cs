using System.Numerics;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

/// <summary>The passage graph builder: one passage node per document passage under the chapter root.</summary>
public partial class JsonParserScript
{
    /// <summary>
    /// When more than 0 and someone takes <see cref="PassagesBuilt"/>, the passages are built and completed this many
    /// at a time, each batch handed over and then destroyed, so an import needs the memory of a batch however long
    /// the chapter; the chapter root is left without passages. A passage is built from its own entry alone (links
    /// are bound by name when the chapter is played), so a batch is built as it would be in the whole tree.
    /// </summary>
    public int handOverEvery;

    /// <summary>Raised with each batch of completed passages, in document order, before it is destroyed.</summary>
    public event Action<IReadOnlyList<PassagScript>>? PassagesBuilt;

    /// <summary>Builds every passage of <see cref="_data"/> under <see cref="parent"/>, then hands them to the wiring step.</summary>
    public void GetPassages()
    {
        var root = parent ?? throw new InvalidOperationException("no chapter root to build under");
        if ((_data as JsonObject)?["passages"] is not JsonArray passages)
        {
            Log.Debug($"{root.Name}: the document has no passages");
            return;
        }
        Log.Debug(passages.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));

        // A passage without a name stops the build with the passages before it left unwired; that is kept as it
        // is by building such a document whole.
        var batch = handOverEvery > 0 && PassagesBuilt != null && passages.All(p => p is JsonObject && StoryMarkup.AsText(p["name"]) != null)
            ? handOverEvery : int.MaxValue;
        var records = new List<PassagScript>();
        var inits = new List<(bool hasSms, bool hasCall, string callTag, bool isThinking, int suspenseMusic)>();
        var template = passageTemplate ?? ChapterTrees.PassageTemplate;
        var built = 0;
        foreach (var passage in passages)
        {
            var name = passage is JsonObject ? StoryMarkup.AsText(passage["name"]) : null;
            if (name == null)
            {
                Log.Debug($"{root.Name}: a passage without a name stops the build after {records.Count} passages");
                return;
            }
            var node = template.Instantiate(root);
            var record = node.GetComponent<PassagScript>()
                ?? throw new InvalidOperationException("the passage template carries no PassagScript");
            node.Name = name;
            node.LocalScale = Vector3.One;
            if (node.Rect is { } rect)
            {
                rect.OffsetMin = Vector2.Zero;
                rect.OffsetMax = Vector2.Zero;
                rect.AnchoredPosition = Vector2.Zero;
            }
            record.Think = false;

            var init = ReadTags(passage!, record);
            inits.Add(init);
            ReadBody(passage!, record);
            records.Add(record);
            if (records.Count < batch) continue;
            built += records.Count;
            Complete(root, records, inits);
            HandOver(root, records, inits);
        }

        Log.Debug("doneParsing " + (built + records.Count));
        Complete(root, records, inits);
        if (batch != int.MaxValue) HandOver(root, records, inits);
    }

    /// <summary>Gives the passages built their tag values, completes them and leaves them inactive; START is the first.</summary>
    void Complete(SceneNode root, List<PassagScript> records, List<(bool hasSms, bool hasCall, string callTag, bool isThinking, int suspenseMusic)> inits)
    {
        for (var i = 0; i < records.Count; i++)
        {
            var v = inits[i];
            wiring.Init(records[i], v.hasSms, v.hasCall, v.callTag, v.isThinking, v.suspenseMusic);
        }
        wiring.Complete(root);

        var chapter = root.GetComponent<ChapterScript>();
        foreach (var record in records)
        {
            record.Node.SetActive(false);
            if (chapter != null && string.Equals(record.Node.Name, "START", StringComparison.OrdinalIgnoreCase)) chapter.firstPassage = record.Node;
        }
    }

    void HandOver(SceneNode root, List<PassagScript> records, List<(bool, bool, string, bool, int)> inits)
    {
        PassagesBuilt?.Invoke(records);
        // Last first: each leaves the end of its parent's list of children.
        for (var i = records.Count - 1; i >= 0; i--) records[i].Node.Destroy();
        if (root.GetComponent<ChapterScript>() is { firstPassage.IsDestroyed: true } chapter) chapter.firstPassage = null;
        records.Clear();
        inits.Clear();
    }

    (bool, bool, string, bool, int) ReadTags(JsonNode passage, PassagScript record)
    {
        bool hasSms = false, hasCall = false, isThinking = false;
        var callTag = "";
        var suspenseMusic = 0;
        try
        {
            if (passage["tags"] is not JsonArray tags) return (hasSms, hasCall, callTag, isThinking, suspenseMusic);
            foreach (var tag in tags)
            {
                switch ((StoryMarkup.AsText(tag) ?? "").ToUpperInvariant())
                {
                    case "SMS": hasSms = true; break;
                    case "CALL": hasCall = true; break;
                    case "CHANGEROOM": record.isChangeRoom = true; break;
                    case "DEFAULTCLOTHES": record.isChangeCharsDefaultClothes = -1; break;
                    case "CHANGECHARSCLOTHES": record.isChangeCharsDefaultClothes = 1; break;
                    case "CHANGECHARSCLOTHESBALL": record.isChangeCharsDefaultClothes = 2; break;
                    case "SUSPENSESTART": suspenseMusic = -1; break;
                    case "SUSPENSEEND": suspenseMusic = 1; break;
                    case "INCOMING": callTag = "INCOMING"; break;
                    case "OUTGOING": callTag = "OUTGOING"; break;
                    case "THINKING": record.Think = true; isThinking = true; break;
                    case "SCHOOLRINGING": callTag = "SCHOOLRINGING"; break;
                    case "KNOCKING": callTag = "KNOCKING"; break;
                    case "CHANGE": ReadDirective(passage, record); break;
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or FormatException)
        {
            // The rest of this passage's tags are not read; what was set stands.
        }
        return (hasSms, hasCall, callTag, isThinking, suspenseMusic);
    }

    void ReadDirective(JsonNode passage, PassagScript record)
    {
        var body = StoryMarkup.AsText(passage["text"]) ?? throw new FormatException("a scene change needs a body");
        var line = StoryMarkup.DirectiveLine(body) ?? throw new FormatException("a scene change needs a line feed");
        if (StoryMarkup.IsStageDirection(line))
        {
            wiring.ActivationWiring(record, StoryMarkup.SplitDirective(line));
        }
        else
        {
            var pieces = StoryMarkup.SplitDirective(line);
            record.itemsToActivate = StoryMarkup.SplitDirective(line);
            for (var i = 0; i < record.itemsToActivate.Count; i++)
            {
                wiring.ActivationWiring(record, pieces);
                record.itemsToActivate[i] = record.itemsToActivate[i].Trim();
            }
        }
        record.isChangeScene = true;
    }

    void ReadBody(JsonNode passage, PassagScript record)
    {
        try
        {
            var body = StoryMarkup.AsText(passage["text"]) ?? throw new FormatException("no body");
            var rest = StoryMarkup.CutLinkSection(body, out var hasLinks);
            if (!hasLinks) Log.Debug(record.Node.Name);
            var (speaker, line) = StoryMarkup.SplitSpeaker(rest.Trim());
            if (speaker != null)
            {
                record.charName = Shaped(speaker);
                wiring.DeactivationWiring(record, record.charName);
            }

            if (!hasLinks)
            {
                SetText(record, Shaped(line));
            }
            else
            {
                if (!StoryMarkup.TryTakeEmotion(line, out var emotion, out var spoken)) return;
                record.emotion = emotion;
                SetText(record, Shaped(spoken));
            }

            if (passage["links"] is JsonArray links && links.Count > 0)
            {
                record.links = Enumerable.Repeat<string?>(null, links.Count).ToList();
                var written = new List<string>();
                for (var i = 0; i < links.Count; i++)
                {
                    var linkName = links[i] is JsonObject link ? StoryMarkup.AsText(link["name"]) : null;
                    if (linkName == null) break;
                    record.links[i] = StoryMarkup.TargetOf(linkName);
                    written.Add(linkName);
                }
                wiring.Links(record, written);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or FormatException)
        {
            // The rest of this body is not read; what was set stands.
        }
    }

    static void SetText(PassagScript record, string text)
    {
        record.text = text;
        if (record.Testtext != null) record.Testtext.Text = text;
    }

    static string Shaped(string text) => isArabic ? ArabicShaper.Shape(text) : text;
}
