using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Authoring;

/// <summary>A chapter to dump or play: a story document (imported on the spot) or a built chapter package.</summary>
public static class ChapterSource
{
    /// <summary>
    /// Loads <paramref name="path"/>: a package file (a zip) is opened and its chapter read; a document is imported
    /// from its folder, the language being the folder's name unless <paramref name="language"/> says otherwise.
    /// </summary>
    public static ChapterData? Load(string path, string? language, out string error)
    {
        if (!File.Exists(path))
        {
            error = $"{path}: no such file";
            return null;
        }
        if (IsPackage(path)) return FromPackage(path, out error);
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var lang = language ?? Path.GetFileName(folder);
        var file = Path.GetFileName(full);
        var m = System.Text.RegularExpressions.Regex.Match(file, "^CHAPTER([0-9]{1,2})\\.txt$");
        var number = m.Success ? int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
        if (number is < 1 or > 20)
        {
            error = $"{path}: a story document is named CHAPTER<N>.txt (N from 1 to 20) inside its language folder";
            return null;
        }
        // A document outside a folder named for its language is imported from a temporary one of that shape.
        if (language != null && !string.Equals(Path.GetFileName(folder), language, StringComparison.Ordinal))
            return StoryImport.ImportText(File.ReadAllText(full), language, number, out error);
        return new StoryImport(Path.GetDirectoryName(folder)!).Import(lang, number, out error);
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
            error = $"{path}: not a readable content package";
            return null;
        }
        try
        {
            var name = package.AssetNames.FirstOrDefault(n => package.KindOf(n) == AssetKind.Chapter);
            if (name == null)
            {
                error = $"{path}: the package carries no chapter";
                return null;
            }
            var data = ChapterData.FromUtf8(package.GetBytes(name)!, out error);
            if (data == null) error = $"{path}: {error}";
            return data;
        }
        finally
        {
            package.Unload();
        }
    }
}
