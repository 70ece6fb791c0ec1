/*
 * Checks the main menu's wallet of gems and diamonds: how it is first filled, loaded, changed,
 * saved and shown, and the animations that go with it. Build makes a small canvas with just the
 * labels and popup the wallet needs, instead of the full scene. Balances live in static fields of
 * MainMenuScript and, separately, in the host's store, so tests compare the two to see when a
 * change is saved. Because those fields are shared, each test that reads them calls Build first,
 * which loads them again from a new host's store.
 */
using System.Globalization;
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class WalletTests
{
    sealed class Menu
    {
        public required GameHost Host;
        public required MainMenuScript Script;
        public required SceneNode Canvas;
    }

    /// <summary>
    /// Prepare runs before the script exists, so balances put into the store there are the ones the
    /// script loads. Without it the store is empty and the starting amounts are granted.
    /// </summary>
    static Menu Build(Action<GameHost>? prepare = null)
    {
        var host = TestHosts.Create();
        prepare?.Invoke(host);
        var canvas = Rosewood.Engine.Canvas.Create("MenuCanvas", null, 0).Node;
        TextElement Label(string name)
        {
            var n = new SceneNode(name, canvas);
            n.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
            return n.AddComponent<TextElement>();
        }
        var popup = new SceneNode("GemsBought", canvas);
        popup.AddRect();
        popup.SetActive(false);
        var menuNode = new SceneNode("MainMenu", canvas);
        // The labels are set before the script joins its node, because starting up already writes
        // the balances into them; no frame is run before the tests read the texts.
        var script = new MainMenuScript
        {
            gemDisplay = Label("Gems"),
            diamondDisplay = Label("Diamonds"),
            amountBoughtDisplay = Label("Amount"),
            gemsBoughtPopup = popup,
        };
        menuNode.AddComponent(script);
        host.AddRoot(canvas);
        return new Menu { Host = host, Script = script, Canvas = canvas };
    }

    [Fact]
    public void A_fresh_store_starts_with_five_gems_and_seven_diamonds_stored_at_once()
    {
        var m = Build();
        Assert.Equal(5, MainMenuScript.totalGems);
        Assert.Equal(7, MainMenuScript.diamonds);
        Assert.True(m.Host.Store.HasKey(ProgressKeys.Gems));
        Assert.True(m.Host.Store.HasKey(ProgressKeys.Diamond));
        Assert.Equal("5", m.Script.gemDisplay!.Text);
        Assert.Equal("7", m.Script.diamondDisplay!.Text);
        Assert.False(m.Host.Store.HasPendingChanges);
    }

    [Fact]
    public void Stored_balances_are_loaded_not_reset()
    {
        Build(h =>
        {
            h.Store.SetInt(ProgressKeys.Gems, 12);
            // A stored 0 must stay 0. Only a missing key earns the starting amount, so a player
            // who has spent everything isn't given seven diamonds again.
            h.Store.SetInt(ProgressKeys.Diamond, 0);
        });
        Assert.Equal(12, MainMenuScript.totalGems);
        Assert.Equal(0, MainMenuScript.diamonds);
    }

    [Fact]
    public void Each_operation_changes_stores_and_shows_the_balances()
    {
        var m = Build();
        var store = m.Host.Store;
        // The steps build on each other, so their order matters. The refresh methods subtract
        // their argument: gems go 5, 2, 3, 53 and diamonds 7, 2, 3. A null amount means the amount
        // label isn't checked in that step.
        var steps = new (string What, Action Do, int Gems, int Diamonds, string? Amount)[]
        {
            ("refresh gems by 0", () => m.Script.RefreshGemDisplay(0), 5, 7, null),
            ("spend 3 gems", () => m.Script.RefreshGemDisplay(3), 2, 7, null),
            ("spend 5 diamonds", () => m.Script.RefreshDiaomondDisplay(5), 2, 2, null),
            ("one gem", () => m.Script.ShowGemsx(), 3, 2, "3"),
            ("follow reward", () => m.Script.ShowAfterInstaReward(), 3, 3, "3"),
            ("bought 50", () => m.Script.ShowGemsBoughtPopup(50), 53, 3, "50"),
        };
        foreach (var (what, act, gems, dias, amount) in steps)
        {
            act();
            // The step's name is passed as the message, so a failure in this loop tells which
            // operation broke.
            Assert.True(gems == MainMenuScript.totalGems, what);
            Assert.True(dias == MainMenuScript.diamonds, what);
            Assert.True(gems == store.GetInt(ProgressKeys.Gems) && dias == store.GetInt(ProgressKeys.Diamond), what);
            Assert.False(store.HasPendingChanges, what);
            Assert.Equal(gems.ToString(CultureInfo.InvariantCulture), m.Script.gemDisplay!.Text);
            Assert.Equal(dias.ToString(CultureInfo.InvariantCulture), m.Script.diamondDisplay!.Text);
            if (amount != null) Assert.Equal(amount, m.Script.amountBoughtDisplay!.Text);
        }
        Assert.True(m.Script.gemsBoughtPopup!.ActiveSelf);
    }

    [Fact]
    public void The_tester_grant_is_stored_only_with_the_next_storing_operation()
    {
        var m = Build();
        m.Script.AddGemsSpecialyForOrsina();
        // The grant adds 100 to both balances in memory only, so the store still holds the 5 gems
        // from the start.
        Assert.Equal(105, MainMenuScript.totalGems);
        Assert.Equal(5, m.Host.Store.GetInt(ProgressKeys.Gems));

        // Spending 0 changes no balance but saves the gems, so this call is what makes the grant
        // lasting.
        m.Script.RefreshGemDisplay(0);
        Assert.Equal(105, m.Host.Store.GetInt(ProgressKeys.Gems));
        Assert.Equal(7, m.Host.Store.GetInt(ProgressKeys.Diamond)); // diamonds wait for their own storing operation
        m.Script.RefreshDiaomondDisplay(0);
        Assert.Equal(107, m.Host.Store.GetInt(ProgressKeys.Diamond));
    }

    [Fact]
    public void Light_animations_play_their_states_and_other_indexes_do_nothing()
    {
        var m = Build();
        // One controller serves both cases, but each Animator keeps its own current state, so
        // lighting the key doesn't change the diamond case.
        var controller = new AnimatorController("case")
            .State("idle", new AnimationClip("idle", 1, true))
            .State("key", new AnimationClip("key", 1))
            .State("diamond", new AnimationClip("d", 1))
            .State("diamond2", new AnimationClip("d2", 1));
        m.Script.KeyCase = new SceneNode("KeyCase", m.Canvas).AddComponent(new Animator { Controller = controller });
        m.Script.DiamondCase = new SceneNode("DiamondCase", m.Canvas).AddComponent(new Animator { Controller = controller });

        m.Script.KeyLight();
        m.Script.DiamondLight(1);
        Assert.Equal("key", m.Script.KeyCase.CurrentState);
        Assert.Equal("diamond2", m.Script.DiamondCase.CurrentState);
        // Index 1 plays diamond2 and index 0 plays diamond. Index 2 is tried in between, while
        // diamond2 is current, to show that it leaves the state alone.
        m.Script.DiamondLight(2);
        Assert.Equal("diamond2", m.Script.DiamondCase.CurrentState);
        m.Script.DiamondLight(0);
        Assert.Equal("diamond", m.Script.DiamondCase.CurrentState);
    }

    [Fact]
    public void Reward_panel_keyframes_credit_through_the_main_menu_and_close_the_panel()
    {
        var m = Build();
        var panel = new SceneNode("RewardPanel", m.Canvas);
        // The panel's script is given no reference to the menu and finds the wallet by itself; the
        // credits show as 5 to 6 gems and 7 to 8 diamonds.
        var anim = panel.AddComponent<DiamondKeyAnim>();
        anim.AddKey();
        anim.AddDiamond();
        Assert.Equal(6, MainMenuScript.totalGems);
        Assert.Equal(8, MainMenuScript.diamonds);
        anim.DisablePanel();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void The_flying_gem_hides_on_its_first_activation_and_lands_on_its_target_within_a_second()
    {
        var m = Build();
        SceneNode Point(string name, Vector2 at)
        {
            var n = new SceneNode(name, m.Canvas);
            n.AddRect().Place(new Vector2(0, 0), at, new Vector2(10, 10));
            return n;
        }
        var target = Point("GemBalance", new Vector2(900, 1800));
        var mid = Point("Bend", new Vector2(200, 1500));
        var gem = new SceneNode("FlyingGem", m.Canvas);
        gem.AddRect().Place(new Vector2(0, 0), new Vector2(540, 500), new Vector2(80, 80));
        var image = gem.AddComponent<ImageElement>();
        // The trail starts switched off, so finding it on later proves that AnimateGem did it.
        new SceneNode("Trail", gem).SetActive(false);
        var flight = gem.AddComponent(new MovingGemScript { whereToMove = target.Rect, midPosition = mid.Rect });
        // Adding the component is enough to run its setup, which hides the gem; only a later
        // activation starts a flight.
        Assert.False(gem.ActiveSelf);
        Assert.True(flight.isInited);

        m.Script.animatedGem = gem;
        m.Script.AnimateGem();
        Assert.True(gem.Find("Trail")!.ActiveSelf);
        m.Host.RunFor(0.5);
        Assert.False(flight.gotToTarget);
        // With the half second already run, this gives the flight 1.05 seconds in all to arrive.
        Assert.True(m.Host.RunUntil(() => flight.gotToTarget, 0.55));
        Assert.Equal(target.Rect!.ScreenRect.Center.Y, gem.Rect!.ScreenRect.Center.Y, 10f);
        // The image goes off on landing, and the node itself is inactive about a second later. The
        // next flight must switch both on again.
        Assert.False(image.Enabled);

        m.Host.RunFor(1.05);
        Assert.False(gem.ActiveSelf);

        // A second flight starts from the recorded start again.
        m.Script.AnimateGem();
        Assert.Equal(new Vector2(540, 500), gem.Rect.AnchoredPosition);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void The_curve_is_clamped_to_its_ends()
    {
        var p0 = new Vector2(0, 0);
        var p1 = new Vector2(5, 10);
        var p2 = new Vector2(10, 0);
        Assert.Equal(p0, MovingGemScript.GetPoint(p0, p1, p2, -1));
        Assert.Equal(p2, MovingGemScript.GetPoint(p0, p1, p2, 3));
        // Halfway, the middle point weighs one half and each end one quarter: x is 2.5 + 2.5 = 5
        // and y is 0.5 × 10 = 5. The curve bends towards p1 without touching it.
        Assert.Equal(new Vector2(5, 5), MovingGemScript.GetPoint(p0, p1, p2, 0.5f));
    }
}
