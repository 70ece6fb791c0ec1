/*
 * Builds the settings side of the main scene: the settings, rename, language and information pages
 * on one canvas, and the exit question with the toast on another. BuildSettings runs it all. It
 * puts two corner buttons on the main menu, creates the settings script, has a builder make each
 * page, then stores the finished nodes in the fields of the main menu script and the settings
 * script. The script has to exist before the pages, because their buttons are bound to its methods
 * and their images are stored in its fields. The page builders here share Page for the frame and
 * SettingsRow for the list, and hand back hidden nodes.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Stage;
namespace Rosewood.Scenes;

/// <summary>What the settings section made: the settings layer with its pages, and the exit question.</summary>
public sealed class SettingsSection
{
    /// <summary>
    /// The component attached to SettingsMenu, whose fields point at the rename and language pages
    /// and at the images it works with.
    /// </summary>
    public required SettingsMenuScript Menu { get; init; }

    /// <summary>The settings page itself, and its rows' container (rows are stacked top to bottom).</summary>
    public required SceneNode SettingsMenu { get; init; }

    /// <summary>
    /// The child count of this node decides where the next row goes, so a child that is not a row
    /// would leave a gap in the list.
    /// </summary>
    public required SceneNode Rows { get; init; }

    public required SceneNode RenameMenu { get; init; }

    /// <summary>
    /// The main menu's badge and the language row of the settings page both lead here; the main
    /// menu script and the settings script each hold this same node.
    /// </summary>
    public required SceneNode LanguagesMenu { get; init; }

    public required SceneNode InfoMenu { get; init; }

    /// <summary>
    /// Sits on the dialogs canvas, not under the settings canvas, so hiding or reordering the
    /// settings layer leaves it alone.
    /// </summary>
    public required SceneNode ExitMenu { get; init; }
}

public static partial class MainSceneBuilder
{
    /// <summary>Over the start-up screen (the back key may ask to quit while it shows), under the splash.</summary>
    public const int DialogsOrder = 860;

    /// <summary>The languages of the language menu, by file name, in the order of the language table.</summary>
    public static readonly string[] MenuLanguages =
        ["local_en", "local_it", "local_fr", "local_tr", "local_ru", "local_de", "local_pt", "local_es", "local_ar", "local_pl", "local_sr"];

    /// <summary>Each language's name in its own language, as the language menu shows it whatever the interface speaks.</summary>
    public static readonly IReadOnlyDictionary<string, string> LanguageNames = new Dictionary<string, string>
    {
        ["local_en"] = "English",
        ["local_it"] = "Italiano",
        ["local_fr"] = "Français",
        ["local_tr"] = "Türkçe",
        ["local_ru"] = "Русский",
        ["local_de"] = "Deutsch",
        ["local_pt"] = "Português",
        ["local_es"] = "Español",
        ["local_ar"] = "العربية",
        ["local_pl"] = "Polski",
        ["local_sr"] = "Српски",
    };

    /// <summary>
    /// A row and its gap take 124 + 16 = 140 units; SettingsRow places rows by that pitch and
    /// GrowRows sizes the container by it, so both must keep using the same constants.
    /// </summary>
    const float RowHeight = 124, RowGap = 16, RowWidth = 820;

    /// <summary>
    /// Call it once the main menu node is built, since it adds buttons to that node and searches
    /// it. Listeners are only stored here, so the fields of the two scripts need to be filled by
    /// the end of this method, not before a button is bound.
    /// </summary>
    static SettingsSection BuildSettings(GameHost host, MainMenuScript menu, SceneNode mainMenu)
    {
        var canvas = Canvas.Create("Settings", null, MainMenuScript.SettingsLayerRest);

        // The main menu's corners: the settings gear and the current language's badge beside the counters.
        Ui.Button(mainMenu, "SettingsButton", "buttonSettings", Ui.TopLeft, new Vector2(76, -88), new Vector2(112, 122), menu.ShowSettingsMenu);
        var language = Ui.Button(mainMenu, "LanguageButton", "buttonCreamSquare", Ui.TopRight, new Vector2(-76, -88), new Vector2(112, 122),
            menu.ShowLanguagesMenu);
        // The badges lie on top of each other, all hidden, and join languageicn in the order of
        // IconOrder. The sprites in lngIcons below follow the same order, so one index means the
        // same language in both lists. Raycasts are off so that a press on a badge still reaches
        // the button.
        foreach (var code in RefScript.IconOrder)
        {
            var badge = Ui.Node(language.Node, "Lang_" + code, Ui.Center, new Vector2(0, 4), new Vector2(90, 97));
            Ui.Image(badge, "ui/lang/" + code, raycast: false);
            badge.SetActive(false);
            menu.languageicn.Add(badge);
        }

        var settings = new SettingsMenuScript
        {
            musicOnSprite = Resources.LoadSprite("ui/toggleOn"),
            musicOffSprite = Resources.LoadSprite("ui/toggleOff"),
            dropDownOnS = Resources.LoadSprite("ui/soundOnSmall"),
            dropDownOffS = Resources.LoadSprite("ui/soundOffSmall"),
            lngIcons = RefScript.IconOrder.Select(code => Resources.LoadSprite("ui/lang/" + code)).ToList(),
        };
        var (page, rows) = BuildSettingsPage(canvas.Node, menu, settings);
        var rename = BuildRenamePage(canvas.Node, settings);
        var languages = BuildLanguagesPage(canvas.Node, menu);
        var info = BuildInfoPage(canvas.Node, menu);
        // Has to follow BuildSettingsPage, which makes the rows it is given. A row added through
        // SettingsRow at this point would be the eighth, centred at -7 * 140 - 62 = -1042.
        BuildReadingPage(canvas.Node, rows, menu);
        settings.languagesHolder = languages;
        settings.renameMenu = rename;

        var dialogs = Canvas.Create("Dialogs", null, DialogsOrder).Node;
        var exit = BuildExitQuestion(dialogs, menu);
        // Starts hidden and with no text set; the main menu script receives both the node and its
        // text element. Neither the box nor the text takes raycasts, so a toast never swallows a
        // press meant for what lies under it.
        var toast = Ui.Node(dialogs, "Toast", Ui.Bottom, new Vector2(0, 260), new Vector2(940, 130));
        toast.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced, Color = Ui.Plum, RaycastTarget = false });
        var toastLine = Ui.Node(toast, "Text", Ui.Center, Vector2.Zero, new Vector2(880, 110));
        var toastText = toastLine.AddComponent(new TextElement { FontSize = 40, Color = Ui.Cream, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        toast.SetActive(false);

        menu.settingsMenu = page;
        menu.settingsCont = canvas;
        menu.languagesMenu = languages;
        menu.infoMenu = info;
        menu.exitMenu = exit;
        menu.toast = toast;
        menu.toastText = toastText;
        // Found by name, so renaming the "Chapters" node of the main menu breaks this link without
        // a compile error.
        menu.ChapterHolder = mainMenu.FindDeep("Chapters");

        // Attached last, when the sprites, images, input field and page references above are
        // already set, so nothing the component does from here on meets a half-filled script.
        page.AddComponent(settings);
        page.SetActive(false);
        host.AddRoot(canvas.Node);
        host.AddRoot(dialogs);
        return new SettingsSection
        {
            Menu = settings,
            SettingsMenu = page,
            Rows = rows,
            RenameMenu = rename,
            LanguagesMenu = languages,
            InfoMenu = info,
            ExitMenu = exit,
        };
    }

    /// <summary>A full-screen page: a veil that takes every tap behind it, a panel, its title and a close button.</summary>
    static (SceneNode Root, SceneNode Panel) Page(SceneNode parent, string name, string title, Vector2 size, Action close)
    {
        var root = Ui.Fill(parent, name);
        Ui.Panel(root, Ui.Plum.WithAlpha(0.6f));
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, size);
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        // The title gives up 280 units, 140 at each side, to stay centred and clear of the close
        // button, which reaches 86 + 56 = 142 units in from the right edge. A 960 wide page gets a
        // 680 wide title.
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -96), new Vector2(size.X - 280, 96));
        Ui.Label(heading, title, 62, Ui.Rosewood, style: FontStyle.Bold);
        Ui.Button(panel, "CloseButton", "buttonClose", Ui.TopRight, new Vector2(-86, -96), new Vector2(112, 122), close);
        // Each page starts hidden; callers go on filling the returned panel while it is, and show
        // or hide the page through the root so that the veil goes with it.
        root.SetActive(false);
        return (root, panel);
    }

    /// <summary>
    /// The order of the SettingsRow calls is the order on screen. While making the rows it also
    /// stores the sound icon, the switch and the language badge in the settings script, which needs
    /// them to show the current state.
    /// </summary>
    static (SceneNode Page, SceneNode Rows) BuildSettingsPage(SceneNode canvas, MainMenuScript menu, SettingsMenuScript settings)
    {
        var (page, panel) = Page(canvas, "SettingsMenu", UiText.Key("Settings"), new Vector2(960, 1340), menu.CloseSettingsMenu);
        // The pivot on the top edge keeps the container's top 200 units below the panel's top, so
        // it grows downwards only. The seven-row height is provisional: the first SettingsRow call
        // sets it to one row and each later call adds another.
        var rows = Ui.Node(panel, "Rows", Ui.Top, new Vector2(0, -200), new Vector2(RowWidth, 7 * (RowHeight + RowGap)), new Vector2(0.5f, 1));

        SettingsRow(rows, "RenameButton", "ui/iconEdit", UiText.Key("Heroine's name"), settings.OpenRename);
        var sound = SettingsRow(rows, "SoundButton", "ui/soundOnSmall", UiText.Key("Sound"), settings.MusicToggle);
        // SettingsRow makes the "Icon" child only when it is given an icon, so passing null for
        // the sound row would make this lookup fail.
        settings.dropDownSoundRend = sound.Node.Find("Icon")!.GetComponent<ImageElement>();
        var toggle = Ui.Node(sound.Node, "Switch", new Vector2(1, 0.5f), new Vector2(-120, 4), new Vector2(150, 81));
        settings.musicImage = Ui.Image(toggle, "ui/toggleOn", raycast: false);
        // Passes no icon and adds the glyph by hand below, with the name, place and size
        // SettingsRow would have used, so the row still lines up with the others.
        var language = SettingsRow(rows, "LanguageRowButton", null, UiText.Key("Language"), menu.ShowLanguagesMenu);
        var badge = Ui.Node(language.Node, "LanguageIcon", new Vector2(1, 0.5f), new Vector2(-90, 4), new Vector2(80, 86));
        settings.lngIconRend = Ui.Image(badge, "ui/lang/en", raycast: false);
        var languageGlyph = Ui.Node(language.Node, "Icon", new Vector2(0, 0.5f), new Vector2(70, 4), new Vector2(80, 80));
        Ui.Image(languageGlyph, "ui/iconLanguage", raycast: false);
        SettingsRow(rows, "RateButton", "ui/iconStar", UiText.Key("Rate Rosewood"), settings.Rate);
        SettingsRow(rows, "ShareButton", "ui/iconShare", UiText.Key("Share Rosewood"), settings.Share);
        SettingsRow(rows, "MoreButton", "ui/iconMore", UiText.Key("More games"), settings.MoreGames);
        SettingsRow(rows, "PrivacyButton", "ui/iconPrivacy", UiText.Key("Privacy policy"), settings.OpenPrivacyPolicy);
        return (page, rows);
    }

    /// <summary>
    /// Adds a row to the settings page under the rows it has: a wide cream button with an icon and a label. The
    /// page's panel grows with its rows.
    /// </summary>
    public static Button SettingsRow(SceneNode rows, string name, string? icon, string label, Action onClick)
    {
        // Read before the new node is added, or the row would count itself and land one place too
        // low. The third row has index 2 and is centred at -2 * 140 - 62 = -342.
        var index = rows.ChildCount;
        var row = Ui.Node(rows, name, Ui.Top, new Vector2(0, -index * (RowHeight + RowGap) - RowHeight / 2), new Vector2(RowWidth, RowHeight));
        row.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/buttonCreamWide"), Type = ImageType.Sliced });
        var button = row.AddComponent(new Button
        {
            Transition = ButtonTransition.SpriteSwap,
            PressedSprite = Resources.LoadSprite("ui/buttonCreamWidePressed"),
        });
        button.onClick.AddListener(onClick);
        if (icon != null)
        {
            var glyph = Ui.Node(row, "Icon", new Vector2(0, 0.5f), new Vector2(70, 4), new Vector2(80, 80));
            Ui.Image(glyph, icon, raycast: false);
        }
        // Anchored and pivoted on its left edge, so the text starts 130 units in whether or not
        // the row has an icon, which itself covers 30 to 110.
        var text = Ui.Node(row, "Label", new Vector2(0, 0.5f), new Vector2(130, 4), new Vector2(500, 100), new Vector2(0, 0.5f));
        Ui.Label(text, label, 46, Ui.Plum, TextAnchor.MiddleLeft, FontStyle.Bold);
        GrowRows(rows, index + 1);
        return button;
    }

    /// <summary>
    /// Sets the container to exactly count rows, then enlarges the panel around it if needed. The
    /// panel is never made smaller, so a short list keeps the page's own height.
    /// </summary>
    static void GrowRows(SceneNode rows, int count)
    {
        var height = count * (RowHeight + RowGap);
        rows.Rect!.SetSize(new Vector2(RowWidth, height));
        var panel = rows.Parent!;
        var size = panel.Rect!.Size;
        // 200 is the offset at which BuildSettingsPage hangs the rows and has to change with it;
        // 60 is the margin under the last row. Seven rows need 200 + 980 + 60 = 1240 and fit the
        // 1340 panel, while eight need 1380 and stretch it.
        if (200 + height + 60 > size.Y) panel.Rect.SetSize(new Vector2(size.X, 200 + height + 60));
    }

    /// <summary>
    /// Save and the Enter key both lead to SetNewPlayerName, and Cancel and the close button both
    /// to CloseRename, so a rule added to either method covers both ways in. The input field and
    /// the message line are handed to the script at the end.
    /// </summary>
    static SceneNode BuildRenamePage(SceneNode canvas, SettingsMenuScript settings)
    {
        var (page, panel) = Page(canvas, "RenameMenu", UiText.Key("Heroine's name"), new Vector2(900, 760), settings.CloseRename);
        var ask = Ui.Node(panel, "Question", Ui.Top, new Vector2(0, -210), new Vector2(780, 80));
        Ui.Label(ask, "What should she be called?", 42, Ui.Plum);
        var fieldNode = Ui.Node(panel, "NameField", Ui.Center, new Vector2(0, 40), new Vector2(780, 120));
        fieldNode.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/inputField"), Type = ImageType.Sliced });
        var typed = Ui.Node(fieldNode, "Text", Ui.Center, new Vector2(0, 4), new Vector2(700, 100));
        var typedText = typed.AddComponent(new TextElement { FontSize = 52, Color = Ui.Plum, Alignment = TextAnchor.MiddleCenter, Style = FontStyle.Bold, RaycastTarget = false });
        var hint = Ui.Node(fieldNode, "Placeholder", Ui.Center, new Vector2(0, 4), new Vector2(700, 100));
        Ui.Label(hint, "Type a name", 46, Ui.Plum.WithAlpha(0.45f)).RaycastTarget = false;
        // The limit comes from the settings script's own constant, so the field and the script
        // cannot disagree about the longest name.
        var field = fieldNode.AddComponent(new InputField
        {
            TextComponent = typedText,
            Placeholder = hint.GetComponent<TextElement>(),
            CharacterLimit = SettingsMenuScript.MaxNameLength,
        });
        var message = Ui.Node(panel, "Message", Ui.Center, new Vector2(0, -70), new Vector2(780, 70));
        var messageText = message.AddComponent(new TextElement { FontSize = 38, Color = Ui.Rosewood, Alignment = TextAnchor.MiddleCenter, RaycastTarget = false });
        Ui.Button(panel, "SaveButton", "buttonTealWide", Ui.Bottom, new Vector2(-200, 110), new Vector2(360, 120), settings.SetNewPlayerName,
            label: "Save", labelSize: 46);
        Ui.Button(panel, "CancelButton", "buttonCreamWide", Ui.Bottom, new Vector2(200, 110), new Vector2(360, 120), settings.CloseRename,
            label: "Cancel", labelSize: 46, labelColor: Ui.Plum);
        // The ActiveSelf test stops an edit that ends after the page was hidden from saving a
        // name. A page without a host yields null, which is not equal to true, so nothing is saved
        // then either.
        field.onEndEdit.AddListener(_ =>
        {
            // Enter confirms; a press elsewhere (Cancel, the veil) only ends the typing.
            if (page.ActiveSelf && page.Host?.Input.GetKeyDown(Key.Enter) == true) settings.SetNewPlayerName();
        });
        settings.textinputtt = field;
        settings.renameMessage = messageText;
        return page;
    }

    /// <summary>
    /// Lays out one cell for each entry of MenuLanguages and marks the language in use. The mark is
    /// placed while building and nothing in this method moves it afterwards.
    /// </summary>
    static SceneNode BuildLanguagesPage(SceneNode canvas, MainMenuScript menu)
    {
        var (page, panel) = Page(canvas, "LanguagesMenu", UiText.Key("Language"), new Vector2(960, 1340), menu.CloseLanguagesMenu);
        var current = Progress();
        for (var n = 0; n < MenuLanguages.Length; n++)
        {
            var file = MenuLanguages[n];
            // Fills two columns row by row: entry 5 gets column 1 and row 2, so it sits at x 210
            // and y -250 - 2 * 176 = -602. Twelve entries fit; a thirteenth would be centred at
            // -1306 and, being 156 high, run past the bottom of the 1340 panel.
            var (column, row) = (n % 2, n / 2);
            var cell = Ui.Node(panel, "Language_" + TextManager.CodeOf(file), Ui.Top,
                new Vector2(column == 0 ? -210 : 210, -250 - row * 176), new Vector2(400, 156));
            cell.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/buttonCreamWide"), Type = ImageType.Sliced });
            var button = cell.AddComponent(new Button { Transition = ButtonTransition.SpriteSwap, PressedSprite = Resources.LoadSprite("ui/buttonCreamWidePressed") });
            // Each pass has its own variable for the listener to capture; capturing n instead
            // would leave every cell with the loop's final value.
            var chosen = file;
            button.onClick.AddListener(() => menu.PickLanguage(chosen));
            var badge = Ui.Node(cell, "Badge", new Vector2(0, 0.5f), new Vector2(76, 4), new Vector2(104, 112));
            Ui.Image(badge, "ui/lang/" + TextManager.CodeOf(file), raycast: false);
            // Compares whole file names such as "local_de", not the code from CodeOf that names
            // the badge sprite.
            if (file == current)
            {
                var ring = Ui.Fill(badge, "Selected");
                Ui.Image(ring, "ui/lang/selected", raycast: false);
            }
            var name = Ui.Node(cell, "Name", new Vector2(0, 0.5f), new Vector2(146, 4), new Vector2(236, 100), new Vector2(0, 0.5f));
            // The name is looked up by file name, so a language added to MenuLanguages without an
            // entry in LanguageNames throws here while the menu is being built.
            var arabic = file == "local_ar";
            // Not an interface text: each language is named in its own words, Arabic shaped as it is read.
            name.AddComponent(new TextElement
            {
                Text = arabic ? ArabicShaper.Shape(LanguageNames[file]) : LanguageNames[file],
                FontSize = 42,
                Color = Ui.Plum,
                Style = FontStyle.Bold,
                Alignment = TextAnchor.MiddleLeft,
                RaycastTarget = false,
            });
        }
        return page;

        // Progress is read only when a game host is current, so the page can also be built without
        // one.
        static string Progress() => GameHost.Current == null ? "" : Economy.Progress.UsedLanguage;
    }

    /// <summary>
    /// Stacks the paragraphs from the top by the heights listed beside their texts. Nothing
    /// measures the text, so a longer paragraph needs a larger number there.
    /// </summary>
    static SceneNode BuildInfoPage(SceneNode canvas, MainMenuScript menu)
    {
        var (page, panel) = Page(canvas, "InfoMenu", UiText.Key("Privacy policy"), new Vector2(960, 1340), menu.CloseInfoMenu);
        var y = -210f;
        foreach (var (text, height) in PrivacyParagraphs())
        {
            // The top pivot makes y the paragraph's upper edge. With gaps of 40 the four start at
            // -210, -400, -590 and -740, and the last ends at -800, well above the OK button,
            // whose top is at -1180.
            var node = Ui.Node(panel, "Paragraph", Ui.Top, new Vector2(0, y), new Vector2(820, height), new Vector2(0.5f, 1));
            Ui.Label(node, text, 36, Ui.Plum, TextAnchor.UpperLeft);
            y -= height + 40;
        }
        Ui.Button(panel, "OkButton", "buttonRoseWide", Ui.Bottom, new Vector2(0, 100), new Vector2(440, 120), menu.CloseInfoMenu,
            label: "OK", labelSize: 46);
        return page;
    }

    /// <summary>The privacy policy, a paragraph a key, with the room each takes on the page.</summary>
    static (string Text, float Height)[] PrivacyParagraphs() =>
    [
        (UiText.Key("Rosewood keeps your progress, your choices and your heroine's name on this computer only. There is no account and nothing about you is sent anywhere."), 150),
        (UiText.Key("The game downloads its chapters from our chapter server. The server sees the address it is asked from, as every web server does, and keeps no record of who reads what."), 150),
        (UiText.Key("Rating, sharing and our other games open pages in your web browser; those pages have their own privacy rules."), 110),
        (UiText.Key("To forget everything, delete the game's data folder."), 60),
    ];

    /// <summary>
    /// Built without Page because it has no close button: Yes and No are the only buttons that
    /// answer it. It follows the same pattern otherwise, a veil with a panel on it, returned
    /// hidden.
    /// </summary>
    static SceneNode BuildExitQuestion(SceneNode dialogs, MainMenuScript menu)
    {
        var root = Ui.Fill(dialogs, "ExitMenu");
        Ui.Panel(root, Ui.Plum.WithAlpha(0.6f));
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, new Vector2(820, 560));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -100), new Vector2(720, 100));
        Ui.Label(heading, "Quit Rosewood?", 64, Ui.Rosewood, style: FontStyle.Bold);
        var body = Ui.Node(panel, "Message", Ui.Center, new Vector2(0, 20), new Vector2(720, 120));
        Ui.Label(body, "Your progress is saved.", 42, Ui.Plum);
        Ui.Button(panel, "YesButton", "buttonRoseWide", Ui.Bottom, new Vector2(-190, 110), new Vector2(340, 120), menu.Quit,
            label: "Yes", labelSize: 48);
        Ui.Button(panel, "NoButton", "buttonCreamWide", Ui.Bottom, new Vector2(190, 110), new Vector2(340, 120), menu.CloseExitMenu,
            label: "No", labelSize: 48, labelColor: Ui.Plum);
        root.SetActive(false);
        return root;
    }
}
