using Rosewood.Engine;

namespace Rosewood.Chapters;

/// <summary>Hiding the running chapter while a reward panel covers it, and showing it again.</summary>
public partial class ChapterControl
{
    /// <summary>The running chapter's canvas as last hidden or shown.</summary>
    public Canvas? Chaptertemp;

    /// <summary>A reward panel opens over the story: the chapter's canvas is hidden.</summary>
    public void WarderobeOpen() => SetChapterCanvas(false);

    /// <summary>The back key: the chapter's canvas comes back; with no chapter running nothing happens.</summary>
    public void WarderobeClose() => SetChapterCanvas(true);

    void SetChapterCanvas(bool shown)
    {
        var canvas = OpenChapterRoot is { IsDestroyed: false } root ? root.GetComponent<Canvas>() : null;
        if (canvas == null) return;
        Chaptertemp = canvas;
        canvas.Enabled = shown;
    }
}
