using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.Localisation;

/// <summary>
/// The localiser beside a text element: each time the element is activated it shows the translation of
/// <see cref="STRING"/>, shaped right to left and stacked with a line spacing of −1 while the language is Arabic.
/// </summary>
public sealed class tx_LOC : Component
{
    /// <summary>The key to show: set by the scene for fixed labels, or by code (the chapter tiles' "Chapter" + number).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1720", Justification = "The field's name in the scenes.")]
    public string STRING = "";

    /// <summary>Put in for "{0}", "{1}", … of the translation (a countdown, a per cent).</summary>
    public string[] Arguments = [];

    protected override void OnEnable()
    {
        if (!TextManager.setLng)
        {
            TextManager.Init();
            return;
        }
        Refresh();
    }

    /// <summary>Shows the translation now, whether or not a table is loaded (a key reads as itself).</summary>
    public void Refresh()
    {
        var text = Node.GetComponent<TextElement>();
        if (text == null) return;
        try
        {
            Apply(text, UiText.Get(STRING, Arguments));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Debug($"tx_LOC {Node.Name}: {e.Message}");
        }
    }

    /// <summary>Puts a translated text on an element as the language displays it.</summary>
    public static void Apply(TextElement element, string translation)
    {
        if (PassagScript.isArabic)
        {
            element.Text = ArabicShaper.Shape(translation);
            element.LineSpacing = -1;
        }
        else
        {
            element.Text = translation;
            element.LineSpacing = 1;
        }
    }
}
