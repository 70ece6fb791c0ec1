namespace Rosewood.Engine;

/// <summary>
/// The joining table of the Arabic letters the game's fonts draw: each letter's presentation forms (isolated, final,
/// initial, medial) and whether it joins the letter after it.
/// </summary>
static class ArabicLetters
{
    /// <summary>Presentation forms of one letter; Initial and Medial are 0 for letters that join only to the right.</summary>
    internal readonly record struct Forms(char Isolated, char Final, char Initial, char Medial)
    {
        public bool JoinsForward => Initial != 0;
    }

    static readonly Dictionary<char, Forms> Table = Build();

    internal static bool TryGet(char c, out Forms forms) => Table.TryGetValue(c, out forms);

    /// <summary>Marks above and below letters: they never change joining and are left out in the default mode.</summary>
    internal static bool IsDiacritic(char c) =>
        c is >= '\u064B' and <= '\u065F' or '\u0670' or >= '\u0610' and <= '\u061A' or >= '\u06D6' and <= '\u06DC'
            or >= '\u06DF' and <= '\u06E4' or '\u06E7' or '\u06E8' or >= '\u06EA' and <= '\u06ED';

    /// <summary>The tatweel stretches a join; it joins both ways but has no forms of its own.</summary>
    internal const char Tatweel = '\u0640';

    internal const char Lam = '\u0644';

    /// <summary>Lam followed by an alef becomes one ligature (isolated, final): lam-alef, with madda, hamza above, hamza below.</summary>
    internal static bool TryLamAlef(char alef, out char isolated, out char final)
    {
        (isolated, final) = alef switch
        {
            '\u0622' => ('\uFEF5', '\uFEF6'),
            '\u0623' => ('\uFEF7', '\uFEF8'),
            '\u0625' => ('\uFEF9', '\uFEFA'),
            '\u0627' => ('\uFEFB', '\uFEFC'),
            _ => ('\0', '\0'),
        };
        return isolated != 0;
    }

    /// <summary>Right-to-left letters: Arabic script and its presentation forms, digits excluded.</summary>
    internal static bool IsRightToLeftLetter(char c) =>
        (c is >= '\u0600' and <= '\u06FF' or >= '\u0750' and <= '\u077F' or >= '\uFB50' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF')
        && !IsDigit(c) && c != '\uFEFF';

    internal static bool IsDigit(char c) => c is >= '0' and <= '9' or >= '\u0660' and <= '\u0669' or >= '\u06F0' and <= '\u06F9';

    /// <summary>Every character the shaper can write for Arabic letters: forms, ligatures, Eastern digits.</summary>
    internal static IEnumerable<char> AllOutputs()
    {
        foreach (var f in Table.Values)
            foreach (var c in new[] { f.Isolated, f.Final, f.Initial, f.Medial })
                if (c != 0) yield return c;
        for (var c = '\uFEF5'; c <= '\uFEFC'; c++) yield return c;
        for (var c = '\u0660'; c <= '\u0669'; c++) yield return c;
        yield return Tatweel;
    }

    static Dictionary<char, Forms> Build()
    {
        var t = new Dictionary<char, Forms>();
        void Right(char c, int iso) => t[c] = new Forms((char)iso, (char)(iso + 1), '\0', '\0');
        void Dual(char c, int iso) => t[c] = new Forms((char)iso, (char)(iso + 1), (char)(iso + 2), (char)(iso + 3));

        t['\u0621'] = new Forms('\uFE80', '\uFE80', '\0', '\0'); // hamza: joins nothing
        Right('\u0622', 0xFE81); // alef with madda
        Right('\u0623', 0xFE83); // alef with hamza above
        Right('\u0624', 0xFE85); // waw with hamza
        Right('\u0625', 0xFE87); // alef with hamza below
        Dual('\u0626', 0xFE89); // yeh with hamza
        Right('\u0627', 0xFE8D); // alef
        Dual('\u0628', 0xFE8F); // beh
        Right('\u0629', 0xFE93); // teh marbuta
        Dual('\u062A', 0xFE95); // teh
        Dual('\u062B', 0xFE99); // theh
        Dual('\u062C', 0xFE9D); // jeem
        Dual('\u062D', 0xFEA1); // hah
        Dual('\u062E', 0xFEA5); // khah
        Right('\u062F', 0xFEA9); // dal
        Right('\u0630', 0xFEAB); // thal
        Right('\u0631', 0xFEAD); // reh
        Right('\u0632', 0xFEAF); // zain
        Dual('\u0633', 0xFEB1); // seen
        Dual('\u0634', 0xFEB5); // sheen
        Dual('\u0635', 0xFEB9); // sad
        Dual('\u0636', 0xFEBD); // dad
        Dual('\u0637', 0xFEC1); // tah
        Dual('\u0638', 0xFEC5); // zah
        Dual('\u0639', 0xFEC9); // ain
        Dual('\u063A', 0xFECD); // ghain
        Dual('\u0641', 0xFED1); // feh
        Dual('\u0642', 0xFED5); // qaf
        Dual('\u0643', 0xFED9); // kaf
        Dual('\u0644', 0xFEDD); // lam
        Dual('\u0645', 0xFEE1); // meem
        Dual('\u0646', 0xFEE5); // noon
        Dual('\u0647', 0xFEE9); // heh
        Right('\u0648', 0xFEED); // waw
        Right('\u0649', 0xFEEF); // alef maksura
        Dual('\u064A', 0xFEF1); // yeh
        Right('\u0671', 0xFB50); // alef wasla
        Dual('\u067E', 0xFB56); // peh
        Dual('\u0686', 0xFB7A); // tcheh
        Right('\u0698', 0xFB8A); // jeh
        Dual('\u06A4', 0xFB6A); // veh
        Dual('\u06A9', 0xFB8E); // keheh
        Dual('\u06AF', 0xFB92); // gaf
        Dual('\u06CC', 0xFBFC); // farsi yeh
        return t;
    }
}
