namespace Rosewood.Localisation;

/// <summary>
/// The interface texts the player reads. Every text of the menus goes through <see cref="Get"/> with its key, and
/// the keys are the English texts themselves, so a key without a translation still reads well.
/// </summary>
public static class UiText
{
    /// <summary>The text for <paramref name="key"/> in the interface language; the key itself until a table has it.</summary>
    public static string Get(string key) => key;
}
