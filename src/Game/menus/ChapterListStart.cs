using Rosewood.Chapters;
using Rosewood.Engine;

namespace Rosewood.Menus;

/// <summary>
/// Decides what the menu scene shows first: the chapter list, or the story when a chapter was opened with the
/// scene (a story preview, a headless run), in which case going home shows the list.
/// </summary>
public sealed class ChapterListStart : Component
{
    public required ChapterControl Chapters { get; init; }

    public required SceneNode StoryView { get; init; }

    protected override void Start()
    {
        if (Chapters.OpenChapterRoot != null) Node.SetActive(false);
        else StoryView.SetActive(false);
    }
}
