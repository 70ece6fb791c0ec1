namespace Rosewood.Chapters;

/// <summary>Where the game looks for packages on the chapter server, below its base address.</summary>
public static class ChapterServerLayout
{
    public const string Folder = "upload/stories/teststory";

    public const string IconPackage = "chaptericons";

    /// <summary>The package and template name of chapter <paramref name="number"/> in a language: "en" and 3 give "enchapter3".</summary>
    public static string ChapterPackage(string language, int number) => language + "chapter" + number;
}
