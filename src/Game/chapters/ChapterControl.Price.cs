namespace Rosewood.Chapters;

public partial class ChapterControl
{
    /// <summary>Gems (keys) that open a waiting chapter before its wait is over; set by the scene.</summary>
    public int chapterGemPrice = 10;
}
