using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

/// <summary>
/// Plays one chapter headless in the real main scene with a fixed 60 Hz clock, as a player who taps whenever a
/// line waits and takes the listed choices in order (option 0 once the list runs out). Everything that happens is
/// reported as JSON lines: "show", "options", "choose", "shop", "location", "wardrobe", "end", "stuck" and,
/// last, "store" with every key the run wrote.
/// </summary>
public sealed class HeadlessStoryRun
{
    /// <summary>Simulated seconds without progress after which the run is reported stuck.</summary>
    public const double StuckAfterSeconds = 60;

    static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public required ChapterData Chapter { get; init; }

    /// <summary>The language file name ("local_en").</summary>
    public string Language { get; init; } = "local_en";

    public IReadOnlyList<int> Choices { get; init; } = [];

    public int? Diamonds { get; init; }

    public string PlayerName { get; init; } = "";

    /// <summary>Longest run in simulated seconds before giving up.</summary>
    public double MaxSeconds { get; init; } = 3600;

    public sealed record Result(bool ReachedEnd, bool Stuck, string? StuckAt, IReadOnlyList<string> Lines);

    public Result Run(TextWriter output)
    {
        var lines = new List<string>();
        void Emit(JsonObject e)
        {
            var line = e.ToJsonString(Json);
            lines.Add(line);
            output.WriteLine(line);
        }

        var host = new GameHost(new FixedStepClock(1.0 / 60.0));
        SharedStoryState.Reset();
        if (Diamonds is { } d) host.Store.SetInt(ProgressKeys.Diamond, d);
        if (PlayerName.Length > 0) host.Store.SetString(ProgressKeys.PlayerName, PlayerName);
        var scene = MainSceneBuilder.Build(host);
        scene.Stage.Registry.SwapNameset(Language);
        var chapters = scene.Story.Chapters;
        // Read before the chapter opens: its first scene change happens as it opens.
        string? location = RefScript.nameofbg;
        chapters.OpenChapter(ChapterTemplate.FromData(Chapter.Name, Chapter), 0);

        PassagScript? shown = null, pendingShow = null;
        var choiceIndex = 0;
        var lastProgress = host.Time.Time;
        var ended = false;
        var wardrobeOpen = false;

        while (host.Time.Time < MaxSeconds)
        {
            host.RunFrame();
            var current = ChapterScript.currentPassage;

            if (RefScript.nameofbg != location && RefScript.nameofbg != null)
            {
                location = RefScript.nameofbg;
                Emit(new JsonObject { ["event"] = "location", ["key"] = location });
                lastProgress = host.Time.Time;
            }

            if (chapters.OpenChapterRoot == null)
            {
                ended = true;
                Emit(new JsonObject { ["event"] = "end" });
                break;
            }

            if (current != null && current != shown && current.Node.ActiveInHierarchy)
            {
                shown = current;
                lastProgress = host.Time.Time;
                if (IsShown(current)) pendingShow = current;
            }
            // A line is reported once it is on screen as the player reads it: revealed, its bubble placed and
            // its speaker's name as displayed.
            if (pendingShow != null && !pendingShow.animateText && !PassagScript.klik)
            {
                Emit(new JsonObject
                {
                    ["event"] = "show", ["passage"] = pendingShow.Node.Name, ["speaker"] = DisplayedSpeaker(pendingShow),
                    ["text"] = pendingShow.text,
                });
                pendingShow = null;
            }

            var wardrobe = scene.Story.Wardrobe;
            if (wardrobe.changeRoom is { ActiveSelf: true } && !wardrobeOpen)
            {
                wardrobeOpen = true;
                Emit(new JsonObject { ["event"] = "wardrobe" });
                wardrobe.ContinueStory();
                lastProgress = host.Time.Time;
                continue;
            }
            wardrobeOpen = wardrobe.changeRoom is { ActiveSelf: true };

            if (current == null || MainMenuScript.showingAd || pendingShow != null) goto Watchdog;

            if (current.optionsHolder is { ActiveInHierarchy: true } && !IsHandingOver(current))
            {
                var offered = PassageAssembly.OptionsOf(current);
                Emit(new JsonObject
                {
                    ["event"] = "options",
                    ["labels"] = new JsonArray(offered.Select(o => (JsonNode?)o.Label).ToArray()),
                    ["prices"] = new JsonArray(offered.Select(o => (JsonNode?)(Progress.IsOptionPaid(o.Label) ? 0 : o.Price)).ToArray()),
                });
                // The listed choices in order; once they run out, option 0, then (when the shop refuses it) each
                // other option in turn, as a player without diamonds would.
                var refused = new HashSet<int>();
                var taken = false;
                while (!taken)
                {
                    int pick;
                    if (choiceIndex < Choices.Count) pick = Choices[choiceIndex++];
                    else if (Enumerable.Range(0, offered.Count).FirstOrDefault(i => !refused.Contains(i), -1) is var next and >= 0) pick = next;
                    else break;
                    if (pick < 0 || pick >= offered.Count) pick = 0;
                    Emit(new JsonObject { ["event"] = "choose", ["index"] = pick });
                    Choose(current, pick);
                    taken = !(scene.Story.GemShop.ActiveSelf || scene.Story.DiamondShop.ActiveSelf);
                    if (taken) break;
                    refused.Add(pick);
                    Emit(new JsonObject { ["event"] = "shop" });
                    scene.Story.GemShop.SetActive(false);
                    scene.Story.DiamondShop.SetActive(false);
                }
                if (!taken)
                {
                    Emit(new JsonObject { ["event"] = "stuck", ["passage"] = current.Node.Name });
                    WriteStore(host, Emit);
                    return new Result(false, true, current.Node.Name, lines);
                }
                lastProgress = host.Time.Time;
            }
            else if (current.checkForInput && !current.animateText && current.optionsHolder == null)
            {
                host.TapAt(new Vector2(host.ScreenWidth / 2f, host.ScreenHeight * 0.3f));
            }

            Watchdog:
            if (host.Time.Time - lastProgress > StuckAfterSeconds)
            {
                Emit(new JsonObject { ["event"] = "stuck", ["passage"] = current?.Node.Name });
                WriteStore(host, Emit);
                return new Result(false, true, current?.Node.Name, lines);
            }
        }

        WriteStore(host, Emit);
        return new Result(ended, false, null, lines);
    }

