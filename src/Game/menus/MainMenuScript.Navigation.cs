using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Localisation;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>
/// Moving between the menus: the settings menu and its pages (rename, language, privacy policy), the exit
/// question, a short confirmation toast, the language icons, and the menu sounds.
/// </summary>
public partial class MainMenuScript
{
    /// <summary>The settings menu, its language and info (privacy policy) pages, and the settings layer's canvas.</summary>
    public SceneNode? settingsMenu, languagesMenu, infoMenu, readingMenu;

    public Canvas? settingsCont;

    /// <summary>The in-game exit question ("Quit Rosewood?"), shown by the host's exit dialog.</summary>
    public SceneNode? exitMenu;

    /// <summary>The story's drop-down menu and its wardrobe entry, the wardrobe and its button, the shop button.</summary>
    public SceneNode? dropdownMenu, dropdownchangeroom, CHANGEROOM, changeroomButton, klikshop;

    /// <summary>The sliding settings strip, with the states "slideee" and "backslide".</summary>
    public SceneNode? settingsslider;

    /// <summary>The main menu's language icons, one per language (all distinct).</summary>
    public List<SceneNode> languageicn = [];

    /// <summary>The chapter list's node whose children a language change removes.</summary>
    public SceneNode? ChapterHolder;

    /// <summary>Whether the settings slider opens.</summary>
    public bool i;

    /// <summary>1 after a language was tapped.</summary>
    public float kliknajezik;

    /// <summary>The debug overlay (the name of each passage shown), on when the scene's <see cref="_isDebug"/> is.</summary>
    public SceneNode? debugMenu;

    public bool _isDebug;

    /// <summary>A short line over everything (a saved name, a copied share text); it takes no taps.</summary>
    public SceneNode? toast;

    public TextElement? toastText;

    /// <summary>Seconds a toast stays on screen.</summary>
    public const float ToastSeconds = 2.5f;

    /// <summary>Sorting orders of the settings layer: under the panels it opens, over the main menu.</summary>
    public const int SettingsLayerClicked = 300, SettingsLayerRest = 316;

    partial void AwakeNavigation()
    {
        showingAd = false;
        ClickOnPlayChapter = false;
        if (settingsCont != null) settingsCont.SortingOrder = SettingsLayerRest;
        settingsMenu?.SetActive(false);
        languagesMenu?.SetActive(false);
        infoMenu?.SetActive(false);
        readingMenu?.SetActive(false);
        exitMenu?.SetActive(false);
        dropdownMenu?.SetActive(false);
        toast?.SetActive(false);
        isDebug = _isDebug;
        debugMenu?.SetActive(isDebug);
    }

    protected override void Start()
    {
        // The language was set before the menus existed: their icons catch up now.
        var icon = RefScript.IconOf(Progress.UsedLanguage);
        SwitchLngIcon(icon);
        SettingsMenuScript.Instance?.SwitchLngIcon(icon);
        SettingsMenuScript.Instance?.InitDropdownSoundIcons();
        ApplyStoredSound();
    }

    /// <summary>
    /// Sound as the player left it: muted when "musicOn" says so, else on with the menu music (unless a chapter
    /// opened with the scene plays its own).
    /// </summary>
    void ApplyStoredSound()
    {
        var audio = AudioManager.Instance;
        if (audio == null) return;
        if (Progress.SoundMuted)
        {
            audio.MuteAudio();
            return;
        }
        audio.EnableAudio();
        if (Chapters.ChapterControl.Instance?.OpenChapterRoot == null) audio.PlayMainMenuMusic();
    }

    public void CloseChaptersMenu()
    {
        chapterMenu?.SetActive(false);
        flareEffect?.SetActive(true);
        mainMenuEffect?.SetActive(true);
    }

    /// <summary>Opens the settings menu; a second tap while it opens does nothing more.</summary>
    public void ShowSettingsMenu()
    {
        if (settingsMenu == null || settingsMenu.ActiveSelf) return;
        settingsMenu.SetActive(true);
        flareEffect?.SetActive(false);
        mainMenuEffect?.SetActive(false);
        HostActivity.Call("HideBanner");
    }

