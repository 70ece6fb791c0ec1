using System.Numerics;
using System.Text.Json;
using Rosewood.Engine;

namespace Rosewood.Rig;

/// <summary>
/// What tools/stage/measure_pieces.py measured from the character art (content/stage/rig.json): the box each
/// piece paints on its canvas, and the centres of each character's face features.
/// </summary>
public sealed class RigMeasurements
{
    readonly Dictionary<string, FaceAnchors> _anchors = new(StringComparer.Ordinal);
    readonly Dictionary<string, ((float X, float Y, float W, float H) Box, string Hash)> _boxes = new(StringComparer.Ordinal);

    static RigMeasurements? _shipped;

    public static RigMeasurements Shipped => _shipped ??= Load(ContentPaths.Combine("stage", "rig.json"));

    /// <summary>Read again on next use (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => _shipped = null;

    public static readonly RigMeasurements None = new();

    public FaceAnchors? Anchors(string key) => _anchors.GetValueOrDefault(key);

    /// <summary>The painted box of a piece ("TANIA/hair/2/hair"), or null when unmeasured.</summary>
    public (float X, float Y, float W, float H)? Box(string piece) => _boxes.TryGetValue(piece, out var b) ? b.Box : null;

    /// <summary>
    /// The box of a piece measured from exactly these file contents; null when unmeasured or when the art changed
    /// since (then the whole canvas is drawn, never a stale crop).
    /// </summary>
    public (float X, float Y, float W, float H)? Box(string piece, byte[] contents)
    {
        if (!_boxes.TryGetValue(piece, out var b)) return null;
        if (b.Hash.Length == 0) return b.Box;
        var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(contents)).ToLowerInvariant();
        if (hash.StartsWith(b.Hash, StringComparison.Ordinal)) return b.Box;
        Log.Debug($"rig.json: {piece} changed since it was measured (tools/stage/measure_pieces.py)");
        return null;
    }

    public static RigMeasurements Load(string file)
    {
        var m = new RigMeasurements();
        if (!File.Exists(file)) return m;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.TryGetProperty("anchors", out var anchors))
                foreach (var c in anchors.EnumerateObject())
                {
                    Vector2 P(string name, Vector2 fallback) =>
                        c.Value.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Array && p.GetArrayLength() == 2
                            ? new Vector2(p[0].GetSingle(), p[1].GetSingle())
                            : fallback;
                    var d = FaceAnchors.Default;
                    m._anchors[c.Name] = new FaceAnchors(P("eyes", d.Eyes), P("brows", d.Brows), P("mouth", d.Mouth));
                }
            if (doc.RootElement.TryGetProperty("boxes", out var boxes))
                foreach (var b in boxes.EnumerateObject())
                    if (b.Value.GetArrayLength() >= 4)
                        m._boxes[b.Name] = ((b.Value[0].GetSingle(), b.Value[1].GetSingle(), b.Value[2].GetSingle(), b.Value[3].GetSingle()),
                            b.Value.GetArrayLength() > 4 ? b.Value[4].GetString() ?? "" : "");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException or FormatException)
        {
            Log.Debug("rig.json: " + e.Message);
        }
        return m;
    }
}
