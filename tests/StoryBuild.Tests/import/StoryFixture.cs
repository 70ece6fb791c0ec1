using System.Diagnostics;
using System.Text.Json.Nodes;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.StoryBuild.Tests;

/// <summary>An authoring scene over a temporary data folder, and a small way to write story documents.</summary>
public sealed class StoryFixture : IDisposable
{
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "rosewood-stories-" + Guid.NewGuid().ToString("N"));

    public GameHost Host { get; }

    public JsonParserScript Importer { get; }

    public StoryFixture(string language = "en")
    {
        Host = TestHosts.Create();
        Importer = AuthoringScene.Build(Host, Folder, language);
    }

    public RefScript Registry => RefScript.Instance!;

    /// <summary>A passage object: name, body, tags and link names (null entries are links without a name member).</summary>
    public static JsonObject Passage(string name, string? text, string[]? tags = null, params string?[] links)
    {
        var p = new JsonObject { ["name"] = name };
        if (text != null) p["text"] = text;
        if (tags != null) p["tags"] = new JsonArray(tags.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray());
        if (links.Length > 0)
            p["links"] = new JsonArray(links.Select(l => (JsonNode?)(l == null ? new JsonObject() : new JsonObject { ["name"] = l })).ToArray());
        return p;
    }

    public static string Document(params JsonObject[] passages) =>
        new JsonObject { ["passages"] = new JsonArray(passages.Select(p => (JsonNode?)p).ToArray()) }.ToJsonString();

    public void Write(string language, int chapter, string json)
    {
        var dir = Path.Combine(Folder, language);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "CHAPTER" + chapter + ".txt"), json);
    }

    /// <summary>Imports chapter <paramref name="chapter"/> and runs frames until its root exists.</summary>
    public SceneNode Import(string json, string language = "en", int chapter = 1)
    {
        Write(language, chapter, json);
        Importer.chaptersToImport = language;
        Importer.ImportChapter(chapter);
        var name = language + "Chapter" + chapter;
        Assert.True(Pump(() => Host.FindAny(name) != null), $"{name} was not built");
        return Host.FindAny(name)!;
    }

    /// <summary>Runs frames until the condition holds; document reads finish on another thread, so this waits in real time too.</summary>
    public bool Pump(Func<bool> condition, double seconds = 10)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(seconds)) return false;
            Host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Runs frames until no document read is pending and at least <paramref name="gameSeconds"/> have passed.</summary>
    public void Settle(double gameSeconds = 0.1)
    {
        var until = Host.Time.UnscaledTime + gameSeconds;
        Pump(() => Host.Time.UnscaledTime >= until && Host.Routines.Count == 0);
    }

    public static PassagScript P(SceneNode root, string name) => root.Find(name)!.GetComponent<PassagScript>()!;

    public void Dispose()
    {
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
