/*
 * Follows the chosen language through TextManager: stored on a first start, loaded by a label or
 * by SetLanguage, and read back by Init after a restart. It also compares the shipped tables with
 * the English one. The choice, the table and the right-to-left flag are static, so the tests that
 * switch language begin with HostWithRegistry, and the order of calls within them matters.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class TextManagerTests
{
    /// <summary>
    /// Written out instead of searched for, so a table missing from the folder fails the test when
    /// it is read.
    /// </summary>
    static readonly string[] FileNames =
        ["local_en", "local_it", "local_fr", "local_tr", "local_ru", "local_de", "local_pt", "local_es", "local_ar", "local_pl", "local_sr"];

    /// <summary>
    /// Sets back the player name, the name set and the right-to-left flag, which an earlier test
    /// may have left changed, and adds the RefScript component whose name sets are compared later.
    /// </summary>
    static GameHost HostWithRegistry()
    {
        var host = TestHosts.Create();
        MainMenuScript.playerName = "";
        RefScript.currNameset = new NameSet();
        PassagScript.isArabic = false;
        host.CreateRoot("Registry").AddComponent<RefScript>();
        return host;
    }

    [Fact]
    public void A_first_start_stores_English_and_the_first_label_loads_it()
    {
        var host = HostWithRegistry();
        // With no table loaded a key comes back as its own text, and null stays null.
        Assert.Equal("DOWNLOAD", TextManager.GetText("DOWNLOAD"));
        Assert.Null(TextManager.GetText(null));

        // Init finds no stored choice here: it stores English but loads nothing, hence the false
        // flag and the null table.
        TextManager.Init();
        Assert.False(TextManager.setLng);
        Assert.Null(TextManager.textTable);
        Assert.Equal("local_en", Progress.UsedLanguage);

        // The first label activated asks again and keeps its scene text; the next one shows the table's.
        var first = Label(host, "Chapter1");
        Assert.True(TextManager.setLng);
        Assert.Equal("Chapter1", first.Text);
        // Key and text differ by a blank, which proves that the table was used and the key not
        // merely shown.
        Assert.Equal("Chapter 1", Label(host, "Chapter1").Text);
    }

    [Fact]
    public void The_language_choice_is_stored_and_switches_names_and_the_right_to_left_rules()
    {
        var host = HostWithRegistry();
        TextManager.SetLanguage("local_de");
        Assert.True(TextManager.setLng);
        Assert.Equal("local_de", Progress.UsedLanguage);
        Assert.Equal("Spielen", TextManager.GetText("Play"));
        Assert.Equal(RefScript.Instance!.germanNames, RefScript.currNameset);
        Assert.False(PassagScript.isArabic);
        Assert.Equal(1, Label(host, "Play").LineSpacing);

        TextManager.SetLanguage("local_ar");
        Assert.True(PassagScript.isArabic);
        var arabic = Label(host, "Play");
        // GetText returns the plain letters, as the check on "Play" further down shows; the label
        // applies the shaping.
        Assert.Equal(ArabicShaper.Shape("العب"), arabic.Text);
        Assert.Equal(-1, arabic.LineSpacing);

        // A language without a table stores English; the table loaded before stays.
        TextManager.SetLanguage("local_xx");
        Assert.False(TextManager.setLng);
        Assert.Equal("local_en", Progress.UsedLanguage);
        // The flag follows the stored language and not the loaded table, so it is off while Arabic
        // texts are still returned.
        Assert.False(PassagScript.isArabic);
        Assert.Equal("العب", TextManager.GetText("Play"));

        // Kept over a restart: the next start's Init reads it back.
        TextManager.SetLanguage("local_pl");
        // Plays the restart: the statics are cleared, and only the stored choice can tell Init to
        // load Polish.
        TextManager.ResetStatics();
        TextManager.Init();
        Assert.Equal("Graj", TextManager.GetText("Play"));
        // Unlike the failed SetLanguage above, loading null also drops the table, so "Play" is its
        // own text again.
        Assert.False(TextManager.LoadLanguage(null));
        Assert.Null(TextManager.textTable);
        Assert.Equal("Play", TextManager.GetText("Play"));
    }

    [Fact]
    public void Every_table_has_every_English_key_and_no_other()
    {
        var english = Table("local_en");
        foreach (var file in FileNames)
        {
            var table = Table(file);
            // Both key lists are sorted the same way, so a single missing or extra key makes the
            // sequences differ; the message names the table.
            Assert.True(english.Keys.Order(StringComparer.Ordinal).SequenceEqual(table.Keys.Order(StringComparer.Ordinal)), file);
            Assert.All(table, e => Assert.False(string.IsNullOrWhiteSpace(e.Value), file + " " + e.Key));
            // What the code puts in must still be there to be put in.
            Assert.All(table.Where(e => e.Key.Contains("{0}", StringComparison.Ordinal)), e => Assert.Contains("{0}", e.Value, StringComparison.Ordinal));
        }
    }

    static Dictionary<string, string> Table(string file)
    {
        var table = new Dictionary<string, string>();
        TextManager.Read(File.ReadAllText(Path.Combine(ContentPaths.Root, "Languages", file + ".po")), table);
        return table;
    }

    /// <summary>
    /// The key is set on both components before the node joins the host, because the lookup happens
    /// when the label becomes active. The returned element then holds either the table's text or,
    /// where no lookup took place, the key it started with.
    /// </summary>
    static TextElement Label(GameHost host, string key)
    {
        var node = new SceneNode("Label");
        var text = node.AddComponent(new TextElement { Text = key });
        node.AddComponent(new tx_LOC { STRING = key });
        host.AddRoot(node);
        return text;
    }
}
