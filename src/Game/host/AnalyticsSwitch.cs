using Rosewood.Economy;
using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The settings row that turns the play statistics on or off: the events the game would report are kept in
/// analytics.jsonl on this computer only, and nothing at all is written while they are off.
/// </summary>
public sealed class AnalyticsSwitch : Component
{
    public ImageElement? toggleImage;

    public Sprite? onSprite, offSprite;

    protected override void OnEnable() => Show();

    public void Toggle()
    {
        Progress.AnalyticsOff = !Progress.AnalyticsOff;
        Progress.Flush();
        Show();
        GameEvents.Current?.Raise("statistics", ("on", !Progress.AnalyticsOff));
    }

    void Show()
    {
        if (toggleImage != null) toggleImage.Sprite = Progress.AnalyticsOff ? offSprite : onSprite;
    }
}