    /// <summary>The speaker's name as shown; a layout without a name display (a thought) stands for the heroine as the player.</summary>
    static string DisplayedSpeaker(PassagScript p)
    {
        if (p.charNameDisplay is { Text.Length: > 0 } display) return display.Text;
        var heroine = RefScript.currNameset.TANIA;
        return heroine.Length > 0 && p.charName == heroine && MainMenuScript.playerName.Length > 0 ? MainMenuScript.playerName : p.charName;
    }

    /// <summary>Passages the player reads: not the entry, not scene changes, not wardrobes.</summary>
    static bool IsShown(PassagScript p) => p.Node.Name != "Start" && !p.isChangeScene && !p.isChangeRoom;

    // Once a choice is accepted the options wait 1.5 s to hand over; the player does not choose again meanwhile.
    static bool IsHandingOver(PassagScript p) => p.ChoiceAccepted;

    static void Choose(PassagScript p, int index)
    {
        switch (index)
        {
            case 0: p.SelectOption0(); break;
            case 1: p.SelectOption1(); break;
            default: p.SelectOption2(); break;
        }
    }

    static void WriteStore(GameHost host, Action<JsonObject> emit)
    {
        var values = new JsonObject();
        foreach (var key in host.Store.Keys.OrderBy(k => k, StringComparer.Ordinal))
        {
            values[key] = host.Store.GetValue(key) switch
            {
                int i => JsonValue.Create(i),
                float f => JsonValue.Create(f),
                string s => JsonValue.Create(s),
                _ => null,
            };
        }
        emit(new JsonObject { ["event"] = "store", ["values"] = values });
    }
}
