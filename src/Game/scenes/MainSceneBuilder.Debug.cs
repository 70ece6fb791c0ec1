using System.Numerics;
using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>The debug strip at the top of the screen: the name of the passage shown, while the overlay is on.</summary>
    static void BuildDebugOverlay(GameHost host, MainMenuScript menu)
    {
        var on = host.GetService<DebugOverlay>() != null;
        var canvas = Canvas.Create("Debug", null, DebugOverlay.SortingOrder).Node;
        var strip = Ui.Node(canvas, "DebugMenu", Ui.Top, new Vector2(0, -196), new Vector2(760, 64));
        Ui.Panel(strip, Ui.Plum.WithAlpha(0.8f), raycast: false);
        var line = Ui.Node(strip, "DebugText", Ui.Center, Vector2.Zero, new Vector2(720, 60));
        // A passage name, not an interface text: it is shown as the chapter spells it.
        var text = line.AddComponent(new TextElement { FontSize = 36, Color = Ui.Cream, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        menu.debugMenu = strip;
        menu.debugText = text;
        menu._isDebug = menu.isDebug = on;
        strip.SetActive(on);
        host.AddRoot(canvas);
    }
}
