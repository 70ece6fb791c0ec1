/*
 * Checks that the shipped fonts can draw the text of each language. One test case runs per
 * language table found on disk; it gathers the table's values and the strings of that language's
 * chapter files, then looks up every character in the regular and the bold font pair. Misses are
 * collected and reported together instead of stopping at the first. Parsed fonts are kept in a
 * static dictionary, so later cases reuse them.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Rosewood.Engine;
using Rosewood.Localisation;
using static StbTrueTypeSharp.StbTrueType;

namespace Rosewood.Game.Tests;

// Reads the shipped content and fonts only, so it runs beside the tests that touch the game's statics.
[Collection(nameof(ShippedGlyphsTests))]
public class ShippedGlyphsTests
{
    // A text is drawn in Noto Sans (regular or bold), and a letter that font lacks in Noto Sans Arabic.
    static readonly (string Main, string Fallback)[] Faces =
    [
        (TrueTypeFontMetrics.RegularFile, TrueTypeFontMetrics.ArabicFile),
        (TrueTypeFontMetrics.BoldFile, TrueTypeFontMetrics.ArabicBoldFile),
    ];

    /// <summary>
    /// A new table in the folder becomes a test case by itself: local_de.po gives the code "de".
    /// Sorting keeps the order of cases independent of the file system.
    /// </summary>
    public static TheoryData<string> Languages() => new(Directory.GetFiles(Path.Combine(ContentPaths.Root, "Languages"), "local_*.po")
        .Select(f => TextManager.CodeOf(Path.GetFileNameWithoutExtension(f))).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_character_of_the_language_has_a_glyph(string code)
    {
        var table = new Dictionary<string, string>();
        TextManager.Read(File.ReadAllText(Path.Combine(ContentPaths.Root, "Languages", "local_" + code + ".po")), table);
        var texts = new List<(string Where, string Text)>();
        texts.AddRange(table.Select(e => ("local_" + code + ".po " + e.Key, e.Value)));
        var stories = Path.Combine(ContentPaths.Root, "stories", code);
        // A language may have a table and no stories; then its table alone is checked.
        if (Directory.Exists(stories))
        {
            foreach (var file in Directory.GetFiles(stories, "CHAPTER*.txt"))
                texts.AddRange(Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement).Select(s => (Path.GetFileName(file), s)));
        }
        Assert.NotEmpty(texts);

        // A set, so a character repeated within one text is listed once per font.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (main, fallback) in Faces)
        {
            var fonts = (Font(main), Font(fallback));
            foreach (var (where, text) in texts)
            {
                // Arabic is drawn as the shaper writes it: joined forms, Eastern digits.
                var drawn = code == "ar" ? ArabicShaper.Shape(text) : text;
                // Runes, not chars: a character beyond U+FFFF takes two chars, and neither half
                // could be looked up in a font.
                foreach (var rune in drawn.EnumerateRunes())
                {
                    // Control characters such as the line feed are not drawn, so they need no
                    // glyph.
                    if (Rune.IsControl(rune) || HasGlyph(fonts, rune.Value)) continue;
                    missing.Add($"{main}: U+{rune.Value.ToString("X4", CultureInfo.InvariantCulture)} in {where}");
                }
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Glyph index 0 is the font's "missing glyph", so any other index from either font will do.
    /// </summary>
    static bool HasGlyph((stbtt_fontinfo Main, stbtt_fontinfo Fallback) fonts, int codepoint) =>
        stbtt_FindGlyphIndex(fonts.Main, codepoint) != 0 || stbtt_FindGlyphIndex(fonts.Fallback, codepoint) != 0;

    static readonly Dictionary<string, stbtt_fontinfo> Loaded = [];

    static stbtt_fontinfo Font(string file)
    {
        // The lock covers reading and parsing too, so two callers cannot parse the same file twice
        // or change the dictionary at once.
        lock (Loaded)
        {
            if (!Loaded.TryGetValue(file, out var font))
                Loaded[file] = font = CreateFont(File.ReadAllBytes(Path.Combine(ContentPaths.Fonts, file)), 0);
            return font;
        }
    }

    /// <summary>
    /// Walks the JSON to any depth and yields the string values only: {"a": ["x", 1], "b": {"c":
    /// "y"}} gives x and y. Property names, numbers, booleans and nulls are left out.
    /// </summary>
    static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
