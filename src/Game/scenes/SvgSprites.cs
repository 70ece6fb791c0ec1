using System.Globalization;
using System.Text.RegularExpressions;

namespace Rosewood.Scenes;

/// <summary>
/// Stage pictures from the shipped art: a resource path such as "BGS/BEACH" or "characters/TANIA/head" names
/// content/art/&lt;path&gt;.svg. The sprite carries the file's pixel size and pivot; the front end rasterises it.
/// Pivots: a "pivot: x y" comment (pixels from the top left) wins; characters stand on their feet (bottom
/// centre); everything else is centred.
/// </summary>
public static partial class SvgSprites
{
    static readonly Dictionary<string, Sprite?> Cache = new();

    /// <summary>The sprite at <paramref name="resourcePath"/>, or null when there is no such picture.</summary>
    public static Sprite? Load(string resourcePath) => Load(resourcePath, CharacterPixelsPerUnit(resourcePath));

    static float CharacterPixelsPerUnit(string path) =>
        path.StartsWith("characters/", StringComparison.Ordinal) && !path.EndsWith("/avatar", StringComparison.Ordinal)
            ? CharacterArt.PixelsPerUnit : 96f;

    static Sprite? Load(string resourcePath, float ppu)
    {
        var file = ContentPaths.Combine(["art", .. resourcePath.Split('/')]) + ".svg";
        lock (Cache)
        {
            if (Cache.TryGetValue(file, out var cached)) return cached;
            var sprite = File.Exists(file) ? FromFile(resourcePath, file, ppu) : null;
            Cache[file] = sprite;
            return sprite;
        }
    }

    static Sprite? FromFile(string name, string file, float ppu)
    {
        string head;
        using (var reader = new StreamReader(file))
        {
            var buffer = new char[4096];
            head = new string(buffer, 0, reader.ReadBlock(buffer, 0, buffer.Length));
        }
        var svg = SvgElement().Match(head);
        if (!svg.Success) return null;
        var w = Number(Attribute(svg.Value, "width"));
        var h = Number(Attribute(svg.Value, "height"));
        if (w <= 0 || h <= 0) return null;
        var pivot = name.StartsWith("characters/", StringComparison.Ordinal) ? new Vector2(0.5f, 0f) : new Vector2(0.5f, 0.5f);
        var comment = PivotComment().Match(head);
        if (comment.Success)
            pivot = new Vector2(Number(comment.Groups[1].Value) / w, 1 - Number(comment.Groups[2].Value) / h);
        return new Sprite(name, w, h, file) { Pivot = pivot, PixelsPerUnit = ppu };
    }

    static string Attribute(string element, string name)
    {
        var m = Regex.Match(element, "\\s" + name + "\\s*=\\s*\"([^\"]*)\"");
        return m.Success ? m.Groups[1].Value : "";
    }

    static float Number(string text) =>
        float.TryParse(text.Replace("px", ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    [GeneratedRegex("<svg\\b[^>]*>", RegexOptions.Singleline)]
    private static partial Regex SvgElement();

    [GeneratedRegex("<!--\\s*pivot:\\s*([-0-9.]+)\\s+([-0-9.]+)\\s*-->")]
    private static partial Regex PivotComment();
}
