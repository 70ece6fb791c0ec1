/*
 * Plays the reward paths of the real main scene through RewardFixture: open a panel, tap its
 * button, let host time run, then compare balances with those read at the start. Rewards arrive
 * after delays, so the RunFor lengths are chosen to fall just before or just after each one. A
 * restart is played by building a second fixture on the same KeyValueStore, which separates what
 * is saved from what lasts for one run only. The store has to be handed over in the prepare
 * callback, because the fixture builds the scene right after it.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;

namespace Rosewood.Game.Tests;

/// <summary>Rewarded videos, follow and share rewards, the rate-us menu and the daily reward, in the real main scene.</summary>
public class RewardTests
{
    /// <summary>
    /// Opens one of the two shops and runs a frame before returning its panel, so that callers can
    /// tap buttons in it at once.
    /// </summary>
    static SceneNode OpenShop(RewardFixture f, bool diamonds)
    {
        if (diamonds) f.Menu.ShowShopDiamond();
        else f.Menu.ShowShopPanel();
        f.Host.RunFrame();
        return diamonds ? f.Menu.shopDiamond! : f.Menu.shopPanel!;
    }

    /// <summary>
    /// Each shop pays in its own currency, so one of the two amounts is 0 in each paying row. The
    /// promo lasts 12 seconds: a tenth more reaches its end, while 6 and 0.2 seconds leave it to be
    /// closed by hand.
    /// </summary>
    public static TheoryData<bool, double, int, int> VideoOutcomes => new()
    {
        // from the diamond shop?, seconds of the promo watched, keys won, diamonds won
        { true, HousePromo.Length + 0.1, 0, MainMenuScript.VideoDiamonds },
        { true, 6, 0, 0 },
        { false, HousePromo.Length + 0.1, MainMenuScript.VideoGems, 0 },
        { false, 0.2, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(VideoOutcomes))]
    public void A_promo_watched_to_the_end_pays_its_shop_once_and_one_closed_early_pays_nothing(bool diamonds, double watched, int keys, int diamondsWon)
    {
        using var f = new RewardFixture();
        var (gems, diamondsBefore) = (f.Gems, f.Diamonds);
        var shop = OpenShop(f, diamonds);
        f.Tap(shop, "WatchVideoButton");
        var ask = diamonds ? f.Menu.asktowatchdiamond! : f.Menu.askToWatchVideo!;
        f.Tap(ask, "WatchButton");
        f.WatchPromo(watched);
        // A promo watched to its end has closed itself by now, so only the rows that stop early
        // press the close button.
        if (f.Promo.IsPlaying) f.Tap(f.Promo.Node, "PromoCloseButton");
        Assert.False(f.Promo.IsPlaying);
        var won = (diamonds ? f.Menu.videoFinishedDiamond : f.Menu.videoFinished)!;
        // The outcome waits 1.4 s of game time, which stood still while the promo played.
        f.Host.RunFor(1.2);
        Assert.False(won.ActiveSelf || f.Menu.videoNotFinished!.ActiveSelf);
        // 1.2 and 0.3 make 1.5 seconds, just past the 1.4 second wait, so exactly one of the two
        // outcome panels must be open now.
        f.Host.RunFor(0.3);
        var paid = keys + diamondsWon > 0;
        Assert.Equal(paid, won.ActiveSelf);
        Assert.Equal(!paid, f.Menu.videoNotFinished!.ActiveSelf);

        // Whatever is tapped afterwards pays nothing more: OK, the panel shown again, the question confirmed again.
        f.Tap(paid ? won : f.Menu.videoNotFinished, "CloseButton");
        won.SetActive(true);
        won.SetActive(false);
        f.Host.RunFor(2);
        Assert.Equal((gems + keys, diamondsBefore + diamondsWon), (f.Gems, f.Diamonds));
        // The menu keeps the balances in static fields beside the stored ones; both have to agree,
        // or the next save would write a wrong amount.
        Assert.Equal((gems + keys, diamondsBefore + diamondsWon), (MainMenuScript.totalGems, MainMenuScript.diamonds));
        Assert.True(shop.FindDeep("WatchVideoButton")!.ActiveSelf, "the shop offers the next promo");
    }

    [Fact]
    public void Asking_twice_for_a_video_plays_one_promo_and_pays_it_once()
    {
        using var f = new RewardFixture();
        var before = f.Diamonds;
        OpenShop(f, diamonds: true);
        f.Menu.ShowVideoDiaomond();
        // The first request is still open, so this one is dropped: it reaches neither the host
        // activity nor the payout.
        f.Menu.ShowVideoDiaomond();
        f.WatchPromo();
        f.Menu.ShowVideoDiaomond(); // still the first one's: its outcome is not told yet
        // Runs past the 1.4 second wait, so the first video's outcome is told and paid, and the
        // next request counts as new.
        f.Host.RunFor(1.5);
        f.Menu.ShowVideoDiaomond(); // a new one, closed at once
        // Tap insists that the button is on screen and no frame has run since the request, so the
        // promo has to open within the call itself.
        f.Tap(f.Promo.Node, "PromoCloseButton");
        f.Host.RunFor(3);
        Assert.Equal(before + MainMenuScript.VideoDiamonds, f.Diamonds);
        // Four requests give two calls: the first and the last.
        Assert.Equal(2, f.Calls.Count(c => c.Method == "ShowRewardVide0"));
    }

    [Fact]
    public void An_interstitial_is_the_promo_the_game_waits_under_it_and_it_pays_nothing()
    {
        using var f = new RewardFixture();
        var before = (f.Gems, f.Diamonds);
        AdManager.ShowInterstitial();
        f.Host.RunFrame();
        Assert.True(f.Promo.IsPlaying);
        Assert.False(f.Promo.rewardHint!.ActiveSelf);
        var gameTime = f.Host.Time.Time;
        f.Host.RunFor(5);
        Assert.Equal(gameTime, f.Host.Time.Time);
        Assert.Equal("7", f.Promo.countdown!.Text); // 12 s, 5 watched
        // Only 7 seconds were left, so the promo ends during this run and game time moves again
        // for the remaining 5.
        f.Host.RunFor(HousePromo.Length);
        Assert.False(f.Promo.IsPlaying);
        // This flag has to stay false after an interstitial, so that it isn't taken for a rewarded
        // video watched to its end.
        Assert.False(AdManager.didFinishWatchingVideo);
        Assert.True(f.Host.Time.Time > gameTime);
        Assert.Equal(before, (f.Gems, f.Diamonds));
    }

    [Fact]
    public void Interstitials_come_at_most_once_in_ten_minutes_of_play_and_not_before_the_first_ten()
    {
        using var f = new RewardFixture(interstitialGap: HouseAds.DefaultInterstitialGap);
        var shown = new List<double>();
        // Asks once a minute, from minute 0 to 24. The asks at minutes 0 to 9 and 11 to 19 are
        // refused, because the gap runs from the start of play and then from the last trailer
        // shown.
        for (var minute = 0; minute < 25; minute++)
        {
            AdManager.ShowInterstitial();
            f.Host.RunFrame();
            if (f.Promo.IsPlaying)
            {
                // Unscaled time is used because game time stands still under a promo. Each turn
                // runs an extra frame besides its 60 seconds, so the minute is rounded.
                shown.Add(Math.Round(f.Host.Time.UnscaledTime / 60));
                f.Tap(f.Promo.Node, "PromoCloseButton");
            }
            f.Host.RunFor(60);
        }
        Assert.Equal([10.0, 20.0], shown);
        // A rewarded video is the player's own choice: it plays at once, whatever the gap.
        f.Menu.ShowVideo();
        f.Host.RunFrame();
        Assert.True(f.Promo.IsPlaying);
    }

    public static TheoryData<string, string, int, int> Follows => new()
    {
        // button, flag, keys, diamonds
        { "FacebookButton", ProgressKeys.ClickedFB, 1, 0 },
        { "InstagramButton", ProgressKeys.ClickedInsta, 0, 1 },
        { "PinterestButton", ProgressKeys.ClickedPint, 0, 1 },
        { "YoutubeButton", ProgressKeys.ClickedYt, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Follows))]
    public void A_follow_opens_the_page_and_pays_once_ever_even_when_its_thank_you_is_closed_at_once(string button, string flag, int keys, int diamonds)
    {
        // The store outlives the first fixture and is given to the second one, which stands for
        // the next start of the game.
        KeyValueStore store;
        int gems, diamondsBefore;
        using (var f = new RewardFixture())
        {
            (gems, diamondsBefore) = (f.Gems, f.Diamonds);
            var shop = OpenShop(f, diamonds: false);
            f.Tap(shop, button);
            var opened = Assert.Single(f.Calls, c => c.Method == HostActivity.OpenUrl);
            Assert.StartsWith("https://www.example.com/", opened.Arg, StringComparison.Ordinal);
            Assert.Equal((gems + keys, diamondsBefore + diamonds), (f.Gems, f.Diamonds));
            Assert.False(f.Host.Store.HasPendingChanges); // the flag went to disk with the reward
            Assert.Equal(1, f.Host.Store.GetInt(flag));
            f.Host.RunFor(0.1);
            f.Host.PressKey(Key.Back); // whatever the player does meanwhile
            f.Host.RunFor(2);
            var thanks = keys > 0 ? f.Menu.afterRateOrLikeReward! : f.Menu.afterInstagram!;
            Assert.True(thanks.ActiveSelf);
            f.Tap(thanks, "CloseButton");
            Assert.False(shop.FindDeep(button)!.ActiveSelf, "the button goes once used");
            // The button is hidden by now, so its handler is called by name: "FacebookButton"
            // becomes "OpenFacebook". The saved flag alone must stop the second payment.
            f.Menu.Invoke("Open" + button.Replace("Button", "", StringComparison.Ordinal), 0); // a second follow, however reached
            f.Host.RunFor(2);
            Assert.Equal((gems + keys, diamondsBefore + diamonds), (f.Gems, f.Diamonds));
            store = f.Host.Store;
        }
        using var again = new RewardFixture((host, _) => host.Store = store);
        // The first run used the key shop; this one looks in the diamond shop, where a used follow
        // button has to be gone as well.
        var reopened = OpenShop(again, diamonds: true);
        Assert.False(reopened.FindDeep(button)!.ActiveSelf);
        Assert.Equal((gems + keys, diamondsBefore + diamonds), (again.Gems, again.Diamonds));
    }

    [Fact]
    public void The_first_share_ever_pays_a_key_and_the_thanks_shows_on_the_first_two_shares_of_each_run()
    {
        KeyValueStore store;
        int gems;
        using (var f = new RewardFixture())
        {
            gems = f.Gems;
            var shown = new List<bool>();
            for (var i = 0; i < 3; i++)
            {
                f.Menu.Share();
                f.Host.RunFor(0.6);
                shown.Add(f.Menu.SharePanel!.ActiveSelf);
                // Closed by hand, so that the next turn shows whether that share opened the panel
                // itself.
                f.Menu.SharePanel.SetActive(false);
            }
            Assert.Equal([true, true, false], shown);
            Assert.Equal(gems + MainMenuScript.ShareGems, f.Gems);
            Assert.Equal(3, f.Calls.Count(c => c.Method == "Share"));
            store = f.Host.Store;
        }
        using var again = new RewardFixture((host, _) => host.Store = store);
        again.Menu.Share();
        again.Host.RunFor(0.6);
        // The limit of two thanks counts within a run and starts afresh here, while the reward is
        // remembered in the store and isn't paid again.
        Assert.True(again.Menu.SharePanel!.ActiveSelf);
        Assert.False(again.Menu.sharePaidLine!.ActiveSelf, "no second reward to tell of");
        Assert.Equal(gems + MainMenuScript.ShareGems, again.Gems);
    }

    [Fact]
    public void The_rate_menu_opens_every_third_start_until_the_player_rates_which_pays_a_key_once()
    {
        var store = new KeyValueStore();
        var opened = new List<int>();
        // Each turn is one start of the game on the same store, so the count of starts carries
        // over from fixture to fixture.
        for (var start = 1; start <= 7; start++)
        {
            using var f = new RewardFixture((host, _) => host.Store = store);
            if (f.Menu.rateMenu!.ActiveSelf) opened.Add(start);
            if (start == 6)
            {
                var gems = f.Gems;
                f.Tap(f.Menu.rateMenu, "RateUsButton");
                f.Menu.RateFromMenu(); // a second press pays nothing
                Assert.Equal(gems + 1, f.Gems);
                Assert.Contains(f.Calls, c => c.Method == "Rate");
            }
        }
        Assert.Equal([3, 6], opened);
    }

    [Fact]
    public void Never_again_keeps_the_rate_menu_away()
    {
        var store = new KeyValueStore();
        for (var start = 1; start <= 6; start++)
        {
            using var f = new RewardFixture((host, _) => host.Store = store);
            // The third start opens the menu. Never sets the same Rated flag as rating does, so
            // the sixth start, the next one due, leaves it closed.
            Assert.Equal(start == 3, f.Menu.rateMenu!.ActiveSelf);
            if (start == 3)
            {
                f.Tap(f.Menu.rateMenu, "NeverButton");
                Assert.True(Progress.Rated);
            }
        }
    }

    [Fact]
    public void The_daily_reward_pays_each_day_once_climbs_the_ladder_and_starts_again_after_a_missed_day()
    {
        var store = new KeyValueStore();
        var day = new DateTime(2026, 12, 1, 9, 0, 0);
        var paid = new List<int>();
        var shownOn = new List<int>();
        // Starts on days 1 (the first start only marks the day) to 5, twice on day 3, then day 7 after a missed day.
        foreach (var d in new[] { 1, 2, 3, 3, 4, 5, 7 })
        {
            using var f = new RewardFixture((host, clock) =>
            {
                host.Store = store;
                // The date must be set before the scene is built, since the daily panel is decided
                // while the scene starts.
                clock.Now = day.AddDays(d - 1);
            });
            var panel = f.Menu.dailyRewardPanel!;
            // Skips the starts that offer nothing: day 1 and the second start on day 3.
            if (!panel.ActiveSelf) continue;
            shownOn.Add(d);
            var before = f.Gems;
            f.Tap(panel, "CollectButton");
            f.Menu.dailyRewardPanel!.GetComponent<DailyChallangeScript>()!.CollectReward(); // a second collect pays nothing
            paid.Add(f.Gems - before);
            f.Host.RunFor(2.1);
            Assert.False(panel.ActiveSelf);
        }
        Assert.Equal([2, 3, 4, 5, 7], shownOn);
        // Days 2, 3, 4 and 5 pay 1, 1, 2 and 2 keys. Day 6 has no start, so day 7 drops back to
        // the first step and pays 1.
        Assert.Equal([1, 1, 2, 2, 1], paid);
    }

    [Fact]
    public void Coming_home_on_a_new_day_opens_the_daily_reward_in_the_same_run()
    {
        using var f = new RewardFixture((host, clock) => host.Store.SetString(ProgressKeys.LastCollectDate, "2026-04-30"));
        var panel = f.Menu.dailyRewardPanel!;
        Assert.True(panel.ActiveSelf); // the test clock is on 2026-05-01
        f.Tap(panel, "CollectButton");
        f.Host.RunFor(2.1);
        f.Menu.GoHome();
        // Today's reward is already collected, so coming home on the same date leaves the panel
        // closed.
        Assert.False(panel.ActiveSelf);
        f.Clock.Advance(TimeSpan.FromDays(1));
        f.Menu.GoHome();
        Assert.True(panel.ActiveSelf);
        Assert.Equal("x1", f.Menu.dailyRewardPanel!.GetComponent<DailyChallangeScript>()!.rewardDisplay!.Text);
    }

    [Fact]
    public void The_story_video_button_fills_waits_drains_and_is_offered_again_after_a_rest()
    {
        using var f = new RewardFixture();
        f.Scene.Story.StoryView.SetActive(true);
        f.Host.RunFor(5.1); // the start's block of the button is over
        var button = f.Menu.watchVideoButton!;
        f.Menu.CheckForVideoAndActivateButton();
        Assert.True(button.ActiveSelf);
        f.Host.RunFor(1.1);
        Assert.Equal(1f, f.Menu.watchVideoFill!.FillAmount);
        // The cycle is 1.1 seconds old here. If this call restarted it, the button would still be
        // showing at the check 6.2 seconds later.
        f.Menu.CheckForVideoAndActivateButton(); // a passage meanwhile does not start it again
        f.Host.RunFor(5.1);
        Assert.True(button.ActiveSelf);
        f.Host.RunFor(1.1);
        Assert.False(button.ActiveSelf);
        // The button has just gone and its rest has begun, so this request is ignored until about
        // five seconds have passed.
        f.Menu.CheckForVideoAndActivateButton();
        Assert.False(button.ActiveSelf);
        f.Host.RunFor(5.1);
        f.Menu.CheckForVideoAndActivateButton();
        Assert.True(button.ActiveSelf);
    }
}
