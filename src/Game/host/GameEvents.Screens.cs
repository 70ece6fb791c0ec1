using Rosewood.Engine;
using Rosewood.Story;

namespace Rosewood.HostBridge;

/// <summary>
/// Screens and panels shown and hidden. A screen is a top-level canvas (the chapter list, the story view, a
/// chapter, the panels' canvas, the splash's); a panel is a child of a screen stretched over all of it (a shop, the
/// chapter-done menu, the wardrobe, the splash), passages excepted, which have events of their own. They are
/// looked at when a frame ends and before any other event, so the hiding comes before the showing that replaced
/// it, and a passage after the screen it is on.
/// </summary>
public sealed partial class GameEvents
{
    readonly List<(SceneNode Node, string? Screen)> _shown = [];
    readonly List<SceneNode> _walk = [];

    void ObserveScreens()
    {
        for (var i = 0; i < _shown.Count; i++)
        {
            var (node, screen) = _shown[i];
            if (!node.IsDestroyed && node.ActiveInHierarchy) continue;
            _shown.RemoveAt(i--);
            Tell(node, screen, shown: false);
        }
        _walk.Clear();
        _walk.AddRange(_host.Roots);
        // Depth first over active nodes only; a screen's subtree is not searched past its panels.
        while (_walk.Count > 0)
        {
            var node = _walk[^1];
            _walk.RemoveAt(_walk.Count - 1);
            if (!node.ActiveSelf || node.IsDestroyed) continue;
            if (node.GetComponent<Canvas>() is { Enabled: true } canvas && canvas.IsRootCanvas)
            {
                See(node, null);
                for (var i = 0; i < node.ChildCount; i++)
                    if (IsPanel(node.GetChild(i)) && node.GetChild(i).ActiveSelf) See(node.GetChild(i), node.Name);
                continue;
            }
            for (var i = node.ChildCount - 1; i >= 0; i--) _walk.Add(node.GetChild(i));
        }
    }

    /// <param name="screen">The screen a panel is on (kept: a destroyed panel has no parent to ask), null for a screen.</param>
    void See(SceneNode node, string? screen)
    {
        foreach (var (n, _) in _shown)
            if (n == node) return;
        _shown.Add((node, screen));
        Tell(node, screen, shown: true);
    }

    void Tell(SceneNode node, string? screen, bool shown)
    {
        if (screen == null) Raise(shown ? ScreenShown : ScreenHidden, ("name", node.Name));
        else Raise(shown ? PanelShown : PanelHidden, ("name", node.Name), ("screen", screen));
    }

    static bool IsPanel(SceneNode node) =>
        node.Rect is { AnchorMin: { X: 0, Y: 0 }, AnchorMax: { X: 1, Y: 1 } } && node.GetComponent<PassagScript>() == null;
}
