/*
 * Checks small timed behaviours attached to nodes: a panel that hides after closing, pictures that
 * appear late, a button that presses itself, and the chapter-done menu. The tests toggle nodes or
 * tap buttons, then run a counted number of frames and look at which nodes are active. Delays are
 * pinned by two checks, one just before the change is due and one after it. Where a behaviour must
 * work again on reopening, the test runs two rounds on the same nodes.
 */
using Rosewood.Engine;
using Rosewood.Tests;
using Rosewood.Widgets;

namespace Rosewood.Game.Tests;

public class SmallBehaviourTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_closing_panel_hides_itself_after_its_reverse_animation_whether_or_not_it_has_one(bool withAnimator)
    {
        var host = TestHosts.Create();
        var panel = host.CreateRoot("Panel");
        // The Animator has to be on the panel first, because the check below reads `anim` right
        // after OnDisableEvent is added.
        if (withAnimator) panel.AddComponent(new Animator());
        var close = panel.AddComponent<OnDisableEvent>();
        Assert.Equal(withAnimator, close.anim != null);

        close.Disable();
        host.RunFrames(20); // 0.33 s
        Assert.True(panel.ActiveSelf);
        // Together 26 frames, about 0.43 s, so the panel must vanish between 0.33 s and 0.43 s,
        // with or without an animator.
        host.RunFrames(6);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Pictures_come_on_shortly_after_the_node_is_shown_and_again_each_time_it_is_shown()
    {
        var host = TestHosts.Create();
        var root = host.CreateRoot("Holder");
        // Inactive before Setactive is added, so that the first round starts from a real showing
        // of the node, just like the second.
        root.SetActive(false);
        var pictures = Enumerable.Range(0, 3).Select(i =>
        {
            var p = host.CreateRoot("Picture" + i);
            p.SetActive(false);
            return p;
        }).ToList();
        root.AddComponent(new Setactive { Pictures = pictures });

        for (var round = 0; round < 2; round++)
        {
            root.SetActive(true);
            host.RunFrames(6); // 0.1 s
            Assert.All(pictures, p => Assert.False(p.ActiveSelf));
            host.RunFrames(8);
            Assert.All(pictures, p => Assert.True(p.ActiveSelf));
            root.SetActive(false);
            // Reset by hand, otherwise the second round would find the pictures still on and prove
            // nothing about the delay starting again.
            foreach (var p in pictures) p.SetActive(false);
        }
    }

    [Fact]
    public void A_self_pressing_button_presses_itself_only_inside_an_open_chapter_done_holder()
    {
        var f = StageFixture.Create();
        var holder = f.Menu.ChapterDoneMenuHolder!;
        var clicks = 0;
        // The node stays inactive until the click listener is attached, because the self-press
        // comes with activation and would otherwise go uncounted.
        SceneNode Lent(SceneNode parent)
        {
            var node = new SceneNode("PLAYNEW", parent);
            node.SetActive(false);
            node.AddComponent(new Button()).onClick.AddListener(() => clicks++);
            node.AddComponent<ButtonClickAutomatic>();
            return node;
        }

        // The counter-case: the same button under another parent is shown, yet neither clicks nor
        // brings up the splash.
        var elsewhere = Lent(f.Host.CreateRoot("ChapterTile"));
        elsewhere.SetActive(true);
        Assert.Equal(0, clicks);
        Assert.False(f.Splash.ActiveSelf);

        holder.Parent!.Parent!.SetActive(true); // the chapter-done menu opens
        Assert.True(holder.ActiveInHierarchy);
        Lent(holder).SetActive(true);
        Assert.Equal(1, clicks);
        Assert.True(f.Splash.ActiveSelf);
    }

    [Fact]
    public void The_chapter_done_menu_pops_up_with_a_vibration_shows_its_key_shortly_after_and_its_ok_shrinks_it_away_each_time()
    {
        var f = StageFixture.Create();
        var done = f.Menu.chapterDoneMenu!;
        var panel = done.Find("Panel")!;
        var reward = panel.Find("Reward")!;
        int Vibrations() => f.Activity.Calls.Count(c => c.Method == "Vibrate");
        for (var round = 1; round <= 2; round++)
        {
            done.SetActive(true);
            f.Host.RunFrames(6); // 0.1 s: growing, nothing shown yet
            Assert.True(panel.LocalScale.X < 1);
            Assert.False(reward.ActiveSelf);
            f.Host.RunFrames(12);
            // Vibrations counts over the whole test, so matching the round number means exactly
            // one vibration per opening. By now 18 frames, 0.3 s, have passed and the panel is at
            // full size.
            Assert.Equal((1f, true, round), (panel.LocalScale.X, reward.ActiveSelf, Vibrations()));

            f.Host.Tap(done.FindDeep("CloseButton")!);
            f.Host.RunFrames(12); // 0.2 s: shrinking, the key already gone
            Assert.True(done.ActiveSelf);
            Assert.True(panel.LocalScale.X < 1);
            Assert.False(reward.ActiveSelf);
            // The close takes between 0.2 s and about 0.43 s. The next round then checks that the
            // scale and the hidden reward start afresh.
            f.Host.RunFrames(14);
            Assert.False(done.ActiveSelf);
        }
    }
}
