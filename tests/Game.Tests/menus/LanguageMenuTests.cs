/*
 * Checks the language list and what a pick does, through the buttons of the scene that MenuFixture
 * builds. Picking another language stores it and rebuilds the scene, so the test has to look up
 * the new menus; picking the current one leaves the same menu instance in place.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;

namespace Rosewood.Game.Tests;

/// <summary>The language menu: eleven languages, each named in its own words, and a pick that reloads the scene in it.</summary>
public sealed class LanguageMenuTests
{
    [Fact]
    public void It_offers_the_eleven_languages_in_the_table_order_each_in_its_own_words_the_one_in_use_ringed()
    {
        var f = new MenuFixture(store => store.SetString(ProgressKeys.UsedLanguage, "local_fr"));
        // The panel also holds other children, such as its close button, so the cells are picked
        // out by prefix and the rest of the name is the language code.
        var cells = f.Settings.LanguagesMenu.Find("Panel")!.Children.Where(c => c.Name.StartsWith("Language_", StringComparison.Ordinal)).ToList();
        Assert.Equal(["en", "it", "fr", "tr", "ru", "de", "pt", "es", "ar", "pl", "sr"], cells.Select(c => c.Name["Language_".Length..]));
        Assert.Equal("Italiano", cells[1].FindDeep("Name")!.GetComponent<TextElement>()!.Text);
        Assert.Equal(["Language_fr"], cells.Where(c => c.FindDeep("Selected") != null).Select(c => c.Name));
        Assert.Equal("Paramètres", f.Settings.SettingsMenu.FindDeep("Title")!.GetComponent<TextElement>()!.Text);
    }

    [Fact]
    public void A_pick_stores_the_language_and_the_change_flag_flushed_and_reloads_the_menus_in_it()
    {
        var f = new MenuFixture();
        // Kept so that the reload can be proved by identity: a rebuilt scene has another menu
        // instance.
        var before = f.Menu;
        f.Tap("LanguageButton");
        f.Tap("Language_de");
        Assert.Equal("local_de", f.Stored(ProgressKeys.UsedLanguage));
        Assert.Equal(1, f.StoredInt(ProgressKeys.KlikJezik));
        Assert.True(f.Flushed);
        // The scene was built again at the end of the frame: new menus, in German, the German badge in the corner.
        Assert.NotSame(before, MainMenuScript.Instance);
        f.Host.RunFrame();
        // Searched for in the host, because the fixture's Scene and Settings go on pointing at the
        // first scene built.
        var settings = f.Host.FindAny("SettingsMenu")!;
        Assert.Equal("Einstellungen", settings.FindDeep("Title")!.GetComponent<TextElement>()!.Text);
        Assert.Equal(["Lang_de"], MainMenuScript.Instance!.languageicn.Where(n => n.ActiveSelf).Select(n => n.Name));
        Assert.Equal("de", Chapters.ChapterDownloaderContorl.Instance!.selectedLng);
    }

    [Fact]
    public void Picking_the_language_in_use_only_closes_the_menu()
    {
        var f = new MenuFixture(store => store.SetString(ProgressKeys.UsedLanguage, "local_en"));
        var before = f.Menu;
        f.Tap("LanguageButton");
        f.Tap("Language_en");
        // Gives a reload one more frame to happen before checking that none did.
        f.Host.RunFrame();
        Assert.Same(before, MainMenuScript.Instance);
        Assert.False(f.Shown(f.Settings.LanguagesMenu));
        Assert.Equal(0, f.StoredInt(ProgressKeys.KlikJezik));
    }
}
