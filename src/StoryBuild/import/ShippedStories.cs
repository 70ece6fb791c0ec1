using Rosewood.Engine;
using Rosewood.Stage;

namespace Rosewood.StoryBuild;

/// <summary>
/// The catalogue of the story documents shipped under a stories folder (one sub-folder per language code, files
/// named CHAPTER&lt;N&gt;.txt): which languages and chapter numbers exist. It lists files only; reading a document
/// is the story build's job.
/// </summary>
public sealed class ShippedStories(string storiesFolder)
{
    public const int MaxChapters = 20;

    /// <summary>The stories folder of the game's content.</summary>
    public static ShippedStories InContent() => new(ContentPaths.Combine("stories"));

    public string Folder { get; } = Path.GetFullPath(storiesFolder);

    /// <summary>The chapter numbers (1 to 20) that have a document in a language's folder, in order.</summary>
    public IReadOnlyList<int> ChaptersOf(string language)
    {
        var dir = Path.Combine(Folder, language);
        return Enumerable.Range(1, MaxChapters).Where(n => File.Exists(Path.Combine(dir, "CHAPTER" + n + ".txt"))).ToList();
    }

    /// <summary>The language folders present, among the eleven story languages.</summary>
    public IReadOnlyList<string> Languages() =>
        NameSetTable.SetOfLanguage.Keys.Where(l => Directory.Exists(Path.Combine(Folder, l))).OrderBy(l => l, StringComparer.Ordinal).ToList();
}
