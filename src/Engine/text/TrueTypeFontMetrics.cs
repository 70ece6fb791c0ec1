using System.Runtime.InteropServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Rosewood.Engine;

/// <summary>
/// Font metrics read from the bundled TrueType files: Noto Sans for Latin and Cyrillic, with Noto Sans Arabic as
/// the fallback for letters the first lacks. Sizes are pixel heights (ascent to descent) of the main font, as the
/// renderer uses them; fallback letters are scaled to the main font's em, so an Arabic letter is as large beside a
/// Latin one as the type designers meant (Noto Sans Arabic's taller ascent and descent would otherwise shrink it
/// to two thirds). The fonts are held in unmanaged memory until the metrics are disposed; <see cref="Shared"/>
/// keeps them for the life of the process.
/// </summary>
public sealed unsafe class TrueTypeFontMetrics : IFontMetrics, IDisposable
{
    public const string RegularFile = "NotoSans-Regular.ttf";
    public const string BoldFile = "NotoSans-Bold.ttf";
    public const string ArabicFile = "NotoSansArabic-Regular.ttf";
    public const string ArabicBoldFile = "NotoSansArabic-Bold.ttf";

    static readonly Lazy<TrueTypeFontMetrics> SharedLazy = new(() => new TrueTypeFontMetrics(ContentPaths.Fonts));

    /// <summary>The metrics of the shipped fonts, loaded once.</summary>
    public static TrueTypeFontMetrics Shared => SharedLazy.Value;

    readonly Face _regular, _bold, _arabic, _arabicBold;
    readonly object _gate = new();
    volatile bool _disposed;

    public TrueTypeFontMetrics(string fontFolder)
    {
        _regular = new Face(Path.Combine(fontFolder, RegularFile));
        _bold = new Face(Path.Combine(fontFolder, BoldFile));
        _arabic = new Face(Path.Combine(fontFolder, ArabicFile));
        _arabicBold = new Face(Path.Combine(fontFolder, ArabicBoldFile));
    }

    /// <summary>Frees the fonts; measuring afterwards throws rather than reading freed memory.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            _regular.Dispose();
            _bold.Dispose();
            _arabic.Dispose();
            _arabicBold.Dispose();
        }
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float size, FontStyle style)
    {
        var main = style == FontStyle.Bold ? _bold : _regular;
        var fallback = style == FontStyle.Bold ? _arabicBold : _arabic;
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            float width = 0;
            int prevGlyph = 0;
            Face? prevFace = null;
            for (var i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                    cp = char.ConvertToUtf32(text[i], text[++i]);
                var face = main;
                var glyph = main.Glyph(cp);
                if (glyph == 0)
                {
                    var g2 = fallback.Glyph(cp);
                    if (g2 != 0)
                    {
                        face = fallback;
                        glyph = g2;
                    }
                }
                var scale = face == main ? main.Scale(size) : main.Scale(size) * face.EmUnit / main.EmUnit;
                if (prevFace == face && prevGlyph != 0) width += face.Kern(prevGlyph, glyph) * scale;
                width += face.Advance(glyph) * scale;
                prevGlyph = glyph;
                prevFace = face;
            }
            return width;
        }
    }

    /// <summary>True when the main font or its fallback has a glyph for the code point in that style.</summary>
    public bool CanDraw(int codePoint, FontStyle style = FontStyle.Regular)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var main = style == FontStyle.Bold ? _bold : _regular;
            var fallback = style == FontStyle.Bold ? _arabicBold : _arabic;
            return main.Glyph(codePoint) != 0 || fallback.Glyph(codePoint) != 0;
        }
    }

    public float LineHeight(float size)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var f = _regular;
        return (f.AscentUnits - f.DescentUnits + f.LineGapUnits) * f.Scale(size);
    }

    public float Ascent(float size)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return _regular.AscentUnits * _regular.Scale(size);
    }

    /// <summary>One font file kept in unmanaged memory until disposed, as the reader keeps pointers into it.</summary>
    sealed class Face : IDisposable
    {
        readonly stbtt_fontinfo _info = new();
        readonly Dictionary<int, int> _glyphs = new();
        readonly Dictionary<int, int> _advances = new();
        byte* _data;

        public Face(string path)
        {
            var bytes = File.ReadAllBytes(path);
            _data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            Marshal.Copy(bytes, 0, (nint)_data, bytes.Length);
            if (stbtt_InitFont(_info, _data, stbtt_GetFontOffsetForIndex(_data, 0)) == 0)
            {
                Dispose();
                throw new InvalidDataException($"not a font: {path}");
            }
            int ascent, descent, gap;
            stbtt_GetFontVMetrics(_info, &ascent, &descent, &gap);
            AscentUnits = ascent;
            DescentUnits = descent;
            LineGapUnits = gap;
            EmUnit = stbtt_ScaleForMappingEmToPixels(_info, 1);
        }

        /// <summary>Scale of one pixel per em (1 / units per em).</summary>
        public float EmUnit { get; }

        public int AscentUnits { get; }

        public int DescentUnits { get; }

        public int LineGapUnits { get; }

        public float Scale(float pixelHeight) => stbtt_ScaleForPixelHeight(_info, pixelHeight);

        public int Glyph(int codepoint)
        {
            if (!_glyphs.TryGetValue(codepoint, out var g)) _glyphs[codepoint] = g = stbtt_FindGlyphIndex(_info, codepoint);
            return g;
        }

        public int Advance(int glyph)
        {
            if (_advances.TryGetValue(glyph, out var a)) return a;
            int advance, lsb;
            stbtt_GetGlyphHMetrics(_info, glyph, &advance, &lsb);
            _advances[glyph] = advance;
            return advance;
        }

        public int Kern(int left, int right) => stbtt_GetGlyphKernAdvance(_info, left, right);

        public void Dispose()
        {
            _info.Dispose();
            NativeMemory.Free(_data);
            _data = null;
        }
    }
}
