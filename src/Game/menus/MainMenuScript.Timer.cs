using System.Collections;
using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;

namespace Rosewood.Menus;

/// <summary>
/// The wait before a chapter: the countdown on its tile and on the unlock-timer panel, buying the wait off with
/// gems, and the chapter-done menu's holder for the next chapter's button. Also the main menu's download faces.
/// </summary>
public partial class MainMenuScript
{
    /// <summary>The slot of the chapter-done menu that receives the next chapter's button.</summary>
    public SceneNode? ChapterDoneMenuHolder;

    /// <summary>The download indicator shown while a chapter downloads.</summary>
    public SceneNode? ValueDownload;

    /// <summary>The overlay of the icon download, with its faces for a running download and for no connection.</summary>
    public SceneNode? DownloadIconPanel;

    public SceneNode? downloadingicons;
    public SceneNode? nointernetconnect;

    /// <summary>The unlock instant of the chapter whose countdown runs, and that chapter's index.</summary>
    public DateTime unlockTime;

    public int chapterOnTimerId;

    /// <summary>The countdown text inside that chapter tile's timer button.</summary>
    public TextElement? timerDisplayToUpdate;

    /// <summary>What was left of the wait when it was last shown.</summary>
    public TimeSpan tmpSpan;

    /// <summary>The tile countdown runs.</summary>
    public bool refresh;

    public int tmpChapterPrice;

    public SceneNode? timerPanel;

    /// <summary>The continue-or-start-over question of a chapter with a saved passage, and its chapter picture.</summary>
    public SceneNode? optionsPanel;

    public ImageElement? chapIconDisplay;
    public ImageElement? timerPanelChapterDisplay;
    public TextElement? chapterPriceDisplay;
    public TextElement? chapterUnlockTimeDisplay;

    static readonly WaitForSeconds oneSecond = new(1f);

    Routine? _tileCountdown;

    /// <summary>The countdown text of a wait: hours, minutes and seconds, each part's fractions dropped ("04:59:59").</summary>
    public static string CountdownText(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Create(CultureInfo.InvariantCulture, $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
    }

    /// <summary>Hands a waiting tile's countdown to the menu, which updates it once a second.</summary>
    public void StartTileCountdown(int id, DateTime unlock, TextElement display) => RefreshTimer(id, unlock, display);

    public void RefreshTimer(int id, DateTime unlockTime, TextElement textDisplay)
    {
        chapterOnTimerId = id;
        this.unlockTime = unlockTime;
        timerDisplayToUpdate = textDisplay;
        StopCoroutine(_tileCountdown);
        _tileCountdown = StartCoroutine(_RefreshTimer());
    }

    /// <summary>
    /// Once a second while the wait runs: the tile's countdown, and the tile's play button when the wait is over.
    /// It keeps counting while a chapter is on screen, so the tile is right when the list comes back.
    /// </summary>
    public IEnumerator _RefreshTimer()
    {
        refresh = true;
        while (refresh)
        {
            var clock = Host.LocalClock;
            // Read again each second: a change of the clock's offset (daylight saving) moves the local end with it,
            // and a clock set back leaves no more than the wait that was given.
            unlockTime = UnlockWait.Read(chapterOnTimerId, clock) ?? UnlockWait.Capped(unlockTime, clock.Now);
            var now = clock.Now;
            tmpSpan = unlockTime - now;
            if (timerDisplayToUpdate != null && chapterMenu is not { ActiveInHierarchy: false })
                timerDisplayToUpdate.Text = CountdownText(tmpSpan);
            if (now > unlockTime)
            {
                refresh = false;
                Progress.HasActiveTimer = false;
                ChapterDownloaderContorl.TileAt(chapterOnTimerId)?.Init();
                yield break;
            }
            yield return oneSecond;
        }
    }

    /// <summary>Opens the unlock-timer panel for a waiting chapter, with the price of skipping the wait.</summary>
    public void ShowTimerPanel(int price)
    {
        tmpChapterPrice = price;
        timerPanel?.SetActive(true);
        if (chapterPriceDisplay != null) chapterPriceDisplay.Text = price.ToString(CultureInfo.InvariantCulture);
        StartCoroutine(RefreshTimerPanel());
    }

    /// <summary>Copies the tile's countdown onto the panel once a second while the panel is open.</summary>
    public IEnumerator RefreshTimerPanel()
    {
        while (timerPanel is { ActiveInHierarchy: true })
        {
            if (chapterUnlockTimeDisplay != null) chapterUnlockTimeDisplay.Text = timerDisplayToUpdate?.Text ?? CountdownText(unlockTime - Host.LocalClock.Now);
            yield return oneSecond;
        }
    }

    /// <summary>The panel's buy button: pays the price in gems (or opens the gem shop) and starts the chapter.</summary>
    public void BuyChapter()
    {
        var chapters = ChapterControl.Instance;
        var price = chapters?.chapterGemPrice ?? 0;
        if (totalGems < price)
        {
            ShowKeysShort();
            return;
        }
        RefreshGemDisplay(price);
        ChapterDownloaderContorl.TileAt(chapterOnTimerId)?.DeactivareTimerButtonOnPurchase();
        timerPanel?.SetActive(false);
        refresh = false;
        chapters?.StartChapter(ChapterControl.currentChapterID);
        Progress.SetChapterBought(chapterOnTimerId);
        Progress.HasActiveTimer = false;
        Progress.Flush();
    }

    /// <summary>Empties the chapter-done menu's holder, last child first; the next tile refresh lends it a button.</summary>
    public void DestroyAllChilds()
    {
        if (ChapterDoneMenuHolder == null) return;
        for (var i = ChapterDoneMenuHolder.ChildCount - 1; i >= 0; i--) ChapterDoneMenuHolder.GetChild(i).Destroy();
    }

    /// <summary>Scrolls the chapter list to the newest chapter 0.55 s from now.</summary>
    public void MoveChapHold() => StartCoroutine(MoveChapterHolder());

    public IEnumerator MoveChapterHolder()
    {
        yield return new WaitForSeconds(0.55f);
        ChapterDownloaderContorl.Instance?.movePoschaptersParent();
    }

    /// <summary>Shows the story view in place of the menus.</summary>
    public void StartStory()
    {
        storyView?.SetActive(true);
        mainMenu?.SetActive(false);
        chapterMenu?.SetActive(false);
        shopPanel?.SetActive(false);
        shopDiamond?.SetActive(false);
        chapterDoneMenu?.SetActive(false);
        timerPanel?.SetActive(false);
        optionsPanel?.SetActive(false);
    }
}
