namespace Rosewood.Story;

/// <summary>Names the player and the story build agree on: the narrator's speaker name and the chapter-end passages.</summary>
public static class StoryNames
{
    /// <summary>The speaker of narration lines.</summary>
    public const string Narrator = "Narrator";

    /// <summary>A chapter-end passage name ("CHAPTEREND" or "CHAPTEREND1", any letter case).</summary>
    public static bool IsChapterEnd(string name)
    {
        var upper = name.ToUpperInvariant();
        return upper is "CHAPTEREND" or "CHAPTEREND1";
    }

    /// <summary>
    /// The character a move names: its first parameter, without the spaces around it ("@$ TANIA $-2" moves TANIA).
    /// The player and lint both read the name through this; null when the move names none.
    /// </summary>
    public static string? MovedCharacter(IReadOnlyList<string> pieces) => pieces.Count > 1 ? pieces[1].Trim() : null;
}
