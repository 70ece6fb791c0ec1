/*
 * Serves fonts to FontStashSharp by way of stb_truetype, sized by one main font. The loader's
 * constructor parses the main font once, keeps its vertical metrics and em ratio, and drops the
 * parsed copy. Each source made by Load points back to the loader, so glyphs of different fonts
 * share one em size and one set of line metrics. A source owns a native copy of its font bytes,
 * which must outlive its last glyph call and is freed by Dispose.
 */
using System.Runtime.InteropServices;
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// Loads fonts for FontStashSharp with the engine's size rule: a size is the pixel height (ascent to descent) of
/// the main font, and every font of the family — the fallbacks too — is scaled to the main font's em at that size.
/// Line metrics are the main font's, so all lines of a text share one baseline grid.
/// </summary>
public sealed class EmMatchedFontLoader : IFontLoader
{
    readonly float _emPerPixelHeight;
    readonly (int Ascent, int Descent, int LineGap) _mainUnits;
    readonly int _mainUnitsPerEm;

    /// <summary>Uses <paramref name="mainFont"/> (the family's first font) to define sizes and line metrics.</summary>
    public unsafe EmMatchedFontLoader(byte[] mainFont)
    {
        // The source receives this loader before its fields are set; that works because only its
        // own font's values are read here, not sizes or scales.
        using var main = new Source(mainFont, this);
        _mainUnits = (main.Ascent, main.Descent, main.LineGap);
        _mainUnitsPerEm = main.UnitsPerEm;
        // Descent is negative, so the subtraction gives the full height: ascent 1000, descent -250
        // and 1000 units per em give 0.8, and size 20 means a 16 pixel em.
        _emPerPixelHeight = (float)main.UnitsPerEm / (main.Ascent - main.Descent);
    }

    public IFontSource Load(byte[] data) => new Source(data, this);

    unsafe sealed class Source : IFontSource
    {
        readonly stbtt_fontinfo _info = new();
        readonly EmMatchedFontLoader _loader;
        byte* _data;

        public Source(byte[] bytes, EmMatchedFontLoader loader)
        {
            _loader = loader;
            // The font info keeps this pointer and reads tables through it on later calls, so the
            // bytes need an address the garbage collector cannot move.
            _data = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            Marshal.Copy(bytes, 0, (nint)_data, bytes.Length);
            if (stbtt_InitFont(_info, _data, stbtt_GetFontOffsetForIndex(_data, 0)) == 0)
            {
                // A throwing constructor leaves the caller nothing to dispose, so the copy is
                // freed here.
                NativeMemory.Free(_data);
                _data = null;
                throw new InvalidDataException("not a font");
            }
            int ascent, descent, gap;
            stbtt_GetFontVMetrics(_info, &ascent, &descent, &gap);
            Ascent = ascent;
            Descent = descent;
            LineGap = gap;
            // The scale for a one pixel em is 1 / units per em; rounding its inverse removes float
            // error.
            UnitsPerEm = (int)MathF.Round(1 / stbtt_ScaleForMappingEmToPixels(_info, 1));
        }

        public int Ascent { get; }

        public int Descent { get; }

        public int LineGap { get; }

        public int UnitsPerEm { get; }

        float Scale(float size) => stbtt_ScaleForMappingEmToPixels(_info, size * _loader._emPerPixelHeight);

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
        {
            var (a, d, g) = _loader._mainUnits;
            var mainScale = fontSize * _loader._emPerPixelHeight / _loader._mainUnitsPerEm;
            ascent = (int)(a * mainScale + 0.5f);
            // The cast truncates toward zero, so a negative descent rounds by subtracting: -4.6
            // becomes -5.1, then -5.
            descent = (int)(d * mainScale - 0.5f);
            lineHeight = (int)((a - d + g) * mainScale + 0.5f);
        }

        public int? GetGlyphId(int codepoint)
        {
            // Glyph 0 is the font's missing-glyph shape, so it is reported as no glyph.
            var g = stbtt_FindGlyphIndex(_info, codepoint);
            return g == 0 ? null : g;
        }

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
        {
            int adv, lsb;
            stbtt_GetGlyphHMetrics(_info, glyphId, &adv, &lsb);
            var scale = Scale(fontSize);
            advance = (int)(adv * scale + 0.5f);
            int bx0, by0, bx1, by1;
            stbtt_GetGlyphBitmapBox(_info, glyphId, scale, scale, &bx0, &by0, &bx1, &by1);
            x0 = bx0;
            y0 = by0;
            x1 = bx1;
            y1 = by1;
        }

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
        {
            var scale = Scale(fontSize);
            fixed (byte* b = buffer)
                stbtt_MakeGlyphBitmap(_info, b + startIndex, outWidth, outHeight, outStride, scale, scale, glyphId);
        }

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            (int)MathF.Round(stbtt_GetGlyphKernAdvance(_info, previousGlyphId, glyphId) * Scale(fontSize));

        public void Dispose()
        {
            // Clearing the pointer afterwards makes a second call do nothing.
            if (_data != null) NativeMemory.Free(_data);
            _data = null;
        }
    }
}
