namespace Rosewood.Scenes;

/// <summary>
/// Set as a host service to turn the debug overlay on: the main scene then shows the name of each passage as it is
/// shown, in a small strip at the top of the screen (the desktop's --debug).
/// </summary>
public sealed class DebugOverlay
{
    /// <summary>Over everything, the splash included: it is read while the screens change.</summary>
    public const int SortingOrder = 950;
}
