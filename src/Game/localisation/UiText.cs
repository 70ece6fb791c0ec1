using System.Globalization;
using Rosewood.Engine;

namespace Rosewood.Localisation;

/// <summary>
/// The interface texts the player reads. Every text of the menus goes through <see cref="Get(string)"/> with its
/// key, and the keys are the English texts themselves, so a key without a translation still reads well. The texts
/// come from <see cref="TextManager"/>; a text element shows them through its <see cref="tx_LOC"/>, which shapes
/// Arabic.
/// </summary>
public static class UiText
{
    /// <summary>The text for <paramref name="key"/> in the interface language; the key itself until a table has it.</summary>
    public static string Get(string key) => TextManager.GetText(key) ?? "";

    /// <summary>
    /// Marks an interface key handed on to be looked up later, when it is shown (a popup's title): the label keeps
    /// the key, so it shows the language of the moment it appears, and the texts check finds the key here.
    /// </summary>
    public static string Key(string key) => key;

    /// <summary>As <see cref="Get(string)"/>, with <paramref name="values"/> put in for "{0}", "{1}", ….</summary>
    public static string Get(string key, params string[] values)
    {
        var text = Get(key);
        for (var i = 0; i < values.Length; i++)
            text = text.Replace("{" + i.ToString(CultureInfo.InvariantCulture) + "}", values[i], StringComparison.Ordinal);
        return text;
    }

    /// <summary>
    /// Gives <paramref name="element"/> the key it shows from now on (kept by its localiser, which is added when it
    /// has none) and shows it at once.
    /// </summary>
    public static void Show(TextElement element, string key, params string[] values)
    {
        var localiser = element.Node.GetComponent<tx_LOC>() ?? element.Node.AddComponent(new tx_LOC());
        localiser.STRING = key;
        localiser.Arguments = values;
        localiser.Refresh();
    }

    /// <summary>True for a text worth translating: one with a letter in it (counters and prices have none).</summary>
    public static bool IsWords(string text) => text.Any(char.IsLetter);
}
