using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Rig;

/// <summary>
/// Loads the drawn pieces of the characters, "characters/&lt;KEY&gt;/&lt;piece&gt;" → content/art/….svg. Every piece
/// of a figure shares one canvas, so each stands on the canvas' bottom centre (the feet) unless the file names
/// another pivot, and all are drawn at the stage scale of the figures. Avatars are interface pictures and load as
/// ordinary built-in resources.
/// </summary>
public static partial class CharacterPieces
{
    static readonly Dictionary<string, Sprite?> Cache = new(StringComparer.Ordinal);

    /// <summary>The piece at <paramref name="path"/>, or null when it is not drawn (yet).</summary>
    public static Sprite? Load(string path)
    {
        if (path.EndsWith("/avatar", StringComparison.Ordinal)) return Resources.LoadSprite(path);
        lock (Cache)
        {
            if (Cache.TryGetValue(path, out var cached)) return cached;
            var sprite = Read(path);
            Cache[path] = sprite;
            return sprite;
        }
    }

    static Sprite? Read(string path)
    {
        if (path.Split('/').Any(p => p is "" or "." or ".." || p.Contains('\\'))) return null;
        var file = ContentPaths.Combine(["art", .. path.Split('/')]) + ".svg";
        if (!File.Exists(file)) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(file);
        }
        catch (IOException e)
        {
            Log.Debug($"Character piece {path}: {e.Message}");
            return null;
        }
        if (!SpriteHeader.TryRead(data, out var w, out var h, out var pivot, out var error))
        {
            Log.Debug($"Character piece {path}: {error}");
            return null;
        }
        var feet = pivot ?? new Vector2(0.5f, 0);
        var box = Measurements.Box(path["characters/".Length..], data);
        if (box is not { } b || b.W <= 0 || b.H <= 0)
            return new Sprite(path, w, h, file) { Pivot = feet, PixelsPerUnit = CharacterArt.PixelsPerUnit };

