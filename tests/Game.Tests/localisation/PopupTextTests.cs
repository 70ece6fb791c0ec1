/*
 * Builds the main scene and the start-up scene while German is set, then switches to French and to
 * Arabic and reopens each popup under both. After a reopening, every visible label is compared
 * with a fresh lookup of the key it holds. Language, sprite loader and content packages are static
 * state, so the scenes must be built before the first switch, and the packages are unloaded when
 * the test ends.
 */
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>
/// A popup shows the language of the moment it appears, whatever language the scene was built in: its labels keep
/// the table's keys and look them up when shown.
/// </summary>
public sealed class PopupTextTests : IDisposable
{
    readonly TempDir _data = new();

    /// <summary>
    /// xUnit calls this after the test, passed or failed.
    /// </summary>
    public void Dispose()
    {
        ContentPackage.UnloadAllPackages();
        _data.Dispose();
    }

    [Fact]
    public void Every_popup_built_in_one_language_shows_the_language_chosen_since()
    {
        var host = TestHosts.Create();
        host.DataFolder = _data.Path;
        host.Store = KeyValueStore.Open(_data.Path);
        // Every path gets a blank-made sprite of one size, so building the scenes reads no image
        // through this loader.
        RefScript.LoadBuiltInSprite = path => new Sprite(path, 2160, 1920);
        TextManager.SetLanguage("local_de");
        var scene = MainSceneBuilder.Build(host, StageFixture.StandInPiece);
        var startUp = MainSceneBuilder.BuildStartUp(host);
        host.RunFrame();
        var menu = scene.Story.Menu;
        // A download's error panel, told in German.
        var download = scene.ChapterList.List.downloadPanelPrefab!.Instantiate(scene.ChapterList.List.Node);
        // Both arguments go in as keys, not as looked-up German text, so the panel can follow a
        // later switch.
        download.GetComponent<DownloadPanelHelper>()!.OnDownloadError(UiText.Key("ERROR DOWNLOADING"), DownloadFaults.Key(DownloadFault.NoConnection));
        SceneNode[] popups =
        [
            scene.Story.GemShop, scene.Story.DiamondShop, scene.Story.ChapterDoneMenu, menu.timerPanel!, menu.optionsPanel!,
            startUp.AgePanel, startUp.LoadingScreen, scene.StoreBanner!.Panel, download,
            scene.Settings.SettingsMenu, scene.Settings.RenameMenu, scene.Settings.LanguagesMenu, scene.Settings.InfoMenu, scene.Settings.ExitMenu,
            menu.readingMenu!,
        ];
        // Read into a dictionary of its own, which leaves the language in use untouched.
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        TextManager.Read(File.ReadAllText(Path.Combine(ContentPaths.Root, "Languages", "local_en.po")), english);

        foreach (var (language, arabic) in new[] { ("local_fr", false), ("local_ar", true) })
        {
            TextManager.SetLanguage(language);
            foreach (var popup in popups)
            {
                // Some popups may already be showing, so each is closed first; only then is the
                // next activation a real one under the new language. The frame after each step
                // lets the host act on it.
                popup.SetActive(false);
                host.RunFrame();
                popup.SetActive(true);
                host.RunFrame();
                var labels = popup.SelfAndDescendants().Where(n => n.ActiveInHierarchy && n.GetComponent<tx_LOC>() != null).ToList();
                // With no labels found the loop below would check nothing and still pass.
                Assert.NotEmpty(labels);
                foreach (var node in labels)
                {
                    var key = node.GetComponent<tx_LOC>()!.STRING;
                    // Catches a label that holds a translation where its key belongs, such as
                    // "Spielen" for "Play".
                    Assert.True(english.ContainsKey(key), $"{node.PathName} keeps \"{key}\", which is no key of the tables");
                    var expected = TextManager.GetText(key)!;
                    Assert.Equal(arabic ? ArabicShaper.Shape(expected) : expected, node.GetComponent<TextElement>()!.Text);
                }
            }
        }
        // Holds because Arabic is the last language in the loop above; reordering the pairs would
        // break it.
        Assert.True(PassagScript.isArabic);
    }
}
