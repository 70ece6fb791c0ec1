using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>
/// The reading page of the settings: text speed and text size step through their choices on each tap, auto-advance,
/// skipping read lines and high contrast switch on and off. Each change is stored and flushed at once; speed,
/// auto-advance and skipping apply from the next line, size and contrast from the next chapter opened.
/// </summary>
public sealed class ReadingMenuScript : Component
{
    public TextElement? speedValue, sizeValue;

    public ImageElement? autoSwitch, skipSwitch, contrastSwitch;

    public Sprite? onSprite, offSprite;

    protected override void OnEnable() => Show();

    public void NextSpeed()
    {
        ReadingSettings.TextSpeed = (ReadingSettings.TextSpeed + 1) % ReadingSettings.CharsPerFrame.Length;
        Changed();
    }

    public void NextSize()
    {
        ReadingSettings.TextSize = (ReadingSettings.TextSize + 1) % ReadingSettings.SizeFactors.Length;
        Changed();
    }

    public void ToggleAutoAdvance()
    {
        ReadingSettings.AutoAdvance = !ReadingSettings.AutoAdvance;
        Changed();
    }

    public void ToggleSkipRead()
    {
        ReadingSettings.SkipRead = !ReadingSettings.SkipRead;
        Changed();
    }

    public void ToggleHighContrast()
    {
        ReadingSettings.HighContrast = !ReadingSettings.HighContrast;
        Changed();
    }

    void Changed()
    {
        Progress.Flush();
        Show();
    }

    /// <summary>Shows each setting's stored value.</summary>
    public void Show()
    {
        if (speedValue != null) UiText.Show(speedValue, ReadingSettings.TextSpeed switch { 0 => "Normal", 1 => "Fast", 2 => "Faster", _ => "Instant" });
        if (sizeValue != null) UiText.Show(sizeValue, ReadingSettings.TextSize switch { 0 => "Regular", 1 => "Large", _ => "Largest" });
        Switch(autoSwitch, ReadingSettings.AutoAdvance);
        Switch(skipSwitch, ReadingSettings.SkipRead);
        Switch(contrastSwitch, ReadingSettings.HighContrast);
    }

    void Switch(ImageElement? image, bool on)
    {
        if (image != null) image.Sprite = on ? onSprite : offSprite;
    }
}
