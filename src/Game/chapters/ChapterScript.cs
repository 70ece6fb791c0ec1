using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Chapters;

/// <summary>The root of a chapter tree: knows the chapter's first passage. Starting and resuming live in their own partial file.</summary>
public partial class ChapterScript : Component
{
    /// <summary>The chapter root activated last.</summary>
    public static ChapterScript? Instance;

    /// <summary>The passage on screen; written by the passage player.</summary>
    public static PassagScript? currentPassage;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        Instance = null;
        currentPassage = null;
    }

    /// <summary>The chapter's first passage.</summary>
    public SceneNode? firstPassage;

    /// <summary>What this chapter tree showed so far, for the history.</summary>
    public StoryHistory History { get; } = new();

    protected override void OnEnable()
    {
        Instance = this;
    }
}
