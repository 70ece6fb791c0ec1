using System.Text.Json.Nodes;
using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The addresses of the maker's pages, from content/links.json (one address per name: "facebook", "instagram",
/// "pinterest", "youtube", "rate", "more", …). Until the publisher sets real ones they are placeholders on the
/// reserved example domain. A name the list does not have has no address.
/// </summary>
public static class MakerLinks
{
    public const string Facebook = "facebook", Instagram = "instagram", Pinterest = "pinterest", Youtube = "youtube";

    static Dictionary<string, string>? _links;

    internal static void ResetStatics() => _links = null;

    /// <summary>The address named <paramref name="name"/>, or "" when the list has none.</summary>
    public static string Get(string name) => (_links ??= Load()).GetValueOrDefault(name, "");

    /// <summary>Asks the host to open the named page in the browser; nothing when the list has no address for it.</summary>
    public static void Open(string name)
    {
        var address = Get(name);
        if (address.Length == 0)
        {
            Log.Debug("MakerLinks: no address for " + name);
            return;
        }
        HostActivity.Call(HostActivity.OpenUrl, address);
    }

    static Dictionary<string, string> Load()
    {
        var links = new Dictionary<string, string>(StringComparer.Ordinal);
        var text = Resources.LoadText("links");
        if (text == null || !SafeJson.TryParseNode(text, JsonLimits.Manifest, out var node, out _) || node is not JsonObject o)
        {
            Log.Debug("MakerLinks: content/links.json unreadable");
            return links;
        }
        foreach (var (key, value) in o)
            if (value is JsonValue v && v.TryGetValue<string>(out var s) && s.StartsWith("https://", StringComparison.Ordinal)) links[key] = s;
        return links;
    }
}
