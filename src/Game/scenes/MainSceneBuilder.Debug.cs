using System.Numerics;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// The debug strip at the top of the screen, while the overlay is on: the name of the passage shown, and two
    /// testers' shortcuts — one finishes the running chapter, one steps the heroine through her alternative outfits.
    /// </summary>
    static void BuildDebugOverlay(GameHost host, MainMenuScript menu, GameControl looks)
    {
        var on = host.GetService<DebugOverlay>() != null;
        var canvas = Canvas.Create("Debug", null, DebugOverlay.SortingOrder).Node;
        var strip = Ui.Node(canvas, "DebugMenu", Ui.Top, new Vector2(0, -196), new Vector2(760, 64));
        Ui.Panel(strip, Ui.Plum.WithAlpha(0.8f), raycast: false);
        // The name keeps the strip's left part; the shortcuts sit at its right end.
        var line = Ui.Node(strip, "DebugText", new Vector2(0, 0.5f), new Vector2(310, 0), new Vector2(600, 60));
        // A passage name, not an interface text: it is shown as the chapter spells it.
        var text = line.AddComponent(new TextElement { FontSize = 36, Color = Ui.Cream, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        // Pictures, not words: the shortcuts are for testers and need no translation.
        var outfit = Ui.Node(strip, "DebugOutfitButton", new Vector2(1, 0.5f), new Vector2(-112, 0), new Vector2(60, 60));
        Ui.Image(outfit, "ui/tabOutfit").PreserveAspect = true;
        outfit.AddComponent(new Button { Transition = ButtonTransition.ColorTint }).onClick.AddListener(DebugOutfitStepper(looks));
        Ui.Button(strip, "DebugFinishButton", "buttonCheck", new Vector2(1, 0.5f), new Vector2(-38, 0), new Vector2(55, 60), () =>
        {
            // The end passage takes no taps under an open wardrobe, whose passage would later move on beside it.
            looks.HideChangeRoom();
            looks.nodeToContinueFromAfterChange = null;
            menu.FinishChapter();
        });
        menu.debugMenu = strip;
        menu.debugText = text;
        menu._isDebug = menu.isDebug = on;
        strip.SetActive(on);
        host.AddRoot(canvas);
    }

    /// <summary>
    /// Each tap puts the next alternative outfit on the heroine of the stage (the first through
    /// <see cref="GameControl.ChangeOutfitAlt"/>, as the testers' shortcut always did), and after the last her own
    /// looks back.
    /// </summary>
    static Action DebugOutfitStepper(GameControl looks)
    {
        var step = 0;
        return () =>
        {
            if (step < looks.outfitsAlt.Count)
            {
                if (step == 0) looks.ChangeOutfitAlt(0);
                else looks.ShowOutfitAlt(step);
                step++;
                return;
            }
            looks.ApplyChangesToMainChar();
            step = 0;
        };
    }
}
