/*
 * The importer's text helpers are called directly here, without importing a document: putting a
 * language's character names in place of the capitalised base names, lowering stray capitals, and
 * shaping the Arabic names. The name tables belong to the registry of the scene each fixture
 * builds, so a test can change them before it calls the helper.
 */
using Rosewood.Engine;

namespace Rosewood.StoryBuild.Tests;

public class TextFixTests
{
    /// <summary>
    /// The base names stand in the same order as the names in each expected row, so a wrong name
    /// can be matched by its position.
    /// </summary>
    const string Text = "TANIA, HELEN, MIKE, DANIEL, RACHEL, JAKE, GRANDMA, MUM, TEACHER";

    [Theory]
    [InlineData("en", "Tania, Helen, Mike, Daniel, Rachel, Jake, Grandma, Mum, Mrs. Parker")]
    [InlineData("it", "Tania, Elena, Marco, Daniele, Rachele, Giacomo, Nonna, Mamma, Prof.ssa Bianchi")]
    [InlineData("fr", "Tania, Hélène, Mathis, Damien, Roxane, Julien, Mamie, Maman, Mme Lefèvre")]
    [InlineData("tr", "Tanya, Elif, Mert, Deniz, Selin, Kerem, Babaanne, Annem, Ayşe Hoca")]
    [InlineData("ru", "Таня, Лена, Миша, Даня, Рита, Женя, Бабушка, Мама, Анна Петровна")]
    [InlineData("de", "Tanja, Helene, Mika, Daniel, Rahel, Jakob, Oma, Mama, Frau Berger")]
    [InlineData("pt", "Tânia, Helena, Miguel, Daniel, Raquel, Tiago, Vovó, Mãe, Professora Sousa")]
    [InlineData("es", "Tania, Elena, Mateo, Daniel, Raquel, Jaime, Abuela, Mamá, Profesora Ruiz")]
    [InlineData("pl", "Tania, Helena, Michał, Daniel, Renata, Jakub, Babcia, Mama, Pani Nowak")]
    [InlineData("sr", "Тања, Јелена, Милош, Данило, Рада, Јанко, Бака, Мама, Наставница Петровић")]
    [InlineData("xx", ", , , , , , , , ")] // no name set: the base names are removed
    public void Each_language_puts_its_own_names_in(string lng, string expected)
    {
        using var f = new StoryFixture();
        Assert.Equal(expected, f.Importer.ReplaceNames(lng, Text));
        // This log line is expected for sr and must be absent for the other languages.
        Assert.Equal(lng == "sr", Log.Contains("Replacing Names: sr"));
    }

    [Fact]
    public void Replacement_is_exact_runs_in_table_order_and_leaves_the_player_word()
    {
        using var f = new StoryFixture();
        f.Registry.englishNames.TANIA = "MUMsy"; // a name holding a later base name is replaced again
        // TANIA first becomes "MUMsy"; the later MUM step then finds "MUM" inside it and gives
        // "Mumsy". "Tania" and "tania" differ in case from the base name and stay.
        Assert.Equal("Mumsy Tania tania", f.Importer.ReplaceNames("en", "TANIA Tania tania"));
        Assert.Equal("MUMsy", JsonParserScript.tmp.TANIA);
        Assert.Equal("TANIA", f.Registry.defaultNames.Player);
    }

    /// <summary>
    /// A capital survives only as the first character or right after a space. In "one.Two\nThree"
    /// both capitals follow something else, a full stop and a line feed, so both are lowered.
    /// </summary>
    [Theory]
    [InlineData("Hello WORLD", "Hello World")]
    [InlineData("HELLO there", "Hello there")]
    [InlineData("She said HELLO.", "She said Hello.")]
    [InlineData("one.Two\nThree", "one.two\nthree")]
    [InlineData("A", "A")]
    [InlineData("", "")]
    public void FixCaps_lowers_capitals_that_do_not_follow_a_space(string text, string expected)
    {
        JsonParserScript.FixCaps(ref text);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void FixNames_shapes_the_arabic_names_but_not_the_player()
    {
        using var f = new StoryFixture();
        // A copy is needed: a plain reference could show the shaped names too, and the comparison
        // of old and new would fail.
        var before = f.Registry.arabicNames.Copy();
        f.Importer.FixNames();
        Assert.Equal(ArabicShaper.Shape(before.HELEN, keepLeftToRight: true), f.Registry.arabicNames.HELEN);
        Assert.NotEqual(before.HELEN, f.Registry.arabicNames.HELEN);
        Assert.Equal(before.Player, f.Registry.arabicNames.Player);
    }
}
