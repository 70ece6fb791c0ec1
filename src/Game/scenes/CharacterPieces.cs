namespace Rosewood.Scenes;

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
        var box = Measurements.Box(path["characters/".Length..]);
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

    /// <summary>The measurements pieces are cropped by; tests and tools may point it elsewhere.</summary>
    public static RigMeasurements Measurements { get; set; } = RigMeasurements.Shipped;

    /// <summary>Forgets loaded pieces (after the measurements or the content folder changed).</summary>
    public static void ClearCache()
    {
        lock (Cache) Cache.Clear();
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

    [System.Text.RegularExpressions.GeneratedRegex("\\s(width|height|viewBox)\\s*=\\s*\"[^\"]*\"")]
    private static partial System.Text.RegularExpressions.Regex SizeAttribute();
}
