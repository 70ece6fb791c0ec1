using Rosewood.Engine;

namespace Rosewood.Chapters;

/// <summary>
/// Where chapter packages live on this device, below the data folder: "Chapters/&lt;code&gt;/&lt;code&gt;chapter&lt;N&gt;"
/// for each chapter and "Chapters/chapterIcons" for the icon package of the last good fetch. A package is only
/// ever replaced by a download that was opened and checked first; one that no longer opens is set aside beside
/// it, so the chapter is offered for download again and never half played.
/// </summary>
public static class ChapterStorage
{
    public const string FolderName = "Chapters";
    public const string IconFileName = "chapterIcons";

    /// <summary>Added to a package's path while its download is checked; such a file never outlives the check.</summary>
    public const string StagingSuffix = ".part";

    /// <summary>Added to the path of a package that failed to open; it is kept for a look, never read.</summary>
    public const string SetAsideSuffix = ".unreadable";

    /// <summary>The chapters folder under a data folder (the host's <see cref="GameHost.DataFolder"/>).</summary>
    public static string Root(string dataFolder) => Path.Combine(dataFolder, FolderName);

    public static string LanguageFolder(string dataFolder, string code) => Path.Combine(Root(dataFolder), code);

    /// <summary>Chapter 10 of English: Chapters/en/enchapter10.</summary>
    public static string PackagePath(string dataFolder, string code, int number) =>
        Path.Combine(LanguageFolder(dataFolder, code), ChapterServerLayout.ChapterPackage(code, number));

    public static string IconPackagePath(string dataFolder) => Path.Combine(Root(dataFolder), IconFileName);

    /// <summary>A chapter counts as stored when its package file exists.</summary>
    public static bool IsStored(string dataFolder, string code, int number) => File.Exists(PackagePath(dataFolder, code, number));

    /// <summary>Creates the data folder and a language's chapter folder when missing.</summary>
    public static void EnsureLanguageFolder(string dataFolder, string code)
    {
        var folder = LanguageFolder(dataFolder, code);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Debug($"Chapters: cannot create {folder}: {e.Message}"); }
    }

    /// <summary>
    /// Opens the chapter package at <paramref name="path"/> and checks that it carries the chapter
    /// <paramref name="name"/> with a sound tree; null with the reason otherwise. The package stays open.
    /// </summary>
    public static ContentPackage? OpenChapter(string path, string name, out string error)
    {
        var package = ContentPackage.LoadFromFile(path);
        if (package == null)
        {
            error = "the file is not a chapter package";
            return null;
        }
        if (ChapterTemplate.FromPackage(package, name, out error) == null)
        {
            package.Unload();
            return null;
        }
        return package;
    }

    /// <summary>
    /// Checks a downloaded package at its staging path and, when it is the chapter asked for, moves it over the
    /// kept one. The staging file is gone afterwards either way. False with the reason when nothing was replaced.
    /// </summary>
    public static bool Install(string staged, string path, string name, out string error, out bool saveFailed)
    {
        saveFailed = false;
        try
        {
            var package = OpenChapter(staged, name, out error);
            if (package == null) return false;
            package.Unload();
            try
            {
                File.Move(staged, path, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                saveFailed = true;
                error = "Cannot save the file: " + e.Message;
                return false;
            }
        }
        finally
        {
            Discard(staged);
        }
    }

    /// <summary>Moves a package that does not open out of the way, replacing an earlier one set aside.</summary>
    public static void SetAside(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, path + SetAsideSuffix, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"Chapters: cannot set {path} aside: {e.Message}");
        }
    }

    /// <summary>Deletes a file if it is there; a failure is logged, never thrown.</summary>
    public static void Discard(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Debug($"Chapters: cannot delete {path}: {e.Message}"); }
    }
}
