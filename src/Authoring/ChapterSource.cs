using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring;

/// <summary>A chapter to dump or play: a story document (imported on the spot) or a built chapter package.</summary>
public static class ChapterSource
{
    /// <summary>
    /// Loads <paramref name="path"/>: a package file (a zip) is opened and its chapter read; a document of any name
    /// is read strictly, then imported. Its language is <paramref name="language"/>, else its folder's name when that
    /// is a story language, else English; its chapter number is N of CHAPTER&lt;N&gt;.txt, else 1. On failure
    /// <paramref name="error"/> is one line "file[:line:column]: error: reason".
    /// </summary>
    public static ChapterData? Load(string path, string? language, out string error)
    {
        if (language != null && !NameSetTable.SetOfLanguage.ContainsKey(language))
            throw new ArgumentException($"--lang: not a story language: {language} (known: {string.Join(", ", NameSetTable.SetOfLanguage.Keys)})");
        if (!File.Exists(path))
        {
            error = $"{path}: error: no such file";
            return null;
        }
        if (IsPackage(path)) return FromPackage(path, out error);
        if (!StoryDocumentReader.TryRead(path, out var document, out var refusal))
        {
            error = refusal!.ToString();
            return null;
        }
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var folderName = Path.GetFileName(folder);
        var lang = language ?? (NameSetTable.SetOfLanguage.ContainsKey(folderName) ? folderName : "en");
        var m = System.Text.RegularExpressions.Regex.Match(Path.GetFileName(full), "^CHAPTER([0-9]{1,2})\\.txt$");
        var number = m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
        ChapterData? data;
        // The importer reads <stories>/<language>/CHAPTER<N>.txt; a document of another name or place is imported
        // from a temporary folder of that shape.
        if (number is >= 1 and <= 20 && string.Equals(folderName, lang, StringComparison.Ordinal))
            data = new StoryImport(Path.GetDirectoryName(folder)!).Import(lang, number, out error);
        else
            data = StoryImport.ImportText(document!.Text, lang, number is >= 1 and <= 20 ? number : 1, out error);
        if (data == null) error = $"{path}: error: {error}";
        return data;
    }

    /// <summary>True for a file that starts like a zip, as chapter packages do.</summary>
    public static bool IsPackage(string path)
    {
        if (!File.Exists(path)) return false;
        using var f = File.OpenRead(path);
        return f.ReadByte() == 'P' && f.ReadByte() == 'K';
    }

    static ChapterData? FromPackage(string path, out string error)
    {
        var package = ContentPackage.LoadFromFile(path);
        if (package == null)
        {
            error = $"{path}: error: not a readable content package";
            return null;
        }
        try
        {
            var name = package.AssetNames.FirstOrDefault(n => package.KindOf(n) == AssetKind.Chapter);
            if (name == null)
            {
                error = $"{path}: error: the package carries no chapter";
                return null;
            }
            var data = ChapterData.FromUtf8(package.GetBytes(name)!, out error);
            if (data == null) error = $"{path}: error: {error}";
            return data;
        }
        finally
        {
            package.Unload();
        }
    }
}
