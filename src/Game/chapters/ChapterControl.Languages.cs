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
        // The game ships no built-in chapter templates (chapters come in packages), so the eight slots under
        // this prefix ("Chapters/local_en/en" + "Chapter1" … "Chapter8") stay empty.
        importedChaptersPrefix = "Chapters/" + file + "/" + code;
    }

    /// <summary>Where the built-in chapter set of the current language would be found.</summary>
    public string importedChaptersPrefix = "";
}
