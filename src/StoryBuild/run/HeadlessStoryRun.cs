using System.Text.Encodings.Web;
using System.Text.Json;
using Rosewood.Chapters;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.StoryBuild;

/// <summary>
/// Plays one chapter headless in the real main scene with a fixed 60 Hz clock, as a player who taps whenever a
/// line waits and takes the listed choices in order (option 0 once the list runs out). Everything that happens is
/// reported as JSON lines: "show", "options", "choose", "shop", "location", "wardrobe", "end", "stuck" and,
/// last, "store" with every key the run wrote.
/// </summary>
public sealed partial class HeadlessStoryRun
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

    /// <summary>Longest run in simulated seconds before giving up: the story is then reported as looping.</summary>
    public double MaxSeconds { get; init; } = 3600;

    /// <summary>
    /// Times one passage may be shown once the listed choices have run out: from then on the player always acts
    /// the same, so a passage seen this often is a loop that never ends.
    /// </summary>
    public int MaxVisits { get; init; } = 20;

    /// <param name="Problem">Why the run did not reach the end (stuck, looped, a listed choice not offered); null at the end.</param>
    public sealed record Result(bool ReachedEnd, bool Stuck, string? StuckAt, IReadOnlyList<string> Lines, string? Problem = null);

    public Result Run(TextWriter output)
    {
        // The state of one run lives in its own object, so a configured run can be played again.
        var play = new Playthrough(this, output);
        play.StartChapter();
        while (play.Seconds < MaxSeconds)
        {
            if (play.PlayFrame() is { } finished) return finished;
        }
        return play.GiveUp();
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
}
