/*
 * Checks the character name sets: the shipped data file, the choice of a set by language, and the
 * Arabic names put into text at display. NameSetTable parses the file, RefScript holds its own
 * copies of the sets, and SwapNameset copies one into RefScript.currNameset while also setting the
 * Arabic flag and the player name. Those last three are static, so the Registry helper resets them
 * before each registry is built.
 */
using Rosewood.Economy;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class NameSetTests
{
    /// <summary>
    /// Gives a registry on a bare host without a stage. The static fields outlive a test, so
    /// without the reset a name or Arabic flag left by one test could decide the result of another.
    /// </summary>
    static RefScript Registry()
    {
        var host = TestHosts.Create();
        MainMenuScript.playerName = "";
        RefScript.currNameset = new NameSet();
        PassagScript.isArabic = false;
        var node = host.CreateRoot("Registry");
        return node.AddComponent<RefScript>();
    }

    [Fact]
    public void The_shipped_table_has_all_twelve_sets_complete_distinct_and_in_each_languages_script()
    {
        var table = NameSetTable.TryLoad(NameSetTable.DefaultPath, out var error);
        Assert.Null(error);
        Assert.Equal(12, table!.Count);
        // In the default set each name equals its key, which is what lets those names serve as
        // search words in story text.
        foreach (var key in NameSet.Keys) Assert.Equal(key, table["defaultNames"][key]);
        foreach (var (setName, set) in table)
        {
            var names = NameSet.Keys.Select(k => set[k]).ToList();
            Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n), $"{setName} has an empty name"));
            // Letter case is ignored because characters are looked up that way; two names
            // differing only in case would be ambiguous.
            Assert.Equal(names.Count, names.Distinct(StringComparer.OrdinalIgnoreCase).Count());
            Assert.All(names, n => Assert.DoesNotContain(':', n)); // a colon would split a speaker line
        }
        // One character within the range is enough for a name to pass, so spaces and punctuation
        // are allowed. The ranges used are the Unicode Arabic block (0600 to 06FF) and Cyrillic
        // block (0400 to 04FF).
        bool Script(string setName, int from, int to) =>
            NameSet.Keys.All(k => table[setName][k].Any(c => c >= from && c <= to));
        Assert.True(Script("arabicNames", 0x0600, 0x06FF));
        Assert.True(Script("rusianNames", 0x0400, 0x04FF));
        Assert.True(Script("SerbianNames", 0x0400, 0x04FF));
        Assert.Contains('ł', table["PolandNames"].MIKE);
        Assert.Contains('ş', table["turkishNames"].TEACHER);
    }

    [Fact]
    public void A_table_missing_a_name_is_refused_with_the_set_and_key()
    {
        // Depends on the exact spelling and spacing in the data file. If that text is reformatted,
        // Replace removes nothing, the table parses, and this test fails for want of an exception.
        var json = File.ReadAllText(NameSetTable.DefaultPath).Replace("\"HELEN\": \"Elena\", ", "");
        var e = Assert.Throws<FormatException>(() => NameSetTable.Parse(json));
        Assert.Contains("HELEN", e.Message);
    }

    [Fact]
    public void The_registry_loads_its_sets_from_the_data_file_as_copies()
    {
        var reg = Registry();
        Assert.Equal("Tania", reg.englishNames.TANIA);
        Assert.Equal("Elena", reg.italianNames.HELEN);
        // Changes the registry's set and then reads the shared table, which would show the change
        // if both held the same object.
        reg.englishNames.TANIA = "changed";
        Assert.Equal("Tania", NameSetTable.Shipped["englishNames"].TANIA);
    }

    [Theory]
    [InlineData("local_en", "englishNames", false)]
    [InlineData("local_it", "italianNames", false)]
    [InlineData("local_fr", "frenchNames", false)]
    [InlineData("local_tr", "turkishNames", false)]
    [InlineData("local_ru", "rusianNames", false)]
    [InlineData("local_de", "germanNames", false)]
    [InlineData("local_pt", "portugeseNames", false)]
    [InlineData("local_es", "spanishNames", false)]
    [InlineData("local_ar", "defaultNames", true)]
    [InlineData("local_pl", "PolandNames", false)]
    [InlineData("local_sr", "SerbianNames", false)]
    public void Each_language_selects_its_set_and_the_default_player_name(string lng, string setName, bool arabic)
    {
        var reg = Registry();
        reg.SwapNameset(lng);
        var set = reg.GetNameSet(setName)!;
        Assert.Equal(set, RefScript.currNameset);
        // Equal content but a separate object, so changing the current names cannot alter the set
        // they came from.
        Assert.NotSame(set, RefScript.currNameset);
        Assert.Equal(arabic, PassagScript.isArabic);
        // Arabic keeps the base names for matching, but the player is called by the Arabic default name.
        Assert.Equal(arabic ? reg.arabicNames.Player : set.Player, MainMenuScript.playerName);
    }

    [Fact]
    public void A_stored_player_name_wins_in_every_language()
    {
        var reg = Registry();
        // Stored once and read again at each swap. The last language in the list is unknown, and
        // the stored name must win there too.
        reg.Host.Store.SetString(ProgressKeys.PlayerName, "Zoe");
        foreach (var lng in new[] { "local_en", "local_ar", "local_ru", "local_zz" })
        {
            reg.SwapNameset(lng);
            Assert.Equal("Zoe", MainMenuScript.playerName);
        }
    }

    [Fact]
    public void An_unknown_language_keeps_the_names_but_clears_the_arabic_rules()
    {
        var reg = Registry();
        // Starting from Arabic turns the flag on, so the next swap has something to clear. It also
        // makes the base names current, and the unknown language then leaves them in place.
        reg.SwapNameset("local_ar");
        reg.SwapNameset("local_xx");
        Assert.Equal(reg.defaultNames, RefScript.currNameset);
        Assert.False(PassagScript.isArabic);
        Assert.Equal(reg.defaultNames.Player, MainMenuScript.playerName);
    }

    [Theory]
    [InlineData("TANIA hugged MUM.", "", "PLAYER hugged أمي.")] // the player word goes first, so TANIA is the player
    [InlineData("HELEN and JAKE", "", "هالة and جاد")]
    [InlineData("MUM said hi to HELEN", "mum", "أمي said hi to HELEN")] // a speaker label replaces only its own name
    [InlineData("MUM", "Mum", "أمي")]
    [InlineData("Narrator", "Narrator", "Narrator")]
    [InlineData("tania", "", "tania")] // exact and case-sensitive
    public void Arabic_names_are_put_in_at_display(string text, string name, string expected)
    {
        var reg = Registry();
        reg.SwapNameset("local_ar");
        // Set after the swap, because SwapNameset assigns the player name itself.
        MainMenuScript.playerName = "PLAYER";
        // With an empty label every known name in the text is replaced. The label is matched in
        // any letter case, as "mum" and "Mum" show, while the text must match exactly.
        Assert.Equal(expected, reg.ReplaceArabicNames(text, name));
    }

    [Fact]
    public void A_name_without_a_value_is_skipped()
    {
        var reg = Registry();
        // An empty search word has to be skipped, since string.Replace throws when asked to
        // replace an empty string.
        reg.defaultNames.HELEN = "";
        Assert.Equal("HELEN", reg.ReplaceArabicNames("HELEN", ""));
        Assert.Equal("x", reg.ReplaceArabicNames("x", "helen"));
    }
}
