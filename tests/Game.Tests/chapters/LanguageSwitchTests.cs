using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Scenes;

namespace Rosewood.Game.Tests;

/// <summary>
/// A language switch reloads the scene: the chapter list asks the server for that language's chapters, and a
/// language whose chapters are not there yet shows its tiles as coming soon rather than an error.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    readonly ChapterListFixture _f = new();
    MainScene _scene = null!;

    public void Dispose() => _f.Dispose();

    ChapterDownloaderContorl List => _scene.ChapterList.List;

    void Build()
    {
        _f.Host.RegisterScene(MainSceneBuilder.SceneName, h => _scene = MainSceneBuilder.Build(h, StageFixture.StandInPiece));
        _f.Host.LoadScene(MainSceneBuilder.SceneName);
        Settle();
    }

    /// <summary>As the language menu does: the table, then the scene again.</summary>
    void SwitchTo(string language)
    {
        var before = _scene;
        TextManager.SetLanguage(language);
        _f.Host.ReloadFirstScene();
        Assert.True(_f.Until(() => _scene != before), "the scene was not built again");
        Settle();
    }

    void Settle()
    {
        _f.Host.RunFrame();
        // The tiles of the scene before stay in the shared array until the new list replaces them.
        Assert.True(_f.Until(() => List.Tiles.Any(t => !t.Node.IsDestroyed) || List.IconFault != DownloadFault.None), "the list was never built");
        Assert.True(_f.Until(() => List.Tiles.All(t => !t.IsProbing), 10), "a tile's probe never answered");
        _f.Host.RunFor(0.6);
    }

    string Label(int chapter) => _f.Tile(chapter).Node.Find("Text")!.GetComponent<TextElement>()!.Text;

    bool AnErrorPanelIsUp => _f.Host.Roots.SelectMany(r => r.SelfAndDescendants()).Any(n => n.Name == "DownloadPanel" && n.ActiveInHierarchy);

    [Fact]
    public void Each_language_lists_its_own_chapters_and_one_not_on_the_server_yet_shows_them_coming_soon()
    {
        _f.ServeIcons(2).ServeChapters(1);
        _f.Server.Serve(ChapterListFixture.PathOf(ChapterServerLayout.ChapterPackage("de", 1)), ChapterListFixture.Chapter(1, "de"));
        _f.Host.Store.SetString(ProgressKeys.UsedLanguage, TextManager.English);
        Build();
        Assert.Equal("en", List.selectedLng);
        Assert.Equal(ButtonName.Download, _f.Tile(1).State);
        Assert.Equal("Chapter 1", Label(1));

        // German is on the server: its chapter 1 is offered, kept in its own folder, the labels are German.
        SwitchTo("local_de");
        Assert.Equal("de", List.selectedLng);
        Assert.Equal(ChapterStorage.LanguageFolder(_f.DataFolder, "de"), ChapterDownloaderContorl.chaptersPath);
        Assert.True(Directory.Exists(ChapterDownloaderContorl.chaptersPath));
        Assert.Equal(ButtonName.Download, _f.Tile(1).State);
        Assert.Equal(TextManager.GetText("Chapter1"), Label(1));
        Assert.NotEqual("Chapter 1", Label(1));

        // Polish chapters are not there yet: the same list, the chapter due shows coming soon (the next stays locked
        // behind it), and no error is put in front of the player.
        SwitchTo("local_pl");
        Assert.Equal("pl", List.selectedLng);
        Assert.Equal(["Chapter1", "Chapter2", "ComingSoon"], List.Tiles.Select(t => t.Node.Name));
        Assert.Equal([ButtonName.ComingSoon, ButtonName.Lock, ButtonName.ComingSoon], List.Tiles.Select(t => t.State));
        Assert.True(_f.Tile(1).comingSoon!.ActiveInHierarchy);
        Assert.Equal(TextManager.GetText("Coming soon"), _f.Tile(1).comingSoon!.FindDeep("Label")!.GetComponent<TextElement>()!.Text);
        Assert.False(AnErrorPanelIsUp);
        Assert.Equal(DownloadFault.None, List.IconFault);

        // The choice is stored: the next start opens the list of the language chosen last.
        Assert.Equal("local_pl", Progress.UsedLanguage);
    }

    [Fact]
    public void A_tile_covered_while_its_label_waits_to_show_gets_the_label_back_when_shown_again()
    {
        _f.ServeIcons(2).ServeChapters(1);
        _f.Host.RegisterScene(MainSceneBuilder.SceneName, h => _scene = MainSceneBuilder.Build(h, StageFixture.StandInPiece));
        _f.Host.LoadScene(MainSceneBuilder.SceneName);
        Assert.True(_f.Until(() => List.Tiles.Any()), "the list was never built");
        _f.Host.RunFrame();
        var tile = _f.Tile(1);
        var label = tile.Node.Find("Text")!;
        Assert.False(label.ActiveSelf); // the tile's first tenth of a second

        // Covered then (a scene reload after a language change lifts the loading screen just so), shown later.
        tile.Node.SetActive(false);
        _f.Host.RunFor(0.3);
        tile.Node.SetActive(true);
        _f.Host.RunFor(0.3);

        Assert.True(label.ActiveInHierarchy);
        Assert.Equal("Chapter 1", label.GetComponent<TextElement>()!.Text);
    }
}
