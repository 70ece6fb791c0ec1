using System.Text.Json;

namespace Rosewood.Scenes;

/// <summary>
/// Centres of a character's eyes, brows and mouth in canvas pixels (from the top left). Emotions scale and move
/// the features about these points. Measured from the drawn pieces into content/stage/anchors.json;
/// a character not measured yet uses the shared figure layout.
/// </summary>
public sealed record FaceAnchors(Vector2 Eyes, Vector2 Brows, Vector2 Mouth)
{
    /// <summary>The shared figure layout on the 700 × 1200 canvas.</summary>
    public static readonly FaceAnchors Default = new(new(350, 205), new(350, 170), new(350, 262));

    static Dictionary<string, FaceAnchors>? _measured;

    public static FaceAnchors For(string key)
    {
        _measured ??= Load();
        return _measured.TryGetValue(key, out var a) ? a : Default;
    }

    static Dictionary<string, FaceAnchors> Load()
    {
        var result = new Dictionary<string, FaceAnchors>();
        var file = ContentPaths.Combine("stage", "anchors.json");
        if (!File.Exists(file)) return result;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var c in doc.RootElement.EnumerateObject())
            {
                Vector2 P(string name) => c.Value.TryGetProperty(name, out var p) && p.GetArrayLength() == 2
                    ? new Vector2(p[0].GetSingle(), p[1].GetSingle())
                    : name switch { "eyes" => Default.Eyes, "brows" => Default.Brows, _ => Default.Mouth };
                result[c.Name] = new FaceAnchors(P("eyes"), P("brows"), P("mouth"));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or IOException)
        {
            Log.Debug("anchors.json: " + e.Message);
        }
        return result;
    }
}
