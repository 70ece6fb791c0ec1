using System.Collections;
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Story;

namespace Rosewood.Chapters;

/// <summary>
/// One chapter's tile in the chapter list. It finds out whether its chapter is locked, announced, on the server,
/// on this device, counting down or ready, shows exactly the buttons of that state (<see cref="ButtonName"/>),
/// downloads the package with a progress panel, and opens it for chapter start. Tiles of chapter 2 on lend their
/// download or play button to the chapter-done menu. Each concern lives in a partial file of its own.
/// </summary>
public sealed partial class ChapterDownloader : Component
{
    /// <summary>The chapter number (one-based); set by the list builder before <see cref="Init"/>.</summary>
    public int chapToGet;

    public Slider? DownloadProg;
    public Button? downloadButton;
    public Button? playButton;

    /// <summary>Play, lent to the chapter-done menu.</summary>
    public Button? playNext;

    /// <summary>Download, lent to the chapter-done menu.</summary>
    public Button? playnextchap;

    /// <summary>The highlight shown for 3 s when the chapter becomes playable.</summary>
    public SceneNode? Lightgo;

    public SceneNode? comingSoon;
    public Button? timerButton;
    public SceneNode? lockObject;
    public bool isInited;

    /// <summary>The chapter server's base address followed by "upload/stories/teststory/".</summary>
    public string webLocation = "";

    /// <summary>The progress panel this tile shows now, or null.</summary>
    public DownloadPanelHelper? downloadPanel;

    TextElement? _label;
    bool _playnextchapRemoved;

    /// <summary>The availability probe is waiting for the server.</summary>
    public bool IsProbing { get; private set; }

    /// <summary>The state last shown.</summary>
    public ButtonName State { get; private set; } = ButtonName.None;

    /// <summary>Scale a lent button takes in the chapter-done menu; the lent buttons are drawn at that menu's size.</summary>
    public const float LentScale = 1f;

    static ChapterDownloaderContorl? List => ChapterDownloaderContorl.Instance;

    string Language => List?.selectedLng ?? "en";

    string PackageName => ChapterServerLayout.ChapterPackage(Language, chapToGet);

    string PackagePath => ChapterStorage.PackagePath(Host.DataFolder, Language, chapToGet);

    protected override void Start() => StartCoroutine(cekaj());

    /// <summary>
    /// A tile hidden while its label was (the list covered within its first tenth of a second, as after a language
    /// change) lost the routine that shows it again: the label comes back with the tile.
    /// </summary>
    protected override void OnEnable() => Node.Find("Text")?.SetActive(true);

    /// <summary>Hides the label for a tenth of a second, so it shows the text <see cref="Init"/> gave it.</summary>
    public IEnumerator cekaj()
    {
        var text = Node.Find("Text");
        text?.SetActive(false);
        yield return new WaitForSeconds(0.1f);
        text?.SetActive(true);
    }

    /// <summary>Wires the tile once, then decides its state from the store and this device's packages.</summary>
    public void Init()
    {
        if (!isInited) Wire();
        webLocation = List?.ServerFolder ?? "";
        if (chapToGet > 1 && !Progress.IsChapterUnlocked(chapToGet - 1))
        {
            SetButtonStates(Node.Name == "ComingSoon" ? ButtonName.ComingSoon : ButtonName.Lock);
            return;
        }
        DoCheckup();
    }