    public void CloseSettingsMenu()
    {
        if (settingsMenu == null || !settingsMenu.ActiveSelf) return;
        SettingsMenuScript.Instance?.CloseRename();
        languagesMenu?.SetActive(false);
        infoMenu?.SetActive(false);
        readingMenu?.SetActive(false);
        settingsMenu.SetActive(false);
        flareEffect?.SetActive(true);
        mainMenuEffect?.SetActive(true);
        HostActivity.Call("ShowBanner");
    }

    /// <summary>The language page of the settings; from the main menu's language icon it opens over the settings.</summary>
    public void ShowLanguagesMenu()
    {
        ShowSettingsMenu();
        infoMenu?.SetActive(false);
        languagesMenu?.SetActive(true);
    }

    public void CloseLanguagesMenu() => languagesMenu?.SetActive(false);

    /// <summary>The privacy policy page.</summary>
    public void ShowInfoMenu()
    {
        ShowSettingsMenu();
        languagesMenu?.SetActive(false);
        infoMenu?.SetActive(true);
    }

    public void CloseInfoMenu() => infoMenu?.SetActive(false);

    /// <summary>Called by the host's exit dialog: asks whether to quit.</summary>
    public void ShowExitMenu(string str) => exitMenu?.SetActive(true);

    public void CloseExitMenu() => exitMenu?.SetActive(false);

    /// <summary>Ends the game; the store is flushed first so nothing of the last moments is lost.</summary>
    public void Quit()
    {
        Log.Debug("Quit");
        if (!Host.Store.Save()) Log.Warning("ErrorSaving: " + Host.Store.LastSaveError);
        Host.Quit();
    }

    /// <summary>Shows <paramref name="text"/> (already translated) for a moment over everything.</summary>
    public void ShowToast(string text)
    {
        if (toast == null || toastText == null) return;
        tx_LOC.Apply(toastText, text);
        toast.SetActive(true);
        CancelInvoke(nameof(HideToast));
        Invoke(nameof(HideToast), ToastSeconds);
    }

    public void HideToast() => toast?.SetActive(false);

    /// <summary>The desktop host put the share text on the clipboard.</summary>
    public void ShareCopied(string s) => ShowToast(UiText.Get("Copied! Paste it anywhere to share Rosewood."));

    public void ToggleDropdownMenu()
    {
        dropdownMenu?.SetActive(dropdownMenu is not { ActiveSelf: true });
        ToogleWard();
    }

    /// <summary>The drop-down offers the wardrobe exactly when the wardrobe is not open.</summary>
    public void ToogleWard() => dropdownchangeroom?.SetActive(CHANGEROOM is not { ActiveSelf: true });

    public void Klikfalsetrue(bool a) => i = a;

    public void Klikbool()
    {
        if (settingsslider == null) return;
        settingsslider.SetActive(i);
        if (i) settingsslider.GetComponent<Animator>()?.Play("slideee");
    }

    public void SettingsSlide()
    {
        if (settingsslider == null) return;
        if (settingsslider.ActiveSelf)
        {
            settingsslider.GetComponent<Animator>()?.Play("backslide");
            Invoke(nameof(HideSettingsSlider), 0.2f);
        }
        else
        {
            settingsslider.SetActive(true);
            settingsslider.GetComponent<Animator>()?.Play("slideee");
        }
    }

    public void HideSettingsSlider() => settingsslider?.SetActive(false);

    public void ClickLayer()
    {
        if (settingsCont != null) settingsCont.SortingOrder = SettingsLayerClicked;
    }

    public void ExitLayer()
    {
        if (settingsCont != null) settingsCont.SortingOrder = SettingsLayerRest;
    }

    public void PlayClickAudio() => AudioManager.Instance?.PlayClickSound();

    public void PlayClick2() => AudioManager.Instance?.PlayClickSound2();

    public void PlayToggle() => AudioManager.Instance?.Playtoggle();

    public void Playslide() => AudioManager.Instance?.PlaySlide();

    /// <summary>Shows entry <paramref name="id"/> of the main menu's language icons and hides the others.</summary>
    public void SwitchLngIcon(int id)
    {
        for (var n = 0; n < languageicn.Count; n++) languageicn[n].SetActive(n == id);
    }
}
