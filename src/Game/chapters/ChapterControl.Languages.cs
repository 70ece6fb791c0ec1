using Rosewood.Economy;
using Rosewood.Engine;

namespace Rosewood.Chapters;

/// <summary>The built-in chapter set of a UI language: eight slots, kept per language.</summary>
public sealed class LngSet
{
    public Template?[] chapters = new Template?[8];
}

public partial class ChapterControl
{
    /// <summary>The built-in chapter templates of the current UI language. Chapters play from their packages only.</summary>
    public LngSet importedChapters = new();

    /// <summary>The UI language file name <see cref="importedChapters"/> was loaded for; none at first.</summary>
    public string? currentLngForChapters;

    /// <summary>Reloads the built-in chapter set when the UI language changed since the last call.</summary>
    public void SwapChapters()
    {
        var file = Progress.UsedLanguage;
        if (file == currentLngForChapters) return;
        currentLngForChapters = file;
        importedChapters = new LngSet();
        var cut = file.IndexOf('_', StringComparison.Ordinal);
        var code = cut < 0 ? file : file[(cut + 1)..];
        importedChaptersPrefix = "Chapters/" + file + "/" + code;
        // A built-in chapter is a chapter package among the shipped resources ("Chapters/local_en/enChapter1"); the
        // game ships none today (chapters come from the server), so the slots stay empty.
        for (var i = 0; i < importedChapters.chapters.Length; i++)
            importedChapters.chapters[i] = BuiltInChapter(importedChaptersPrefix + "Chapter" + (i + 1), code, i + 1);
    }

    static Template? BuiltInChapter(string path, string code, int number)
    {
        if (!Resources.Exists(path) || Resources.LoadBytes(path) is not { } bytes) return null;
        var package = ContentPackage.LoadFromMemory(bytes, path);
        if (package == null) return null;
        var template = ChapterTemplate.FromPackage(package, ChapterServerLayout.ChapterPackage(code, number));
        package.Unload(false);
        return template;
    }

    /// <summary>Where the built-in chapter set of the current language would be found.</summary>
    public string importedChaptersPrefix = "";
}
