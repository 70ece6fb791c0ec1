/*
 * Builds the reward panels and connects them to the main menu script and the story's passage
 * script. Dialog makes the hidden base of every panel; Question, Thanks, BuildRateMenu and
 * BuildDailyReward add their buttons and amounts inside its "Panel" node. BuildRewards calls
 * these, then adds the gem flight, shop buttons, markers and balance lights to counters that must
 * already exist in the story and the chapter list. It then stores the nodes in the menu's fields
 * and in PassagScript's static fields, adds the node for the host's calls, and only then starts
 * the rewards.
 */
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Story;
using Rosewood.Widgets;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>The keys of each day of the daily reward ladder.</summary>
    public static readonly int[] DailyRewards = [1, 1, 2, 2, 3];

    /// <summary>
    /// The reward panels over the menus and the story (video questions and outcomes, thank-you panels, the rate-us
    /// menu, the daily reward, the gems-bought popup), the gem flight and the balance lights, the in-story video
    /// button, the shop buttons on the counters, the house promo and the node the host calls back on.
    /// </summary>
    static void BuildRewards(GameHost host, StorySection story, ChapterListSection list)
    {
        var menu = story.Menu;
        var panels = story.Panels;

        // The rewards are spelled out in these two texts, while the thank-you panels print
        // MainMenuScript.VideoGems and VideoDiamonds. Whoever changes the constants must change
        // the words as well.
        var askKeys = Question(panels, "AskToWatchVideo", label: "Watch our trailer to the end and earn 2 keys.", menu.ShowVideo);
        var askDiamonds = Question(panels, "AskToWatchDiamond", label: "Watch our trailer to the end and earn 4 diamonds.", menu.ShowVideoDiaomond);
        var finished = Thanks(panels, "VideoCompletedMenu", label: "Thanks for watching!", MainMenuScript.VideoGems, diamonds: false);
        var finishedDiamond = Thanks(panels, "VideoCompletedMenuDiamond", label: "Thanks for watching!", MainMenuScript.VideoDiamonds, diamonds: true);
        finished.AddComponent(new WatchVideoGet());
        finishedDiamond.AddComponent(new WatchVideoGet());
        // Nothing was earned here, so this is a plain dialog with a message and an OK button,
        // without the prize line and balance light that Thanks adds.
        var notFinished = Dialog(panels, "VideoNotFinished", label: "The trailer ended early", "Watch it to the end to earn your reward.", 560);
        OkButton(notFinished);
        var likeOrRate = Thanks(panels, "AfterRateOrLikeReward", label: "Thank you!", MainMenuScript.FollowGems, diamonds: false);
        var afterInstagram = Thanks(panels, "AfterInstagram", label: "Thank you!", 1, diamonds: true);
        var share = Thanks(panels, "SharePanel", label: "Thanks for sharing!", MainMenuScript.ShareGems, diamonds: false);
        var bought = Thanks(panels, "GemsBoughtPopup", label: "Keys added", 0, diamonds: false);
        var rate = BuildRateMenu(panels, menu);
        var daily = BuildDailyReward(panels);

        // Over every panel: the gem flies from the middle of the screen to the key counter of the chapter list.
        var flightBend = Ui.Node(panels, "GemFlightBend", Ui.Center, new Vector2(300, 500), new Vector2(10, 10));
        // Made after the panels, since later siblings draw over earlier ones. The bend node above
        // has no picture; it only gives the flight a point to pass through.
        var gem = Ui.Node(panels, "AnimatedGem", Ui.Center, new Vector2(0, 100), new Vector2(120, 120));
        Ui.Image(gem, "ui/iconKey", raycast: false);
        var trail = Ui.Node(gem, "Trail", Ui.Center, new Vector2(-40, -40), new Vector2(90, 90));
        Ui.Image(trail, "ui/iconStar", Ui.Gold.WithAlpha(0.8f), raycast: false);
        // The counters are found by node name, so renaming them in the chapter list breaks the
        // build of this screen at the first use of the missing node.
        var listKey = list.Root.Find("KeyCounter")!;
        var listDiamond = list.Root.Find("DiamondCounter")!;
        gem.AddComponent(new MovingGemScript { whereToMove = listKey.Rect, midPosition = flightBend.Rect });

        var (videoCase, videoButton, videoFill) = BuildVideoButton(story.StoryView, menu);
        // The counters of the chapter list and of the story open the same shops. Markers and
        // balance lights go on the chapter list's counters alone.
        foreach (var counter in new[] { listKey, story.KeyCounter }) ShopButton(counter, menu.ShowShopPanel);
        foreach (var counter in new[] { listDiamond, story.DiamondCounter }) ShopButton(counter, menu.ShowShopDiamond);
        var facebookMarker = Marker(listKey, "FacebookGemIndicator");
        var instaMarker = Marker(listDiamond, "InstaGemIndicator");

        menu.askToWatchVideo = askKeys;
        menu.asktowatchdiamond = askDiamonds;
        menu.videoFinished = finished;
        menu.videoFinishedDiamond = finishedDiamond;
        menu.videoNotFinished = notFinished;
        menu.afterRateOrLikeReward = likeOrRate;
        menu.afterInstagram = afterInstagram;
        menu.SharePanel = share;
        // Only the prize line, not the whole panel, so the menu can treat the amount apart from
        // the thanks.
        menu.sharePaidLine = share.FindDeep("Prize");
        menu.gemsBoughtPopup = bought;
        // The popup is built reading "+0", and this gives the menu the text to fill in. "Prize"
        // lies deeper, under "Panel", hence FindDeep; "Amount" is its direct child.
        menu.amountBoughtDisplay = bought.FindDeep("Prize")!.Find("Amount")!.GetComponent<TextElement>();
        menu.rateMenu = rate;
        menu.dailyRewardPanel = daily;
        menu.animatedGem = gem;
        // The key light has one state and the diamond light two, the second swelling further; see
        // Light for the sizes.
        menu.KeyCase = listKey.AddComponent(new Animator { Controller = Light("KeyCase", "key") });
        menu.DiamondCase = listDiamond.AddComponent(new Animator { Controller = Light("DiamondCase", "diamond", "diamond2") });
        menu.WatchVideoButtonCase = videoCase;
        menu.watchVideoButton = videoButton;
        menu.watchVideoFill = videoFill;
        menu.facebookGemIndicator = facebookMarker;
        menu.instaGemIndicator = instaMarker;

        // These are the same nodes the menu holds, not second copies. The fields are static, so
        // building the scene again replaces what they point to.
        PassagScript.askTowatchVideo = askKeys;
        PassagScript.asktowatchdiamond = askDiamonds;
        PassagScript.videoFinished = finished;
        PassagScript.videoFinishedDiamond = finishedDiamond;
        PassagScript.videoNotFinished = notFinished;

        BuildHousePromo(host);
        // The name comes from AdManager itself because the host finds its callback node by it. As
        // a root of its own, the node stays active when menus and panels are hidden.
        var adManager = new SceneNode(AdManager.NodeName);
        adManager.AddComponent(new AdManager());
        host.AddRoot(adManager);
        // Must stay last: by now the menu's reward fields above are set and the callback node is
        // in the host.
        menu.StartRewards();
    }

    /// <summary>A dialog over everything under it: dimmed backdrop, panel, title and message.</summary>
    static SceneNode Dialog(SceneNode parent, string name, string label, string? message, float height)
    {
        // The backdrop fills the parent and takes the taps, so nothing under an open dialog can be
        // pressed.
        var root = Ui.Fill(parent, name);
        Ui.Panel(root, Ui.Plum.WithAlpha(0.55f));
        // Callers look this node up by the name "Panel" to add their content, and the pop
        // animation of Thanks targets it, so the name must not change.
        var panel = Ui.Node(root, "Panel", Ui.Center, Vector2.Zero, new Vector2(820, height));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -90), new Vector2(740, 100));
        Ui.Label(heading, label, 56, Ui.Rosewood, style: FontStyle.Bold);
        // A null message leaves the middle of the panel empty, which is where Thanks puts its
        // prize.
        if (message != null)
        {
            var body = Ui.Node(panel, "Message", Ui.Top, new Vector2(0, -230), new Vector2(720, 150));
            Ui.Label(body, message, 40, Ui.Plum);
        }
        // Built hidden; showing a dialog is a matter of making this root active.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Adds the closing button to a dialog made by Dialog; it needs the "Panel" child. Closing only
    /// hides the dialog, so the same one can be shown again.
    /// </summary>
    static void OkButton(SceneNode dialog)
    {
        var ok = Ui.Button(dialog.Find("Panel")!, "CloseButton", "buttonRoseWide", Ui.Bottom, new Vector2(0, 100), new Vector2(480, 114), label: "OK");
        ok.onClick.AddListener(() => dialog.SetActive(false));
    }

    /// <summary>The question before a video, <paramref name="label"/> telling the reward: watch it, or not now.</summary>
    static SceneNode Question(SceneNode parent, string name, string label, Action watch)
    {
        // The caller's label becomes the message here; the title is the same for each question.
        var dialog = Dialog(parent, name, label: "Watch a trailer?", message: label, 640);
        var panel = dialog.Find("Panel")!;
        // Watch runs only the given action; of the two buttons, "Not now" is the one that hides
        // the dialog here.
        Ui.Button(panel, "WatchButton", "buttonTealWide", Ui.Bottom, new Vector2(0, 240), new Vector2(560, 130), watch, label: "Watch", labelSize: 48);
        var later = Ui.Button(panel, "CloseButton", "buttonCreamWide", Ui.Bottom, new Vector2(0, 95), new Vector2(440, 110), label: "Not now", labelSize: 44, labelColor: Ui.Plum);
        later.onClick.AddListener(() => dialog.SetActive(false));
        return dialog;
    }

    /// <summary>A thank-you panel with the amount credited and the balance lighting up as it pops in.</summary>
    static SceneNode Thanks(SceneNode parent, string name, string label, int amount, bool diamonds)
    {
        var dialog = Dialog(parent, name, label, null, 560);
        var panel = dialog.Find("Panel")!;
        var prize = Ui.Node(panel, "Prize", Ui.Center, new Vector2(0, 20), new Vector2(360, 160));
        var amountNode = Ui.Node(prize, "Amount", new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(220, 150));
        Ui.Label(amountNode, "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 96, Ui.Rosewood, style: FontStyle.Bold);
        var icon = Ui.Node(prize, "Icon", new Vector2(1, 0.5f), new Vector2(-70, 0), new Vector2(120, 120));
        Ui.Image(icon, diamonds ? "ui/iconDiamond" : "ui/iconKey", raycast: false);
        OkButton(dialog);
        // The clip below calls one of this component's methods by name at 0.3 s, so it goes on the
        // same node as the animator.
        dialog.AddComponent(new DiamondKeyAnim());
        // Lights only: the amount was credited before the panel opened (or by its opening), never by a keyframe.
        var pop = new AnimationClip("pop", 0.45f)
            .With(new ScaleTrack { Target = "Panel", Keys = [new(0, new Vector3(0.8f, 0.8f, 1)), new(0.25f, new Vector3(1.04f, 1.04f, 1)), new(0.45f, Vector3.One)] })
            .On(0.3f, diamonds ? nameof(DiamondKeyAnim.Diamond1) : nameof(DiamondKeyAnim.Key));
        // Unscaled time lets the panel pop in even while the game's time is stopped. The panel
        // grows from 0.8 to 1.04 at 0.25 s and settles at 1 at 0.45 s, so the light at 0.3 s comes
        // just after the peak.
        dialog.AddComponent(new Animator { Controller = new AnimatorController(name).State("pop", pop), UnscaledTime = true });
        // The state name must match the one given to the controller above, or the panel opens
        // without its pop and its light.
        dialog.AddComponent(new PlayOnShow { State = "pop" });
        return dialog;
    }

    /// <summary>The highlight of a balance: it swells and glows gold for a moment.</summary>
    static AnimatorController Light(string name, params string[] states)
    {
        var controller = new AnimatorController(name);
        foreach (var state in states)
        {
            // "diamond2" grows the counter by a quarter, the other states by 15 percent, so the
            // second diamond light stands out more.
            var big = state == "diamond2" ? 1.25f : 1.15f;
            // Each state is a half-second clip with a scale track only: up to its peak at 0.2 s
            // and back to 1 at 0.5 s, so the counter ends at its normal size. The track names no
            // target, unlike the one in Thanks, which names "Panel".
            controller.State(state, new AnimationClip(state, 0.5f)
                .With(new ScaleTrack { Keys = [new(0, Vector3.One), new(0.2f, new Vector3(big, big, 1)), new(0.5f, Vector3.One)] }));
        }
        return controller;
    }

    /// <summary>The counter opens its shop when tapped.</summary>
    static void ShopButton(SceneNode counter, Action open)
    {
        var image = counter.GetComponent<ImageElement>();
        // A button gets its taps through a picture that takes raycasts, so the counter's own
        // picture is switched on for them. A counter without a picture on its node still gets the
        // button.
        if (image != null) image.RaycastTarget = true;
        counter.AddComponent(new Button { Transition = ButtonTransition.ColorTint }).onClick.AddListener(open);
    }

    /// <summary>A small star on a counter: a follow reward can still be had.</summary>
    static SceneNode Marker(SceneNode counter, string name)
    {
        var marker = Ui.Node(counter, name, new Vector2(1, 0), new Vector2(-20, 12), new Vector2(48, 48));
        Ui.Image(marker, "ui/iconStar", Ui.Gold, raycast: false);
        return marker;
    }

    /// <summary>The in-story video button under the top bar: it fills up, waits, drains and goes.</summary>
    static (SceneNode Case, SceneNode Button, ImageElement Fill) BuildVideoButton(SceneNode hud, MainMenuScript menu)
    {
        // The holder stays active and only the button inside it is hidden, so the place under the
        // top bar remains while the button comes and goes.
        var holder = Ui.Node(hud, "WatchVideoButtonCase", Ui.TopRight, new Vector2(-100, -250), new Vector2(170, 180));
        var button = Ui.Node(holder, "WatchVideoButton", Ui.Center, Vector2.Zero, new Vector2(170, 180));
        // Made before the face, so the face draws over it. The ring is 164 wide and the face 132,
        // which leaves a gold rim of 16 at each side to show the fill.
        var ring = Ui.Node(button, "Fill", Ui.Center, new Vector2(0, 4), new Vector2(164, 164));
        var fill = ring.AddComponent(new ImageElement { Color = Ui.Gold, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0, RaycastTarget = false });
        var face = Ui.Button(button, "VideoButton", "buttonVideo", Ui.Center, Vector2.Zero, new Vector2(132, 144));
        face.onClick.AddListener(menu.AskToWatchViedeo);
        button.SetActive(false);
        return (holder, button, fill);
    }

    /// <summary>The rate-us menu: rate (a key, once), not now, or never again.</summary>
    static SceneNode BuildRateMenu(SceneNode parent, MainMenuScript menu)
    {
        var dialog = Dialog(parent, "RateMenu", label: "Enjoying Rosewood?", "A rating helps other readers find our story.", 860);
        var panel = dialog.Find("Panel")!;
        var stars = Ui.Node(panel, "Stars", Ui.Top, new Vector2(0, -370), new Vector2(500, 90));
        // Anchors run 0.1, 0.3, 0.5, 0.7 and 0.9 of a 500 wide row, so the stars stand 100 apart
        // with gaps of 16.
        for (var i = 0; i < 5; i++)
            Ui.Image(Ui.Node(stars, "Star" + (i + 1), new Vector2(0.1f + 0.2f * i, 0.5f), Vector2.Zero, new Vector2(84, 84)), "ui/iconStar", Ui.Gold, raycast: false);
        var rateButton = Ui.Button(panel, "RateUsButton", "buttonTealWide", Ui.Bottom, new Vector2(0, 330), new Vector2(600, 130), menu.RateFromMenu, label: "Rate Rosewood", labelSize: 46);
        // Pulls the label's right edge in by 110 so that the words do not run under the prize
        // added next.
        rateButton.Node.Find("Label")!.Rect!.OffsetMax = new Vector2(-110, 0);
        // The thank-you panel AfterRateOrLikeReward prints the same constant, so the button and
        // the panel show the same amount.
        Prize(rateButton.Node, new Vector2(-90, 4), MainMenuScript.FollowGems, diamonds: false, Ui.Cream);
        Ui.Button(panel, "CloseButton", "buttonCreamWide", Ui.Bottom, new Vector2(0, 190), new Vector2(440, 110), menu.CloseRateMenu, label: "Not now", labelSize: 44, labelColor: Ui.Plum);
        var never = Ui.Node(panel, "NeverButton", Ui.Bottom, new Vector2(0, 80), new Vector2(600, 80));
        // The text is this button's only graphic, so it has to take the raycasts itself, or the
        // button would get no taps.
        Ui.Label(never, "Don't ask again", 38, Ui.Rosewood).RaycastTarget = true;
        never.AddComponent(new Button { Transition = ButtonTransition.ColorTint }).onClick.AddListener(menu.DontRateEverEverEverAgain);
        return dialog;
    }

    /// <summary>The daily reward: a day card per ladder step, today's amount and the collect button.</summary>
    static SceneNode BuildDailyReward(SceneNode parent)
    {
        var dialog = Dialog(parent, "DailyReward", label: "Daily reward", "Come back every day: each day in a row pays more keys.", 1040);
        var panel = dialog.Find("Panel")!;
        // The spread makes a copy, so changes the script makes to its rewards leave the shared
        // DailyRewards array as it is.
        var script = new DailyChallangeScript { rewards = [.. DailyRewards] };
        var row = Ui.Node(panel, "Days", Ui.Top, new Vector2(0, -470), new Vector2(760, 220));
        for (var i = 0; i < DailyRewards.Length; i++)
        {
            // The spacing fits exactly five days: anchors 0.1 to 0.9 of a 760 wide row put the
            // cards 152 apart with gaps of 12. A sixth day would land at 1.1, outside the row, so
            // a longer ladder needs new numbers here.
            var day = Ui.Node(row, "Day" + (i + 1), new Vector2(0.1f + 0.2f * i, 0.5f), Vector2.Zero, new Vector2(140, 210));
            day.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelModal"), Type = ImageType.Sliced, Color = Ui.Blush, RaycastTarget = false });
            var name = Ui.Node(day, "Label", Ui.Top, new Vector2(0, -30), new Vector2(130, 50));
            var label = Ui.Label(name, "", 30, Ui.Plum, style: FontStyle.Bold);
            // Shown by key, "Day1" to "Day5", so the words come from the interface texts and not
            // from this code.
            Localisation.UiText.Show(label, "Day" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            var key = Ui.Node(day, "Key", Ui.Center, new Vector2(0, 0), new Vector2(64, 64));
            Ui.Image(key, "ui/iconKey", raycast: false);
            var amount = Ui.Node(day, "Amount", Ui.Bottom, new Vector2(0, 34), new Vector2(130, 50));
            Ui.Label(amount, "x" + DailyRewards[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 34, Ui.Rosewood, style: FontStyle.Bold);
            var check = Ui.Node(day, "Check", Ui.Center, Vector2.Zero, new Vector2(110, 110));
            // A radial fill lets the check be drawn in gradually, not just shown or hidden.
            check.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/iconCheck"), Type = ImageType.Filled, FillMethod = FillMethod.Radial360, RaycastTarget = false });
            var lockNode = Ui.Node(day, "Lock", Ui.TopRight, new Vector2(-24, -24), new Vector2(48, 48));
            Ui.Image(lockNode, "ui/iconLock", raycast: false);
            // Checks, locks and animators are added once per round, so entry i of each list
            // belongs to the same day as entry i of the rewards.
            script.checkmarks.Add(check);
            script.locks.Add(lockNode);
            // Starts disabled, so the collect clip does not play as soon as the panel opens; the
            // script holds the animator and can enable it.
            var animator = day.AddComponent(new Animator
            {
                Controller = new AnimatorController("Day").State("collect", new AnimationClip("collect", 0.5f)
                    .With(new ScaleTrack { Keys = [new(0, Vector3.One), new(0.2f, new Vector3(1.15f, 1.15f, 1)), new(0.5f, Vector3.One)] })),
                Enabled = false,
            });
            script.dailyButtonAnimators.Add(animator);
        }
        var today = Ui.Node(panel, "Today", Ui.Center, new Vector2(0, -150), new Vector2(360, 130));
        var todayIcon = Ui.Node(today, "Icon", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(110, 110));
        Ui.Image(todayIcon, "ui/iconKey", raycast: false);
        var todayAmount = Ui.Node(today, "Amount", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(200, 130));
        // Left empty here; the script holds this text and fills in the day's amount.
        script.rewardDisplay = Ui.Label(todayAmount, "", 84, Ui.Rosewood, style: FontStyle.Bold);
        var effect = Ui.Node(panel, "DailyGemWonEffect", Ui.Center, new Vector2(0, -150), new Vector2(300, 300));
        Ui.Image(effect, "ui/iconStar", Ui.Gold.WithAlpha(0.5f), raycast: false);
        // The star shares its place with today's amount and was made after it, so without this
        // move it would cover the amount; as first sibling it lies behind the panel's content.
        effect.SetAsFirstSibling();
        effect.SetActive(false);
        script.dailyGemWonEffect = effect;
        Ui.Button(panel, "CollectButton", "buttonTealWide", Ui.Bottom, new Vector2(0, 110), new Vector2(560, 140), script.CollectReward, label: "Collect", labelSize: 50);
        // Added last, when its lists, amount text and effect are all set, and on a dialog that is
        // still hidden.
        dialog.AddComponent(script);
        return dialog;
    }
}
