using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.StoryBuild;

/// <summary>
/// The game's wiring step. What it decides, so authors can rely on it:
/// <list type="bullet">
/// <item>'@' lines fill <c>_params</c> and start <c>MoveCharacter</c>, '^' lines <c>_paramskam</c> and
/// <c>MoveKamera</c>, '#' lines <c>_paramzoom</c> and <c>ZoomKamera</c>; each hands over when it finishes.</item>
/// <item>An item line that names a location gets <c>Pozadinachange</c>, which resets the stage and hands over while
/// the location switch holds the passage; a line of characters only moves on by itself.</item>
/// <item>Call tags: INCOMING → <c>IncomingCall</c>, OUTGOING → <c>OutgoingCall</c> (both stop ringing when the passage
/// is left), SCHOOLRINGING → <c>SchoolRing</c>, KNOCKING → <c>Knocking</c>; SUSPENSESTART → <c>SuspensfulMusic</c>,
/// SUSPENSEEND → <c>StopSuspensfulMusic</c>.</item>
/// <item>A character's line gets the bubble placement <c>Proveriii</c> and stops talking when it is left.</item>
/// <item>Layout: SMS → "sms", CALL → "call", THINKING → "thought", narration or no speaker → "narration", a character
/// → "speech"; scene changes and wardrobe passages are never shown ("scene").</item>
/// <item>Options: a shown passage with two or more links offers its first three links as options, worded by the
/// label before '|' (the target name when there is none); a label ending in " [N]" costs N diamonds and is shown
/// and remembered without the mark. A single link is the continuation, whatever its label.</item>
/// <item>Each target name binds to the first sibling of that name; a name that matches none leaves the slot empty.</item>
/// </list>
/// </summary>
public sealed class PassageWiring : IPassageWiring
{
    readonly Dictionary<PassagScript, IReadOnlyList<string>> _written = new();

    public void ActivationWiring(PassagScript passage, List<string> pieces)
    {
        if (pieces.Count == 0) return;
        var action = StoryVocabulary.StageAction(pieces[0].Length > 0 ? pieces[0][0] : ' ');
        switch (action)
        {
            case "MoveCharacter": passage._params = pieces.ToList(); break;
            case "MoveKamera": passage._paramskam = pieces.ToList(); break;
            case "ZoomKamera": passage._paramzoom = pieces.ToList(); break;
            default:
                if (pieces.Any(StoryVocabulary.IsLocation)) passage.OnEnableEvent.AddOnce("Pozadinachange");
                return;
        }
        passage.OnEnableEvent.AddOnce(action);
    }

    public void DeactivationWiring(PassagScript passage, string speaker)
    {
        if (speaker != StoryMarkup.Narrator) passage.OnDisableEvent.AddOnce("StopTalking");
    }

    public void Links(PassagScript passage, IReadOnlyList<string> linkNames) => _written[passage] = linkNames.ToList();

    public void Init(PassagScript passage, bool hasSms, bool hasCall, string callTag, bool isThinking, int suspenseMusic)
    {
        passage.hasSms = hasSms;
        passage.hasCall = hasCall;
        passage.callTag = callTag;
        passage.suspenseMusic = suspenseMusic;
        switch (callTag)
        {
            case "INCOMING":
                passage.OnEnableEvent.AddOnce("IncomingCall");
                passage.OnDisableEvent.AddOnce("StopRinging");
                break;
            case "OUTGOING":
                passage.OnEnableEvent.AddOnce("OutgoingCall");
                passage.OnDisableEvent.AddOnce("StopRinging");
                break;
            case "SCHOOLRINGING": passage.OnEnableEvent.AddOnce("SchoolRing"); break;
            case "KNOCKING": passage.OnEnableEvent.AddOnce("Knocking"); break;
        }
        if (suspenseMusic < 0) passage.OnEnableEvent.AddOnce("SuspensfulMusic");
        if (suspenseMusic > 0) passage.OnEnableEvent.AddOnce("StopSuspensfulMusic");

        passage.layout = LayoutOf(passage, hasSms, hasCall, isThinking);
        if (passage.layout is PassageLayouts.Speech or PassageLayouts.Thought && IsCharacterLine(passage) && passage.Node.Name != "Start")
            passage.OnEnableEvent.AddOnce("Proveriii");
    }

    public void Complete(SceneNode chapterRoot)
    {
        foreach (var passage in ChapterTrees.Passages(chapterRoot))
        {
            _written.TryGetValue(passage, out var written);
            PassageAssembly.Build(passage, OptionsOf(passage, written ?? []), JsonParserScript.isArabic || PassagScript.isArabic);
        }
        ChapterTrees.Link(chapterRoot);
        _written.Clear();
    }

    static bool IsCharacterLine(PassagScript p) => p.charName.Length > 0 && p.charName != StoryMarkup.Narrator;

    static string LayoutOf(PassagScript p, bool hasSms, bool hasCall, bool isThinking)
    {
        if (p.isChangeScene || p.isChangeRoom) return PassageLayouts.Scene;
        if (hasSms) return PassageLayouts.Sms;
        if (hasCall) return PassageLayouts.Call;
        if (isThinking) return PassageLayouts.Thought;
        return IsCharacterLine(p) ? PassageLayouts.Speech : PassageLayouts.Narration;
    }

    /// <summary>True when a passage of this kind with these links shows an options panel.</summary>
    public static bool OffersOptions(string passageName, bool changesScene, bool opensWardrobe, IReadOnlyList<string> linkNames)
    {
        if (changesScene || opensWardrobe || passageName == "Start") return false;
        return linkNames.Count >= 2;
    }

    /// <summary>The options a passage offers: wording and price of its first three links.</summary>
    public static List<OptionSpec> OptionsOf(PassagScript p, IReadOnlyList<string> linkNames)
    {
        var result = new List<OptionSpec>();
        if (!OffersOptions(p.Node.Name, p.isChangeScene, p.isChangeRoom, linkNames)) return result;
        foreach (var link in linkNames.Take(3))
        {
            var (wording, price) = StoryMarkup.SplitPrice(StoryMarkup.LabelOf(link) ?? StoryMarkup.TargetOf(link));
            result.Add(new OptionSpec(JsonParserScript.isArabic ? ArabicShaper.Shape(wording) : wording, price));
        }
        return result;
    }
}
