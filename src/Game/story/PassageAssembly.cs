using Rosewood.Engine;
namespace Rosewood.Story;

/// <summary>Gives a passage node its layout and options; the importer and chapter instantiation both go through here.</summary>
public static class PassageAssembly
{
    public static void Build(PassagScript passage, IReadOnlyList<OptionSpec> options, bool? rightToLeft = null, float textScale = 1,
        bool highContrast = false)
    {
        var request = new PassageLayoutRequest(options.Take(3).ToList(), rightToLeft ?? PassagScript.isArabic, textScale, highContrast);
        passage.highContrast = highContrast;
        PassageLayouts.Get(passage.layout).Build(passage, request);
        if (passage.Testtext != null) passage.Testtext.Text = passage.text;
    }

    /// <summary>The price written in an option's badge (the button's second child, its first child's text); 0 without a badge.</summary>
    public static int PriceOf(TextElement label)
    {
        var button = label.Node.Parent;
        if (button == null || button.ChildCount < 2) return 0;
        var badge = button.GetChild(1);
        var amount = badge.ChildCount > 0 ? badge.GetChild(0).GetComponent<TextElement>() : null;
        return amount != null && int.TryParse(amount.Text, System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var price) ? price : 0;
    }

    /// <summary>The options a built passage offers, read back from its labels and badges.</summary>
    public static List<OptionSpec> OptionsOf(PassagScript passage) =>
        passage.options.Where(l => l != null).Select(l => new OptionSpec(l!.Text, PriceOf(l))).ToList();
}
