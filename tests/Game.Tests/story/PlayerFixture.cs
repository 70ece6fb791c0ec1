using System.Numerics;
using System.Text.Json.Nodes;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.StoryBuild;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>
/// A story document imported through the real importer and played in the real main scene, with stand-in
/// character pieces and a fixed 60 Hz clock.
/// </summary>
public sealed class PlayerFixture
{
    public required GameHost Host { get; init; }
    public required MainScene Scene { get; init; }
    public required SceneNode Chapter { get; init; }

    public MainMenuScript Menu => Scene.Story.Menu;

    public RefScript Registry => Scene.Stage.Registry;

    public PassagScript? Current => ChapterScript.currentPassage;

    public PassagScript Passage(string name) => Chapter.Find(name)!.GetComponent<PassagScript>()!;

    /// <summary>Builds a document's chapter data with the importer, the way the packages carry it.</summary>
    public static ChapterData Import(string json, string language = "en") =>
        StoryImport.ImportText(json, language, 1, out var error) ?? throw new InvalidOperationException(error);

    public static PlayerFixture Play(string json, int diamonds = 7, int gems = 5, string playerName = "",
        int chapterIndex = 0, Action<GameHost>? prepare = null, string language = "local_en",
        Action<MainScene>? beforeOpen = null)
    {
        var data = Import(json, language[6..]);
        var host = TestHosts.Create();
        host.Store.SetInt(ProgressKeys.Gems, gems);
        host.Store.SetInt(ProgressKeys.Diamond, diamonds);
        if (playerName.Length > 0) host.Store.SetString(ProgressKeys.PlayerName, playerName);
        prepare?.Invoke(host);
        RefScript.LoadBuiltInSprite = path => new Sprite(path, 2160, 1920);
        var scene = MainSceneBuilder.Build(host, StageFixture.StandInPiece);
        scene.Stage.Registry.SwapNameset(language);
        beforeOpen?.Invoke(scene);
        var root = scene.Story.Chapters.OpenChapter(ChapterTemplate.FromData("enchapter1", data), chapterIndex)!;
        return new PlayerFixture { Host = host, Scene = scene, Chapter = root };
    }

    /// <summary>A tap in the story area (below the top fifth), then one more frame.</summary>
    public void TapStory(float y = 500)
    {
        Host.TapAt(new Vector2(540, y));
    }

    /// <summary>Runs until the line on screen is fully revealed.</summary>
    public void FinishReveal() => Assert.True(Host.RunUntil(() => Current is { animateText: false }, 20), "the reveal did not end");

    /// <summary>What the line shows so far.</summary>
    public string Shown => Current?.contentDisplay?.VisibleText ?? "";

    // ---- documents ----

    public static JsonObject P(string name, string text, string[]? tags = null, params string[] links)
    {
        var p = new JsonObject { ["name"] = name, ["text"] = text + (links.Length > 0 ? "\n\n" + string.Join("\n", links.Select(l => "[[" + l + "]]")) : "") };
        if (tags != null) p["tags"] = new JsonArray(tags.Select(t => (JsonNode?)JsonValue.Create(t)).ToArray());
        if (links.Length > 0) p["links"] = new JsonArray(links.Select(l => (JsonNode?)new JsonObject { ["name"] = l }).ToArray());
        return p;
    }

    public static string Doc(params JsonObject[] passages) =>
        new JsonObject { ["passages"] = new JsonArray(passages.Select(p => (JsonNode?)p).ToArray()) }.ToJsonString();
}
