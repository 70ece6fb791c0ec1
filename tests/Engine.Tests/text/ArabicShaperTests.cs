using System.Globalization;

namespace Rosewood.Engine.Tests;

public class ArabicShaperTests
{
    [Theory]
    // Joined forms, reversed for right-to-left drawing.
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // Lam-alef ligature (final after seen), then meem alone after the non-joining alef.
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("لأ", "\uFEF7")]
    [InlineData("ألإ", "\uFEF9\uFE83")]
    [InlineData("كلآ", "\uFEF6\uFEDB")]
    // Diacritics are left out and do not break joining.
    [InlineData("مَرْحَبًا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("لَا", "\uFEFB")]
    // Hamza joins neither side.
    [InlineData("ماء", "\uFE80\uFE8E\uFEE3")]
    // Digits become Eastern Arabic and the number keeps its left-to-right order.
    [InlineData("عمري 25", "\u0662\u0665 \uFEF1\uFEAE\uFEE4\uFECB")]
    [InlineData("2024", "\u0662\u0660\u0662\u0664")]
    // A Latin run keeps its order inside the reversed line.
    [InlineData("مرحبا John Smith", "John Smith \uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // Brackets outside left-to-right runs are mirrored.
    [InlineData("(مرحبا)", "(\uFE8E\uFE92\uFEA3\uFEAE\uFEE3)")]
    // Tatweel joins both ways.
    [InlineData("بـب", "\uFE90\u0640\uFE91")]
    // Lines keep their order; each is reversed on its own.
    [InlineData("لا\nمرحبا", "\uFEFB\n\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    [InlineData("", "")]
    public void Default_mode_shapes_into_visual_order(string logical, string expected)
    {
        Assert.Equal(Codes(expected), Codes(ArabicShaper.Shape(logical)));
    }

    [Theory]
    [InlineData("مرحبا", "\uFEE3\uFEAE\uFEA3\uFE92\uFE8E")]
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")]
    [InlineData("تانيا", "\uFE97\uFE8E\uFEE7\uFEF4\uFE8E")]
    public void Left_to_right_option_joins_without_reordering(string logical, string expected)
    {
        Assert.Equal(Codes(expected), Codes(ArabicShaper.Shape(logical, keepLeftToRight: true)));
    }

    [Fact]
    public void Options_can_keep_marks_with_their_letter_and_western_digits()
    {
        var opts = new ArabicShaperOptions { KeepDiacritics = true, EasternDigits = false };
        // Beh with fatha, then "7": the mark follows its letter after reordering.
        Assert.Equal(Codes("7 \uFE8F\u064E"), Codes(ArabicShaper.Shape("بَ 7", opts)));
    }

    [Fact]
    public void Text_without_Arabic_letters_is_not_reordered()
    {
        Assert.Equal("Hello World", ArabicShaper.Shape("Hello World"));
        Assert.True(ArabicShaper.ContainsArabic("abc مرحبا"));
        Assert.False(ArabicShaper.ContainsArabic("abc 123"));
    }

    static string Codes(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4", CultureInfo.InvariantCulture)));
}
