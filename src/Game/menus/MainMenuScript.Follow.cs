using System.Globalization;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Menus;

/// <summary>
/// The follow rewards (the maker's pages on four networks, each paid once ever), sharing (paid once ever), and the
/// rate-us menu. A reward is credited in the same step that stores its flag, so it is paid exactly once whatever
/// happens to the thank-you panel that follows (closed early, the back key, the game closed).
/// </summary>
public partial class MainMenuScript
{
    /// <summary>What a follow of the Facebook or YouTube page pays in keys, and a rating.</summary>
    public const int FollowGems = 1;

    /// <summary>What the first share pays in keys.</summary>
    public const int ShareGems = 1;

    /// <summary>Main-menu marker: the Facebook follow reward can still be had.</summary>
    public SceneNode? facebookGemIndicator;

    /// <summary>The follow and share buttons, one in the main menu and one in the shops per network.</summary>
    public List<SceneNode> facebookget = [], instagramget = [], pinteresetget = [], ytget = [], shareget = [];

    /// <summary>Thank-you panels: after a Facebook or YouTube follow or a rating; after Instagram or Pinterest; after a share.</summary>
    public SceneNode? afterRateOrLikeReward, afterInstagram, SharePanel;

    /// <summary>The line of the share panel that tells the reward, shown when this share paid one.</summary>
    public SceneNode? sharePaidLine;

    /// <summary>Shares since the main menu was created.</summary>
    public int sharetrue;

    /// <summary>The rate-us menu.</summary>
    public SceneNode? rateMenu;

    public void OpenFacebook() => Follow(MakerLinks.Facebook, ProgressKeys.ClickedFB, nameof(DisableFacebookbuttons), nameof(Showafterfacebookandyt), 1f, gems: true);

    public void OpenInstagram() => Follow(MakerLinks.Instagram, ProgressKeys.ClickedInsta, nameof(Disableinstabuttons), nameof(EnableInstagramPanel), 1.5f, gems: false);

    public void OpenPinterest() => Follow(MakerLinks.Pinterest, ProgressKeys.ClickedPint, nameof(Disablepintbuttons), nameof(EnableInstagramPanel), 1.5f, gems: false);

    public void OpenYoutube() => Follow(MakerLinks.Youtube, ProgressKeys.ClickedYt, nameof(DisableYTbuttons), nameof(Showafterfacebookandyt), 1f, gems: true);

    void Follow(string page, string flag, string disable, string thanks, float thanksAfter, bool gems)
    {
        MakerLinks.Open(page);
        Invoke(disable, 1.5f);
        if (Progress.GetFlag(flag)) return;
        Progress.SetFlag(flag);
        AdManager.FlurryStackedEvent("Follow:", page);
        if (gems)
        {
            totalGems += FollowGems;
            StoreGems();
            ShowBalances();
            Invoke(nameof(AnimateGem), 0.75f);
        }
        else
        {
            // One diamond, stored with the flag; the Instagram marker goes and the gem flies.
            ShowAfterInstaReward();
        }
        Invoke(thanks, thanksAfter);
    }

    public void DisableFacebookbuttons() => SetAll(facebookget, false);

    public void Disableinstabuttons() => SetAll(instagramget, false);

    public void Disablepintbuttons() => SetAll(pinteresetget, false);

    public void DisableYTbuttons() => SetAll(ytget, false);

    public void DisableSharebuttons() => SetAll(shareget, false);

    public void Showafterfacebookandyt()
    {
        facebookGemIndicator?.SetActive(false);
        afterRateOrLikeReward?.SetActive(true);
    }

    public void showpanelfb() => afterRateOrLikeReward?.SetActive(true);

    public void EnableInstagramPanel() => afterInstagram?.SetActive(true);

    public void ShowAfterShare() => SharePanel?.SetActive(true);

    /// <summary>The rating's reward: a key, with the like-or-rate panel a second later.</summary>
    public void ShowAfterLikeOrRateReward()
    {
        facebookGemIndicator?.SetActive(false);
        totalGems += FollowGems;
        Invoke(nameof(AnimateGem), 0.75f);
        Invoke(nameof(showpanelfb), 1f);
        RefreshGemDisplay(0);
    }

    /// <summary>The follow and share buttons show while their reward can still be had; called when a shop opens.</summary>
    public void CheckClickComm()
    {
        SetAll(instagramget, !Progress.GetFlag(ProgressKeys.ClickedInsta));
        SetAll(facebookget, !Progress.GetFlag(ProgressKeys.ClickedFB));
        SetAll(pinteresetget, !Progress.GetFlag(ProgressKeys.ClickedPint));
        SetAll(ytget, !Progress.GetFlag(ProgressKeys.ClickedYt));
        switch (Progress.ClickShare)
        {
            case 0 or 1: SetAll(shareget, true); break;
            case 2: SetAll(shareget, false); break;
        }
    }

    /// <summary>Shares the game through the host; the first share ever pays a key.</summary>
    public void Share()
    {
        sharetrue += 1;
        var n = sharetrue;
        Progress.ClickShare = n;
        var pays = !Progress.SharePaid;
        if (pays)
        {
            Progress.SharePaid = true;
            totalGems += ShareGems;
            StoreGems();
            ShowBalances();
        }
        sharePaidLine?.SetActive(pays);
        if (n > 1)
        {
            Invoke(nameof(DisableSharebuttons), 1.5f);
            if (n == 2) Invoke(nameof(ShowAfterShare), 0.5f);
        }
        if (n == 1)
        {
            SetAll(shareget, true);
            Invoke(nameof(ShowAfterShare), 0.5f);
        }
        HostActivity.Call("Share");
        AdManager.FlurrySingle("Share");
        Log.Debug("SHARE: " + n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>At each start: the rate-us menu comes up every third start until the player rates or declines.</summary>
    public void CheckRateMenu()
    {
        if (Progress.Rated) return;
        var n = Progress.NumberOfStarts + 1;
        if (n >= 3)
        {
            Progress.NumberOfStarts = 0;
            rateMenu?.SetActive(true);
            flareEffect?.SetActive(false);
        }
        else
        {
            Progress.NumberOfStarts = n;
        }
        Progress.Flush();
    }

    /// <summary>The rate-us menu's rate button: the host offers the rating, which pays a key once.</summary>
    public void RateFromMenu()
    {
        rateMenu?.SetActive(false);
        flareEffect?.SetActive(true);
        HostActivity.Call("Rate");
        if (Progress.Rated) return;
        Progress.Rated = true;
        ShowAfterLikeOrRateReward();
    }

    /// <summary>The rate-us menu's "not now": it comes back three starts later.</summary>
    public void CloseRateMenu()
    {
        rateMenu?.SetActive(false);
        flareEffect?.SetActive(true);
    }

    /// <summary>The rate-us menu's "never": it never comes back.</summary>
    public void DontRateEverEverEverAgain()
    {
        Progress.Rated = true;
        Progress.Flush();
        rateMenu?.SetActive(false);
        flareEffect?.SetActive(true);
    }

    static void SetAll(List<SceneNode> nodes, bool active)
    {
        foreach (var n in nodes) n.SetActive(active);
    }
}
