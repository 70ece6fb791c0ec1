/*
 * Finds a picture's pixel size from its encoded bytes and builds a Sprite from it, adding a pivot
 * and slice border that an SVG may state in comments. CreateSprite relies on TryRead, which
 * branches on the PNG signature and tries everything else as SVG. A refused picture gives false or
 * null, with the reason in the error text. The border comes from a separate text search over the
 * raw bytes, made only once the size has been accepted.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;

namespace Rosewood.Engine;

/// <summary>
/// Reads a picture's size (and an optional pivot) from its encoded bytes without decoding it: the width and
/// height of an SVG's root element (or its view box), or a PNG's header.
/// </summary>
public static partial class SpriteHeader
{
    /// <summary>
    /// Caps the byte count before parsing and the character count inside the XML reader.
    /// </summary>
    const int MaxSvgBytes = 16 * 1024 * 1024;

    /// <summary>Makes a sprite from SVG or PNG bytes, or returns null with the reason.</summary>
    public static Sprite? CreateSprite(string name, byte[] data, string? sourcePath, out string error)
    {
        if (!TryRead(data, out var width, out var height, out var pivot, out error)) return null;
        var border = IsPng(data) ? 0 : SliceBorder(data);
        // The sprite receives the bytes only when there is no source path. Pivot is assigned only
        // when one was found, so otherwise the Sprite's own default stands.
        return pivot is { } p
            ? new Sprite(name, width, height, sourcePath, sourcePath == null ? data : null) { Pivot = p, Border = border }
            : new Sprite(name, width, height, sourcePath, sourcePath == null ? data : null) { Border = border };
    }

    /// <summary>
    /// Pivot stays null for a PNG, and on failure both sizes are 0.
    /// </summary>
    public static bool TryRead(byte[] data, out float width, out float height, out Vector2? pivot, out string error)
    {
        width = height = 0;
        pivot = null;
        if (IsPng(data)) return TryReadPng(data, out width, out height, out error);
        return TryReadSvg(data, out width, out height, out pivot, out error);
    }

    public static bool IsPng(ReadOnlySpan<byte> data) =>
        data.Length >= 8 && data[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);

    static bool TryReadPng(byte[] data, out float width, out float height, out string error)
    {
        width = height = 0;
        // Signature, then the IHDR chunk: length, "IHDR", width, height (big-endian).
        if (data.Length < 24 || !data.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            error = "PNG without a header chunk";
            return false;
        }
        var w = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(16));
        var h = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(20));
        if (w is 0 or > 16384 || h is 0 or > 16384)
        {
            error = $"PNG size {w}x{h} out of range";
            return false;
        }
        (width, height, error) = (w, h, "");
        return true;
    }

    static bool TryReadSvg(byte[] data, out float width, out float height, out Vector2? pivot, out string error)
    {
        width = height = 0;
        pivot = null;
        if (data.Length > MaxSvgBytes) { error = "SVG too large"; return false; }
        // With DTDs prohibited, a DOCTYPE makes the reader throw XmlException, which is reported
        // below as malformed SVG.
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxSvgBytes,
            IgnoreWhitespace = true,
        };
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(data), settings);
            string? pivotText = null;
            // Every path returns at the first element, so markup after the root's start tag is
            // never read or validated.
            while (reader.Read())
            {
                // Only the first comment before the root counts; a pivot in a later one is
                // ignored.
                if (reader.NodeType == XmlNodeType.Comment && pivotText == null) pivotText = reader.Value;
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") { error = "not an SVG picture"; return false; }
                var w = Length(reader.GetAttribute("width"));
                var h = Length(reader.GetAttribute("height"));
                var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
                // The view box fills only a missing or unreadable side: "0 0 64 32" with
                // width="100" gives 100 x 32.
                if ((w == null || h == null) && box is { Length: 4 })
                {
                    w ??= Length(box[2]);
                    h ??= Length(box[3]);
                }
                // This test also catches null, so the .Value reads that follow cannot throw.
                if (w is not > 0 || h is not > 0) { error = "SVG without a width and height"; return false; }
                (width, height) = (w.Value, h.Value);
                pivot = ParsePivot(pivotText, width, height);
                error = "";
                return true;
            }
            error = "no SVG element";
            return false;
        }
        catch (XmlException e)
        {
            error = "malformed SVG: " + e.Message;
            return false;
        }
    }

    /// <summary>
    /// "12px" gives 12, while "50%" or "2em" gives null and lets the view box decide.
    /// </summary>
    static float? Length(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        if (t.EndsWith("px", StringComparison.Ordinal)) t = t[..^2];
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;
    }

    /// <summary>"pivot: x y" in pixels from the top left becomes a pivot from the bottom left; "centre" is the default.</summary>
    static Vector2? ParsePivot(string? comment, float width, float height)
    {
        if (comment == null) return null;
        var m = PivotPattern().Match(comment);
        if (!m.Success) return null;
        var x = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        var y = float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        // Flips y: in a 100 x 200 picture, "pivot: 50 50" becomes (0.5, 0.75). Points outside the
        // picture are not clamped.
        return new Vector2(x / width, 1 - y / height);
    }

    [GeneratedRegex(@"^\s*pivot:\s*(-?[0-9]+(?:\.[0-9]+)?)\s+(-?[0-9]+(?:\.[0-9]+)?)")]
    private static partial Regex PivotPattern();

    /// <summary>"9-slice border N" in the picture's leading comment (the art kit writes it there), else 0.</summary>
    static float SliceBorder(byte[] data)
    {
        // Only the first 600 bytes are searched; a character cut at that edge decodes to a
        // replacement character instead of throwing.
        var head = Encoding.UTF8.GetString(data, 0, Math.Min(data.Length, 600));
        var m = BorderPattern().Match(head);
        return m.Success && float.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var b) ? b : 0;
    }

    /// <summary>
    /// Excluding "&gt;" stops the match from running past the end of the comment it began in.
    /// </summary>
    [GeneratedRegex(@"<!--[^>]*?9-slice border\s+([0-9]+(?:\.[0-9]+)?)")]
    private static partial Regex BorderPattern();

    /// <summary>
    /// GetString keeps a byte order mark as U+FEFF, hence the trim.
    /// </summary>
    internal static string Utf8(byte[] data) => new UTF8Encoding(false).GetString(data).TrimStart('\uFEFF');
}
