using System.Diagnostics;
using Rosewood.Chapters;
using Rosewood.Engine;

namespace Rosewood.StoryBuild;

/// <summary>
/// Imports story documents headlessly: a fresh host with the authoring scene over a stories folder (one
/// sub-folder per language code), driven frame by frame until each chapter is built. The authoring tool and the
/// tests build chapter packages through it.
/// </summary>
public sealed class StoryImport
{
    public StoryImport(string storiesFolder)
    {
        StoriesFolder = Path.GetFullPath(storiesFolder);
    }

    public string StoriesFolder { get; }

    /// <summary>Passages built into the import's scene tree at a time; 0 builds the whole chapter tree at once.</summary>
    public int PassageBatch { get; init; } = 256;

    /// <summary>The chapter numbers (1 to 20) that have a document in a language's folder, in order.</summary>
    public IReadOnlyList<int> ChaptersOf(string language) => new ShippedStories(StoriesFolder).ChaptersOf(language);

    /// <summary>The language folders present, among the eleven story languages.</summary>
    public IReadOnlyList<string> Languages() => new ShippedStories(StoriesFolder).Languages();

    /// <summary>Documents longer than this (some five thousand passages) are made room for before they are imported.</summary>
    const long LongDocumentBytes = 1 << 20;

    /// <summary>
    /// Called between lint and the import of a long document: lint's tree of it is garbage by then, and collected
    /// first its memory is reused by the import rather than added to, so the two peak at the larger of them.
    /// Chapters of the usual length are left to the collector (the game builds its shipped ones while it starts).
    /// </summary>
    public static void MakeRoomFor(string document)
    {
        if (new FileInfo(document) is { Exists: true } info && info.Length > LongDocumentBytes)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>
    /// Imports one chapter. Returns its tree as data, or null with the reason the importer gave when the document
    /// could not be read or parsed.
    /// </summary>
    public ChapterData? Import(string language, int chapter, out string error)
    {
        // A host of the import's own, over the stories folder: the caller's host (a running game) stays the
        // current one and keeps its data folder.
        var host = GameHost.Isolated(new FixedStepClock(1.0 / 60.0));
        host.CatchBehaviourErrors = false;
        // The import's own registry and passages write the game's statics as they wake; a game running beside it
        // gets them back as they were.
        var statics = GameStatics.Take();
        try
        {
            var importer = AuthoringScene.Build(host, StoriesFolder, language);
            SceneNode? built = null;
            string? failure = null;
            // The passages are taken as data a batch at a time, so the scene tree never holds the whole chapter.
            var passages = new List<PassageData>();
            importer.handOverEvery = PassageBatch;
            importer.PassagesBuilt += batch => passages.AddRange(batch.Select(ChapterTemplate.Capture));
            importer.ChapterBuilt += root => built = root;
            importer.ImportFailed += reason => failure ??= reason;
            importer.ImportChapter(chapter);
            var waited = Stopwatch.StartNew();
            while (built == null && failure == null && host.Routines.Count > 0 && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                host.RunFrame();
                if (built == null && importer.www is { isDone: false }) Thread.Sleep(1);
            }
            if (built == null)
            {
                error = failure ?? "the document was not built";
                return null;
            }
            error = "";
            var data = ChapterTemplate.Capture(built, language);
            // A document built whole (one with a nameless passage) keeps its passages under the root.
            if (data.Passages.Count > 0) return data;
            // As the whole tree has it: the last passage named START in any case is the first.
            data.Passages = passages;
            data.FirstPassage = passages.FindLastIndex(p => string.Equals(p.Name, "START", StringComparison.OrdinalIgnoreCase));
            return data;
        }
        finally
        {
            foreach (var root in host.Roots.ToArray()) root.Destroy();
            statics.Restore();
        }
    }

    /// <summary>
    /// Imports one story document given as text, as chapter <paramref name="chapter"/> of <paramref name="language"/>:
    /// the importer reads &lt;stories&gt;/&lt;language&gt;/CHAPTER&lt;N&gt;.txt, so the text is put in a temporary
    /// folder of that shape, which is removed afterwards.
    /// </summary>
    public static ChapterData? ImportText(string document, string language, int chapter, out string error)
    {
        var stories = Path.Combine(Path.GetTempPath(), "rosewood-import-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(stories, language));
        File.WriteAllText(Path.Combine(stories, language, "CHAPTER" + chapter + ".txt"), document);
        try
        {
            return new StoryImport(stories).Import(language, chapter, out error);
        }
        finally
        {
            try { Directory.Delete(stories, recursive: true); } catch (IOException) { }
        }
    }
}
