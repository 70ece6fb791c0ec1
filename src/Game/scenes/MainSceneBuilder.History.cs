using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// The story's history: a dark sheet over the story with its title, a close button and the list of what was
    /// read; its button sits at the right end of the story bar. The panel reads its keys from the story view.
    /// </summary>
    static HistoryPanel BuildHistory(SceneNode hud, SceneNode bar, SceneNode panels)
    {
        var root = Ui.Fill(panels, "HistoryPanel");
        Ui.Panel(root, Ui.Plum.WithAlpha(0.94f)); // blocks the story behind
        var title = Ui.Node(root, "Title", Ui.Top, new Vector2(0, -110), new Vector2(760, 110));
        Ui.Label(title, "History", 64, Ui.Cream, style: FontStyle.Bold);
        var close = Ui.Button(root, "CloseButton", "buttonClose", Ui.TopRight, new Vector2(-100, -110), new Vector2(132, 144));

        var viewport = Ui.Fill(root, "Viewport");
        viewport.Rect!.OffsetMin = new Vector2(80, 90);
        viewport.Rect.OffsetMax = new Vector2(-80, -220);
        Ui.Panel(viewport, Color.Clear); // catches the drags and the wheel between the rows
        var rows = new SceneNode("Rows", viewport);
        var rowsRect = rows.AddRect();
        rowsRect.AnchorMin = new Vector2(0, 1);
        rowsRect.AnchorMax = new Vector2(1, 1);
        rowsRect.Pivot = new Vector2(0.5f, 1);
        rowsRect.SizeDelta = Vector2.Zero;
        var scroll = viewport.AddComponent(new ScrollView { Content = rows, Horizontal = false, Vertical = true, ScrollSensitivity = 150 });
        root.SetActive(false);

        var history = hud.AddComponent(new HistoryPanel { Root = root, Scroll = scroll, Rows = rows });
        close.onClick.AddListener(history.Close);
        Ui.Button(bar, "HistoryButton", "buttonHistory", new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(132, 144), history.Open);
        PassagScript.historyPanel = root;
        return history;
    }
}