    void Wire()
    {
        downloadButton = Child<Button>("Download");
        playnextchap = Child<Button>("X");
        playButton = Child<Button>("Play");
        playNext = Child<Button>("PLAYNEW");
        Lightgo = Node.Find("Light");
        comingSoon = Node.Find("ComingSoon");
        timerButton = Child<Button>("Timer");
        lockObject = Node.Find("Lock");
        DownloadProg = Child<Slider>("DownloadProg");
        _label = Child<TextElement>("Text");
        var number = chapToGet.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_label != null) UiText.Show(_label, "Chapter" + number);
        var lockHint = lockObject?.Find("Hint")?.GetComponent<TextElement>();
        if (lockHint != null) UiText.Show(lockHint, "Finish the previous chapter first");
        WireButton(downloadButton, DownloadBundle);
        WireButton(playnextchap, DownloadBundle);
        WireButton(playButton, PlayChapter);
        WireButton(playNext, PlayChapter);
        WireButton(timerButton, PlayChapter);
        isInited = true;
    }

    // Direct children only: the tile of an announced chapter is itself named "ComingSoon".
    T? Child<T>(string name) where T : class => Node.Find(name)?.GetComponent<T>();

    static void WireButton(Button? button, Action action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
        button.onClick.AddListener(() => AudioManager.Instance?.PlayClickSound());
    }

    /// <summary>Stored, downloadable or announced.</summary>
    public void DoCheckup()
    {
        if (!File.Exists(PackagePath))
        {
            SetButtonStates(ButtonName.Download);
            StartCoroutine(IsFileOnServer());
        }
        else if (chapToGet > 1) CheckIfUnlocked();
        else SetButtonStates(ButtonName.Play);
    }

    /// <summary>Asks the server whether the package is there; the tile shows coming soon when it is not.</summary>
    public IEnumerator IsFileOnServer()
    {
        using var probe = WebRequest.Probe(webLocation + PackageName).Send(Host);
        IsProbing = true;
        yield return probe;
        IsProbing = false;
        // A download started meanwhile decides the state itself.
        if (State != ButtonName.Download) yield break;
        if (probe.error != null)
        {
            SetButtonStates(ButtonName.ComingSoon);
            Log.Debug("ErrorDownloading:" + probe.error);
            if (downloadPanel != null) downloadPanel.OnDownloadError(DownloadPanelHelper.FailedTitle, probe.error);
            else Log.Debug("Error!!!");
            yield break;
        }
        SetButtonStates(ButtonName.Download);
    }

    /// <summary>Play, or the countdown of the chapter's wait.</summary>
    public void CheckIfUnlocked()
    {
        if (chapToGet == 1)
        {
            SetButtonStates(ButtonName.Play);
            return;
        }
        var k = chapToGet - 1;
        var clock = Host.LocalClock;
        // A reached chapter without a readable unlock instant has no wait to sit out.
        var unlock = UnlockWait.Read(k, clock) ?? DateTime.MinValue;
        if (clock.Now > unlock)
        {
            SetButtonStates(ButtonName.Play);
            Progress.HasActiveTimer = false;
            return;
        }
        if (!Progress.IsChapterUnlocked(k)) return;
        if (Progress.IsChapterBought(k))
        {
            SetButtonStates(ButtonName.Play);
            return;
        }
        SetButtonStates(ButtonName.Timer);
        var display = timerButton?.Node.GetComponentInChildren<TextElement>();
        if (display != null) MainMenuScript.Instance?.StartTileCountdown(k, unlock, display);
    }

    /// <summary>Shows the buttons of one state and lends the chapter-done menu its button.</summary>
    public void SetButtonStates(ButtonName state)
    {
        State = state;
        foreach (var n in new[] { downloadButton?.Node, playButton?.Node, playNext?.Node, playnextchap?.Node, comingSoon, timerButton?.Node, lockObject })
            n?.SetActive(false);
        switch (state)
        {
            case ButtonName.Download:
                downloadButton?.Node.SetActive(true);
                DownloadProg?.Node.SetActive(true);
                Lightgo?.SetActive(false);
                if (!_playnextchapRemoved) Lend(playnextchap);
                break;
            case ButtonName.Play:
                playButton?.Node.SetActive(true);
                DownloadProg?.Node.SetActive(false);
                Lightgo?.SetActive(true);
                StopCoroutine(_light);
                _light = StartCoroutine(cekajcas());
                Lend(playNext);
                // Once playable, the chapter is never downloaded from the chapter-done menu again.
                if (playnextchap != null && !_playnextchapRemoved)
                {
                    playnextchap.onClick.RemoveAllListeners();
                    _playnextchapRemoved = true;
                }
                break;
            case ButtonName.ComingSoon:
                comingSoon?.SetActive(true);
                DownloadProg?.Node.SetActive(false);
                Lightgo?.SetActive(false);
                break;
            case ButtonName.Timer:
                timerButton?.Node.SetActive(true);
                DownloadProg?.Node.SetActive(false);
                Lightgo?.SetActive(false);
                Lend(playNext);
                break;
            case ButtonName.Lock:
                lockObject?.SetActive(true);
                DownloadProg?.Node.SetActive(false);
                Lightgo?.SetActive(false);
                break;
        }
        List?.RaiseTileState(this);
    }

    Routine? _light;

    /// <summary>Moves a button into the chapter-done menu's holder; a button destroyed with an emptied holder stays gone.</summary>
    void Lend(Button? button)
    {
        if (button == null || chapToGet < 2 || button.Node.IsDestroyed) return;
        var holder = MainMenuScript.Instance?.ChapterDoneMenuHolder;
        if (holder == null) return;
        button.Node.SetActive(true);
        button.Node.SetParent(holder);
        button.Node.LocalScale = new Vector3(LentScale, LentScale, LentScale);
    }

    /// <summary>Hides the highlight 3 s after it was shown.</summary>
    public IEnumerator cekajcas()
    {
        yield return new WaitForSeconds(3f);
        Lightgo?.SetActive(false);
    }

    public void SetChapterIconFromBundle(Sprite? sprite)
    {
        var icon = Node.Find("IconDisplay")?.GetComponent<ImageElement>();
        if (icon != null) icon.Sprite = sprite;
    }

    public void SetCommingSoonDate(string date)
    {
        var text = (comingSoon ?? Node.Find("ComingSoon"))?.Find("Date")?.GetComponent<TextElement>();
        if (text != null) text.Text = date;
    }

    /// <summary>After the wait was bought: play instead of the countdown.</summary>
    public void DeactivareTimerButtonOnPurchase()
    {
        timerButton?.Node.SetActive(false);
        playButton?.Node.SetActive(true);
    }
}