        // Draw only the painted part of the canvas; the pivot moves with the crop, so the piece still stacks.
        var cropped = Crop(data, b);
        if (cropped == null) return new Sprite(path, w, h, file) { Pivot = feet, PixelsPerUnit = CharacterArt.PixelsPerUnit };
        var pivotPx = new Vector2(feet.X * w, (1 - feet.Y) * h); // from the top left of the canvas
        return new Sprite(path, b.W, b.H, null, cropped)
        {
            Pivot = new Vector2((pivotPx.X - b.X) / b.W, 1 - (pivotPx.Y - b.Y) / b.H),
            PixelsPerUnit = CharacterArt.PixelsPerUnit,
        };
    }

    /// <summary>
    /// One picture of several pieces drawn on the same canvas, stacked in the order given: an eye style is its eye
    /// and its lid, so the wardrobe's one sprite per eye keeps the lashes. Null when none of the pieces exists.
    /// </summary>
    public static Sprite? LoadLayered(params string[] paths)
    {
        var key = string.Join("+", paths);
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            var sprite = ReadLayered(key, paths);
            Cache[key] = sprite;
            return sprite;
        }
    }

    static Sprite? ReadLayered(string name, string[] paths)
    {
        var parts = new List<string>();
        (float X0, float Y0, float X1, float Y1)? union = null;
        var allMeasured = true;
        for (var i = 0; i < paths.Length; i++)
        {
            var piece = Read(paths[i]);
            if (piece == null) continue;
            var text = piece.Data != null
                ? System.Text.Encoding.UTF8.GetString(piece.Data)
                : File.ReadAllText(piece.SourcePath!);
            var root = SvgRoot().Match(text);
            var end = text.LastIndexOf("</svg>", StringComparison.Ordinal);
            if (!root.Success || end < root.Index + root.Length) continue;
            // Each file numbers its own gradients and clips; keep them apart.
            var inner = text[(root.Index + root.Length)..end];
            parts.Add(IdReference().Replace(inner, m => m.Groups[1].Value + "p" + i + "_"));
            // A piece read whole (unmeasured, or changed since) leaves the layered picture whole too.
            var box = piece.SourcePath == null ? Measurements.Box(paths[i]["characters/".Length..]) : null;
            if (box is { } b)
            {
                union = union is { } u
                    ? (Math.Min(u.X0, b.X), Math.Min(u.Y0, b.Y), Math.Max(u.X1, b.X + b.W), Math.Max(u.Y1, b.Y + b.H))
                    : (b.X, b.Y, b.X + b.W, b.Y + b.H);
            }
            else allMeasured = false;
        }
        if (parts.Count == 0) return null;
        var (cw, ch) = (CharacterArt.DefaultCanvas.X, CharacterArt.DefaultCanvas.Y);
        var svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" version=\"1.1\" width=\"{cw}\" height=\"{ch}\" viewBox=\"0 0 {cw} {ch}\">"
            + string.Concat(parts) + "</svg>";
        var data = System.Text.Encoding.UTF8.GetBytes(svg);
        var feet = new Vector2(0.5f, 0);
        if (!allMeasured || union is not { } u2)
            return new Sprite(name, cw, ch, null, data) { Pivot = feet, PixelsPerUnit = CharacterArt.PixelsPerUnit };
        var crop = (u2.X0, u2.Y0, u2.X1 - u2.X0, u2.Y1 - u2.Y0);
        return new Sprite(name, crop.Item3, crop.Item4, null, Crop(data, crop))
        {
            Pivot = new Vector2((cw / 2 - crop.X0) / crop.Item3, 1 - (ch - crop.Y0) / crop.Item4),
            PixelsPerUnit = CharacterArt.PixelsPerUnit,
        };
    }

    /// <summary>
    /// The viewer's left or right half of a piece (split at the canvas' centre line), standing where the whole piece
    /// stands: a brow that can move on its own. Null when the piece is missing.
    /// </summary>
    public static Sprite? LoadHalf(string path, bool left)
    {
        var key = path + (left ? "#L" : "#R");
        lock (Cache)
        {
            if (Cache.TryGetValue(key, out var cached)) return cached;
            Sprite? sprite = null;
            var whole = Read(path);
            if (whole != null)
            {
                var data = whole.Data ?? File.ReadAllBytes(whole.SourcePath!);
                var (cw, ch) = (CharacterArt.DefaultCanvas.X, CharacterArt.DefaultCanvas.Y);
                var measured = whole.SourcePath == null ? Measurements.Box(path["characters/".Length..]) : null;
                var (x0, y0, x1, y1) = measured is { } m ? (m.X, m.Y, m.X + m.W, m.Y + m.H) : (0f, 0f, cw, ch);
                if (left) x1 = Math.Min(x1, cw / 2);
                else x0 = Math.Max(x0, cw / 2);
                if (x1 > x0 && Crop(data, (x0, y0, x1 - x0, y1 - y0)) is { } half)
                    sprite = new Sprite(key, x1 - x0, y1 - y0, null, half)
                    {
                        Pivot = new Vector2((cw / 2 - x0) / (x1 - x0), 1 - (ch - y0) / (y1 - y0)),
                        PixelsPerUnit = CharacterArt.PixelsPerUnit,
                    };
            }
            Cache[key] = sprite;
            return sprite;
        }
    }

    static RigMeasurements? _measurements;

    /// <summary>The measurements pieces are cropped by (the shipped ones unless set); tests and tools may point it elsewhere.</summary>
    public static RigMeasurements Measurements
    {
        get => _measurements ?? RigMeasurements.Shipped;
        set => _measurements = value;
    }

    /// <summary>Forgets loaded pieces (after the measurements or the content folder changed).</summary>
    public static void ClearCache()
    {
        lock (Cache) Cache.Clear();
    }

    /// <summary>No pieces loaded and the shipped measurements (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics()
    {
        ClearCache();
        _measurements = null;
    }

    /// <summary>The SVG with its root element's size and view box narrowed to <paramref name="box"/>.</summary>
    static byte[]? Crop(byte[] data, (float X, float Y, float W, float H) box)
    {
        var text = System.Text.Encoding.UTF8.GetString(data);
        var root = SvgRoot().Match(text);
        if (!root.Success) return null;
        string F(float v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
        var element = root.Value;
        element = SizeAttribute().Replace(element, "");
        element = element.Insert(4, $" width=\"{F(box.W)}\" height=\"{F(box.H)}\" viewBox=\"{F(box.X)} {F(box.Y)} {F(box.W)} {F(box.H)}\"");
        return System.Text.Encoding.UTF8.GetBytes(text[..root.Index] + element + text[(root.Index + root.Length)..]);
    }

    [System.Text.RegularExpressions.GeneratedRegex("<svg\\b[^>]*>", System.Text.RegularExpressions.RegexOptions.Singleline)]
    private static partial System.Text.RegularExpressions.Regex SvgRoot();

    [System.Text.RegularExpressions.GeneratedRegex("(\\bid=\"|url\\(#|href=\"#)")]
    private static partial System.Text.RegularExpressions.Regex IdReference();

    [System.Text.RegularExpressions.GeneratedRegex("\\s(width|height|viewBox)\\s*=\\s*\"[^\"]*\"")]
    private static partial System.Text.RegularExpressions.Regex SizeAttribute();
}
