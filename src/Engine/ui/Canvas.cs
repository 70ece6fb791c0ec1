using System.Numerics;

namespace Rosewood.Engine;

public enum CanvasRenderMode { ScreenSpaceOverlay, ScreenSpaceCamera }

/// <summary>
/// The root of an interface tree. Canvases draw after the stage, lower sorting orders first; within a canvas,
/// elements draw in hierarchy order (later siblings on top). A canvas is laid out over the whole virtual screen.
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>The camera a camera-space canvas is drawn with (drawn like an overlay; kept for the scene's settings).</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>A canvas with no canvas above it.</summary>
    public bool IsRootCanvas => Node.Parent?.GetComponentInParent<Canvas>() == null;

    /// <summary>Makes a node with a canvas stretched over the screen.</summary>
    public static Canvas Create(string name, SceneNode? parent, int sortingOrder)
    {
        var node = parent != null ? new SceneNode(name, parent) : new SceneNode(name);
        node.AddRect().Stretch();
        var canvas = node.AddComponent(new Canvas { SortingOrder = sortingOrder });
        return canvas;
    }
}
