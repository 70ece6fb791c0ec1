using System.Numerics;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// The reading page of the settings, opened by its row on the settings page: text speed and text size show
    /// their choice and step on at a tap, auto-advance, skipping read lines and high contrast show a switch.
    /// </summary>
    static SceneNode BuildReadingPage(SceneNode canvas, SceneNode settingsRows, MainMenuScript menu)
    {
        var (page, panel) = Page(canvas, "ReadingMenu", UiText.Key("Reading"), new Vector2(960, 1000), () => menu.readingMenu?.SetActive(false));
        var rows = Ui.Node(panel, "Rows", Ui.Top, new Vector2(0, -200), new Vector2(RowWidth, 5 * (RowHeight + RowGap)), new Vector2(0.5f, 1));
        var reading = new ReadingMenuScript { onSprite = Resources.LoadSprite("ui/toggleOn"), offSprite = Resources.LoadSprite("ui/toggleOff") };
        reading.speedValue = ChoiceRow(rows, "TextSpeedButton", UiText.Key("Text speed"), reading.NextSpeed);
        reading.autoSwitch = SwitchRow(rows, "AutoAdvanceButton", UiText.Key("Auto-advance"), reading.ToggleAutoAdvance);
        reading.skipSwitch = SwitchRow(rows, "SkipReadButton", UiText.Key("Skip read lines"), reading.ToggleSkipRead);
        reading.sizeValue = ChoiceRow(rows, "TextSizeButton", UiText.Key("Text size"), reading.NextSize);
        reading.contrastSwitch = SwitchRow(rows, "HighContrastButton", UiText.Key("High contrast"), reading.ToggleHighContrast);
        page.AddComponent(reading);
        SettingsRow(settingsRows, "ReadingButton", "ui/iconHistory", UiText.Key("Reading"), () => page.SetActive(true));
        menu.readingMenu = page;
        return page;
    }

    /// <summary>A settings row whose words leave room at its right end for a value or a switch.</summary>
    static Button ReadingRow(SceneNode rows, string name, string label, Action onClick)
    {
        var row = SettingsRow(rows, name, null, label, onClick);
        var words = row.Node.Find("Label")!;
        words.Rect!.Place(new Vector2(0, 0.5f), new Vector2(50, 4), new Vector2(400, 104), new Vector2(0, 0.5f));
        words.GetComponent<TextElement>()!.FontSize = 40;
        return row;
    }

    static TextElement ChoiceRow(SceneNode rows, string name, string label, Action onClick)
    {
        var row = ReadingRow(rows, name, label, onClick);
        var value = Ui.Node(row.Node, "Value", new Vector2(1, 0.5f), new Vector2(-40, 4), new Vector2(320, 100), new Vector2(1, 0.5f));
        return value.AddComponent(new TextElement { FontSize = 40, Color = Ui.Rosewood, Style = FontStyle.Bold, Alignment = TextAnchor.MiddleRight, RaycastTarget = false });
    }

    static ImageElement SwitchRow(SceneNode rows, string name, string label, Action onClick)
    {
        var row = ReadingRow(rows, name, label, onClick);
        var toggle = Ui.Node(row.Node, "Switch", new Vector2(1, 0.5f), new Vector2(-120, 4), new Vector2(150, 81));
        return Ui.Image(toggle, "ui/toggleOff", raycast: false);
    }
}
