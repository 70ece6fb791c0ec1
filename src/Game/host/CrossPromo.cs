using System.Text.Json.Nodes;
using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// One entry of the cross-promotion list: our own chapters and stories, with a picture. <see cref="package"/> says
/// where a tap goes: "chapter:N" (that chapter in the list), "trailer" (our trailer); <see cref="action"/> which
/// caption its button shows: "read", "soon" or "trailer".
/// </summary>
public sealed record CrossPromo(string name, Sprite? icon, string package, string action)
{
    /// <summary>Shows the entry's caption on a text, in the interface language.</summary>
    public void ShowAction(TextElement text)
    {
        switch (action)
        {
            case "soon": Localisation.UiText.Show(text, "Coming soon"); break;
            case "trailer": Localisation.UiText.Show(text, "Watch the trailer"); break;
            default: Localisation.UiText.Show(text, "Read now"); break;
        }
    }

    /// <summary>The fixed list in content/promos.json, in order; empty when it cannot be read.</summary>
    public static List<CrossPromo> LoadList()
    {
        var list = new List<CrossPromo>();
        var text = Resources.LoadText("promos");
        if (text == null || !SafeJson.TryParseNode(text, JsonLimits.Manifest, out var node, out var error) || node?["promos"] is not JsonArray entries)
        {
            Log.Debug("CrossPromo: content/promos.json unreadable");
            return list;
        }
        foreach (var entry in entries.OfType<JsonObject>())
        {
            var title = (string?)entry[nameof(name)];
            var picture = (string?)entry["picture"];
            var target = (string?)entry[nameof(package)];
            var caption = (string?)entry[nameof(action)];
            if (title == null || picture == null || target == null || caption == null) continue;
            list.Add(new CrossPromo(title, Resources.LoadSprite(picture), target, caption));
        }
        return list;
    }
}
