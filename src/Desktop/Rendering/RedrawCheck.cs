using Rosewood.Engine;

namespace Rosewood.Desktop.Rendering;

/// <summary>
/// Whether a tick draws: it does when the engine flagged a visible change, the draw list differs from the one last
/// drawn (its hash), a picture finished loading, or the window changed. A tick that draws nothing presents nothing.
/// </summary>
public sealed class RedrawCheck
{
    int _drawnHash;
    int _drawnGeneration = -1;
    bool _windowChanged = true;

    /// <summary>The window was resized, moved to full screen or otherwise needs its picture again.</summary>
    public void WindowChanged() => _windowChanged = true;

    public bool Due(GameHost host, SceneCollector collector, int artGeneration) =>
        _windowChanged || host.VisibleChange || collector.Hash != _drawnHash || artGeneration != _drawnGeneration;

    /// <summary>The whole view must be drawn again: the window changed, or a picture arrived (or changed its raster).</summary>
    public bool WholeDue(int artGeneration) => _windowChanged || artGeneration != _drawnGeneration;

    /// <summary>Called once the picture of this tick is drawn.</summary>
    public void Drawn(GameHost host, SceneCollector collector, int artGeneration)
    {
        _drawnHash = collector.Hash;
        _drawnGeneration = artGeneration;
        _windowChanged = false;
        host.VisibleChange = false;
    }
}
