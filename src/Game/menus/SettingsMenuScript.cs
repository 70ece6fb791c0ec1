using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Localisation;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>
/// The settings menu: the heroine's name, all sound on or off, the language icon, rating, sharing and the maker's
/// other games through the host activity, and the privacy policy. Opening and closing it, and its language and
/// info pages, are the main menu's.
/// </summary>
public sealed class SettingsMenuScript : Component
{
    public static SettingsMenuScript? Instance;

    internal static void ResetStatics() => Instance = null;

    /// <summary>The longest name the heroine can be given: it has to fit her name plate.</summary>
    public const int MaxNameLength = 16;

    /// <summary>Large sound icon (the switch) on and off, and the small icon beside the row's label.</summary>
    public Sprite? musicOnSprite, musicOffSprite, dropDownOnS, dropDownOffS;

    public ImageElement? musicImage;
    public ImageElement? dropDownSoundRend;

    /// <summary>The list of languages to pick from (the main menu's language page).</summary>
    public SceneNode? languagesHolder;

    /// <summary>One icon per language, in the order of the language table; <see cref="lngIconRend"/> shows the current one.</summary>
    public List<Sprite?> lngIcons = [];

    public ImageElement? lngIconRend;

    /// <summary>The rename page, its name field and the line that says why a name was refused.</summary>
    public SceneNode? renameMenu;

    public InputField? textinputtt;
    public TextElement? renameMessage;

    bool _firstShown = true;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        languagesHolder?.SetActive(false);
        renameMenu?.SetActive(false);
        if (textinputtt != null) textinputtt.Text = Progress.PlayerName;
    }

    protected override void Start()
    {
        ShowSoundIcons(Progress.SoundMuted);
        SwitchLngIcon(RefScript.IconOf(Progress.UsedLanguage));
        if (_firstShown) ShowRenameMenu();
        _firstShown = false;
    }

    /// <summary>The name field shows nothing while the heroine bears the language's default name.</summary>
    public void ShowRenameMenu()
    {
        if (textinputtt == null) return;
        textinputtt.Text = MainMenuScript.playerName == RefScript.currNameset.Player ? "" : MainMenuScript.playerName;
    }

    /// <summary>Opens the rename page with the current name in the field, ready to type.</summary>
    public void OpenRename()
    {
        if (renameMenu == null || renameMenu.ActiveSelf) return;
        renameMenu.SetActive(true);
        ShowRenameMenu();
        if (renameMessage != null) UiText.Show(renameMessage, "");
        textinputtt?.ActivateInputField();
    }

    public void CloseRename()
    {
        textinputtt?.DeactivateInputField();
        renameMenu?.SetActive(false);
    }

    /// <summary>
    /// Confirms the name in the field: trimmed, at most <see cref="MaxNameLength"/> letters. An empty or blank name
    /// is refused with a message and nothing is stored, so the heroine is never left without a name.
    /// </summary>
    public void SetNewPlayerName()
    {
        var typed = (textinputtt?.Text ?? "").Trim();
        if (typed.Length == 0)
        {
            if (renameMessage != null) UiText.Show(renameMessage, "Please type a name.");
            return;
        }
        if (typed.Length > MaxNameLength) typed = typed[..MaxNameLength];
        MainMenuScript.playerName = typed;
        Progress.PlayerName = typed;
        Progress.Flush();
        CloseRename();
        MainMenuScript.Instance?.ShowToast(UiText.Get("Name saved."));
    }

    /// <summary>Small sound icon at the main menu's start.</summary>
    public void InitDropdownSoundIcons() => ShowSoundIcons(Progress.SoundMuted);

    /// <summary>
    /// All sound off or on, at once; the choice is stored (and flushed, so it holds at the next start even after a
    /// crash). Turning sound on in the menus starts the menu music when nothing was playing.
    /// </summary>
    public void MusicToggle()
    {
        var audio = AudioManager.Instance;
        if (Progress.SoundMuted)
        {
            Progress.SoundMuted = false;
            audio?.EnableAudio();
            if (audio?.musicAsrc is { Clip: null } && !MainMenuScript.ClickOnPlayChapter) audio.PlayMainMenuMusic();
            ShowSoundIcons(false);
        }
        else
        {
            Progress.SoundMuted = true;
            audio?.MuteAudio();
            ShowSoundIcons(true);
        }
        Progress.Flush();
        GameEvents.Current?.Raise("sound", ("on", !Progress.SoundMuted));
    }

    void ShowSoundIcons(bool muted)
    {
        if (musicImage != null) musicImage.Sprite = muted ? musicOffSprite : musicOnSprite;
        if (dropDownSoundRend != null) dropDownSoundRend.Sprite = muted ? dropDownOffS : dropDownOnS;
    }

    /// <summary>Shows the current language's icon.</summary>
    public void SwitchLngIcon(int id)
    {
        if (lngIconRend != null && id >= 0 && id < lngIcons.Count) lngIconRend.Sprite = lngIcons[id];
    }

    /// <summary>Offers a rating; remembered (with the next flush) once the host took the call.</summary>
    public void Rate()
    {
        if (!HostActivity.Present) return;
        HostActivity.Call("Rate");
        Progress.Rated = true;
    }

    public void Share() => HostActivity.Call("Share");

    /// <summary>What a player passes on when sharing: a line about the game and where to get it, in the interface language.</summary>
    public static string ShareText()
    {
        var store = MakerLinks.Get("rate");
        return UiText.Get("Read Rosewood with me, a love story in chapters: {0}", store);
    }

    public void MoreGames() => HostActivity.Call("More");

    /// <summary>The privacy policy is a page of the game, readable offline: the main menu's info page.</summary>
    public void OpenPrivacyPolicy() => MainMenuScript.Instance?.ShowInfoMenu();

    /// <summary>Opens an address in the system browser.</summary>
    public void OpenUrl(string s) => HostActivity.Call(HostActivity.OpenUrl, s);
}
