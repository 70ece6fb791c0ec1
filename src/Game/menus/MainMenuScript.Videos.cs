using System.Collections;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Menus;

/// <summary>
/// Rewarded videos: asked for from both shops and from the in-story button that fills up while the story is
/// read; 1.4 s of game time after the request the outcome panel shows, and a video watched to the end pays 2 keys
/// (gems) or 4 diamonds. One video is out at a time, and its reward is owed once: whatever the player taps meanwhile
/// and however the video ends, it is paid exactly once.
/// </summary>
public partial class MainMenuScript
{
    /// <summary>Keys a finished video pays from the gem shop or the story.</summary>
    public const int VideoGems = 2;

    /// <summary>Diamonds a finished video pays from the diamond shop.</summary>
    public const int VideoDiamonds = 4;

    /// <summary>The video buttons inside the gem shop and the diamond shop (shown or hidden together).</summary>
    public SceneNode? watchVideoButtonShop, watchVideoButtonShopd;

    /// <summary>The questions whether to watch a video for keys or for diamonds.</summary>
    public SceneNode? askToWatchVideo, asktowatchdiamond;

    /// <summary>The outcome panels: named "VideoCompletedMenu" and "VideoCompletedMenuDiamond", and not finished.</summary>
    public SceneNode? videoFinished, videoFinishedDiamond, videoNotFinished;

    /// <summary>The in-story video button's fill (its node is <see cref="watchVideoButton"/>).</summary>
    public ImageElement? watchVideoFill;

    /// <summary>The in-story button was offered and may not be offered again yet.</summary>
    public bool wasButtonActive;

    /// <summary>The in-story button's node, remembered at the start.</summary>
    public SceneNode? videoButtonGO;

    enum VideoPrize { None, Gems, Diamonds }

    // The video out now, whose outcome check is booked; a second request meanwhile books nothing.
    VideoPrize _videoAsked;

    // A finished video's prize not paid yet: the outcome panel pays it once when it opens.
    VideoPrize _prizeOwed;

    partial void CheckForVideo()
    {
        if (!AdManager.isVideoAvailable) AdManager.CheckIfVideoAvailable();
    }

    partial void OfferVideoButton()
    {
        if (!AdManager.isVideoAvailable)
        {
            CheckForVideo();
            return;
        }
        // The rest after a block is read from the clock when a passage asks, so no frame is woken just to end it.
        if (wasButtonActive && Host.Time.Time >= _videoButtonRestEnds) EnableVideoButtonAgain();
        if (wasButtonActive || videoFinished is { ActiveSelf: true } || watchVideoButton == null) return;
        wasButtonActive = true;
        watchVideoButton.SetActive(true);
        StartCoroutine(ShowVideoButton());
    }

    /// <summary>Fills the in-story button over about a second, then leaves it up for 5 s.</summary>
    public IEnumerator ShowVideoButton()
    {
        var node = watchVideoButton;
        while (node is { ActiveInHierarchy: true } && Fill < 1)
        {
            Fill = Math.Min(1, Fill + Host.Time.DeltaTime);
            Host.RequestFrame();
            yield return null;
        }
        if (node is { ActiveInHierarchy: true }) Invoke(nameof(HideVideoButtonDelay), 5f);
    }

    public void HideVideoButtonDelay()
    {
        if (watchVideoButton is { ActiveInHierarchy: true }) StartCoroutine(HideVideoButton());
    }

    /// <summary>Drains the in-story button, hides it, and offers it again 5 s later.</summary>
    public IEnumerator HideVideoButton()
    {
        var node = watchVideoButton;
        while (node is { ActiveInHierarchy: true } && Fill > 0)
        {
            Fill = Math.Max(0, Fill - Host.Time.DeltaTime);
            Host.RequestFrame();
            yield return null;
        }
        if (node is { ActiveInHierarchy: true }) RestVideoButton();
        node?.SetActive(false);
    }

    public void EnableVideoButtonAgain()
    {
        wasButtonActive = false;
        _videoButtonRestEnds = double.PositiveInfinity;
    }

    // When the in-story button may be offered again: 5 s of game time after it was hidden or blocked.
    double _videoButtonRestEnds = double.PositiveInfinity;

    void RestVideoButton() => _videoButtonRestEnds = Host.Time.Time + 5;

