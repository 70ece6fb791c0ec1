using System.Diagnostics;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.StoryBuild;
using Rosewood.Tests;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

/// <summary>
/// The real main scene over a chapter server of the test's own on loopback: an icon package of so many chapters
/// and the chapter packages the test chooses, in a fresh data folder. Downloads finish on other threads in real
/// time, so the fixture runs frames until a condition holds.
/// </summary>
public sealed class ChapterListFixture : IDisposable
{
    readonly TempDir _data = new();

    public static readonly string Story = Doc(
        P("Start", "Narrator: hidden", null, "One"),
        P("One", "Narrator: The bus was late again.", null, "Two"),
        P("Two", "Narrator: And then it rained.", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end.", null, "Start"));

    public ChapterListFixture()
    {
        Host = TestHosts.Create();
        Host.DataFolder = _data.Path;
        RefScript.LoadBuiltInSprite = path => new Sprite(path, 2160, 1920);
        Host.SetService(new ChapterServerSettings(Server.Url("/")));
    }

    public LoopbackServer Server { get; } = new();

    public GameHost Host { get; }

    public MainScene Scene { get; private set; } = null!;

    public ChapterDownloaderContorl List => Scene.ChapterList.List;

    public string DataFolder => _data.Path;

    public static string PathOf(string package) => "/" + ChapterServerLayout.Folder + "/" + package;

    /// <summary>Serves an icon package with <paramref name="released"/> chapter pictures, the coming-soon picture and the date.</summary>
    public ChapterListFixture ServeIcons(int released, string date = "15.02.2027")
    {
        Server.Serve(PathOf(ChapterServerLayout.IconPackage), Icons(released, date));
        return this;
    }

    public static byte[] Icons(int released, string date = "15.02.2027")
    {
        var art = ContentPaths.Combine("art", "chapters");
        var icons = new ContentPackageWriter();
        for (var n = 1; n <= released; n++) icons.AddSpriteFile("chapter" + n, Path.Combine(art, "chapter" + Math.Min(n, 3) + ".svg"));
        icons.AddSpriteFile("comingSoonIcn", Path.Combine(art, "comingSoonIcn.svg"));
        icons.AddText("date", date);
        return icons.ToArray();
    }

    /// <summary>A chapter package of the test story, named for chapter <paramref name="number"/>.</summary>
    public static byte[] Chapter(int number, string language = "en", string? story = null)
    {
        var name = ChapterServerLayout.ChapterPackage(language, number);
        return new ContentPackageWriter().AddChapterTemplate(name, Import(story ?? Story).ToUtf8()).ToArray();
    }

    /// <summary>Chapter 1 of the test story with its first shown passage spoilt by <paramref name="spoil"/>.</summary>
    public static byte[] BrokenTree(Action<JsonObject> spoil)
    {
        var tree = JsonNode.Parse(Import(Story).ToUtf8())!.AsObject();
        spoil(tree["passages"]![1]!.AsObject());
        return new ContentPackageWriter().AddChapterTemplate("enchapter1", System.Text.Encoding.UTF8.GetBytes(tree.ToJsonString())).ToArray();
    }

    public ChapterListFixture ServeChapters(params int[] numbers)
    {
        foreach (var n in numbers) Server.Serve(PathOf(ChapterServerLayout.ChapterPackage("en", n)), Chapter(n));
        return this;
    }

    /// <summary>Puts a package on the device as an earlier download would have left it.</summary>
    public void Keep(int number, byte[]? package = null)
    {
        var path = ChapterStorage.PackagePath(DataFolder, "en", number);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, package ?? Chapter(number));
    }

    /// <summary>Builds the scene and runs until the list is built or has given up.</summary>
    public ChapterListFixture Start()
    {
        Scene = MainSceneBuilder.Build(Host, StageFixture.StandInPiece);
        Host.RunFrame();
        Assert.True(Until(() => List.Tiles.Any() || List.IconFault != DownloadFault.None), "the list was never built");
        // The probes of tiles not on the device run on: let them answer.
        Until(() => List.Tiles.All(t => !t.IsProbing), 5);
        // The veil of the icon fetch lifts half a second after the list is built.
        Host.RunFor(0.6);
        return this;
    }

    public ChapterDownloader Tile(int number) => ChapterDownloaderContorl.TileAt(number - 1)!;

    public bool Until(Func<bool> condition, double seconds = 20)
    {
        var waited = Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(seconds))
        {
            Host.RunFrame();
            Thread.Sleep(2);
        }
        return condition();
    }

    public void Dispose()
    {
        ContentPackage.UnloadAllPackages();
        Server.Dispose();
        _data.Dispose();
    }
}