    /// <summary>Hides the in-story button and keeps it from being offered for 5 s.</summary>
    public void DeactivateWatchVideoButtonAndStopAnims()
    {
        watchVideoButton?.SetActive(false);
        Fill = 0;
        wasButtonActive = true;
        RestVideoButton();
    }

    float Fill
    {
        get => watchVideoFill?.FillAmount ?? 0;
        set
        {
            if (watchVideoFill != null) watchVideoFill.FillAmount = value;
        }
    }

    /// <summary>Asks whether to watch a video for keys.</summary>
    public void AskToWatchViedeo() => askToWatchVideo?.SetActive(true);

    /// <summary>Asks whether to watch a video for diamonds.</summary>
    public void AskToWatchDiamondd() => asktowatchdiamond?.SetActive(true);

    /// <summary>The question's confirm: plays a video for keys.</summary>
    public void ShowVideo() => RequestVideo(VideoPrize.Gems);

    /// <summary>The question's confirm: plays a video for diamonds.</summary>
    public void ShowVideoDiaomond() => RequestVideo(VideoPrize.Diamonds);

    void RequestVideo(VideoPrize prize)
    {
        (prize == VideoPrize.Gems ? askToWatchVideo : asktowatchdiamond)?.SetActive(false);
        if (_videoAsked != VideoPrize.None) return;
        _videoAsked = prize;
        AdManager.ShowRewardVideo();
        watchVideoButtonShop?.SetActive(false);
        watchVideoButtonShopd?.SetActive(false);
        watchVideoButton?.SetActive(false);
        Invoke(prize == VideoPrize.Gems ? nameof(AwardPlayerAfterVideo) : nameof(AwardPlayerAfterDiamond), 1.4f);
    }

    /// <summary>The outcome of a video for keys, 1.4 s after it was asked for.</summary>
    public void AwardPlayerAfterVideo() => Award(VideoPrize.Gems);

    /// <summary>The outcome of a video for diamonds, 1.4 s after it was asked for.</summary>
    public void AwardPlayerAfterDiamond() => Award(VideoPrize.Diamonds);

    void Award(VideoPrize prize)
    {
        if (_videoAsked != prize) return;
        _videoAsked = VideoPrize.None;
        var panel = prize == VideoPrize.Gems ? videoFinished : videoFinishedDiamond;
        if (AdManager.didFinishWatchingVideo)
        {
            _prizeOwed = prize;
            videoNotFinished?.SetActive(false);
            ChapterControl.Instance?.WarderobeOpen();
            // A panel that is still open from before would not open again: pay here.
            if (panel == null || panel.ActiveSelf) PayOwed(prize);
            else panel.SetActive(true);
        }
        else
        {
            panel?.SetActive(false);
            videoNotFinished?.SetActive(true);
        }
        DeactivateWatchVideoButtonAndStopAnims();
        CheckForVideo();
        if (shopPanel is { ActiveSelf: true } || shopDiamond is { ActiveSelf: true }) ActivateShopVideoButton();
    }

    /// <summary>Pays a finished video's keys; called by the completed panel when it opens, only once per video.</summary>
    public void AddVideo() => PayOwed(VideoPrize.Gems);

    /// <summary>Pays a finished video's diamonds; called by the completed panel when it opens, only once per video.</summary>
    public void AddVideoDiamond() => PayOwed(VideoPrize.Diamonds);

    void PayOwed(VideoPrize prize)
    {
        if (_prizeOwed != prize) return;
        _prizeOwed = VideoPrize.None;
        AdManager.FlurryStackedEvent("Video:", prize == VideoPrize.Gems ? "keys" : "diamonds");
        if (prize == VideoPrize.Gems)
        {
            totalGems += VideoGems;
            StoreGems();
            ShowBalances();
            if (amountBoughtDisplay != null) amountBoughtDisplay.Text = Number(totalGems);
        }
        else
        {
            diamonds += VideoDiamonds;
            StoreDiamonds();
            ShowBalances();
        }
    }

    /// <summary>The host has a video ready: a shop that is open offers it.</summary>
    public void VideoReady()
    {
        if (shopPanel is { ActiveSelf: true } || shopDiamond is { ActiveSelf: true }) ActivateShopVideoButton();
    }

    /// <summary>The shops' video buttons are shown while the host has a video ready.</summary>
    public void ActivateShopVideoButton()
    {
        var ready = AdManager.isVideoAvailable && _videoAsked == VideoPrize.None;
        watchVideoButtonShop?.SetActive(ready);
        watchVideoButtonShopd?.SetActive(ready);
    }
}
