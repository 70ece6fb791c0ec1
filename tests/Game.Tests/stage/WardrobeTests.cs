/*
 * Exercises the wardrobe: paging of its tab panels, the item carousels, its music, its item
 * pictures and its place under the story bar. The paging tests use a small node tree built by
 * Paging, while the others start from StageFixture.Create and read GameControl.Instance after it.
 * The helpers fill a component's fields before adding it to a node, because the tests then assert
 * what the component did on its own at the start. After that, state changes through direct calls,
 * host frames or taps, and is read back from the nodes.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class WardrobeTests
{
    /// <summary>A paging behaviour over four tab pages, each with a panel at the first page; <paramref name="open"/>
    /// is the tab page shown (-1: none).</summary>
    static (GameHost Host, WardrobeUpDown W, SceneNode[] Pages) Paging(int open)
    {
        var host = TestHosts.Create();
        var root = host.CreateRoot("Wardrobe");
        var pages = new[] { "Dress", "Lips", "Hair", "Eyes" }.Select(n => new SceneNode(n, root)).ToArray();
        RectTransform Panel(SceneNode page)
        {
            var rect = new SceneNode(page.Name + "case", page).AddRect();
            // Pages differ in X alone. The tests compare whole vectors with Y at 37, so a page
            // step that also moved the panel's height would fail.
            rect.AnchoredPosition = new Vector2(WardrobeUpDown.FirstPage, 37);
            return rect;
        }
        var w = new WardrobeUpDown
        {
            Dress = pages[0],
            Lips = pages[1],
            Hair = pages[2],
            Eyes = pages[3],
            Dresscase = Panel(pages[0]),
            Lipscase = Panel(pages[1]),
            Haircase = Panel(pages[2]),
            Eyescase = Panel(pages[3]),
            strelice = new SceneNode("Arrows", root),
            Checkers = Enumerable.Range(0, 4).Select(i => new SceneNode("Marker" + i, root)).ToList(),
        };
        // Has to come before AddComponent, since the tests read markers and flags without a first
        // call to Check. With open at -1 no index matches, and all four pages are hidden.
        for (var i = 0; i < 4; i++) pages[i].SetActive(i == open);
        root.AddComponent(w);
        return (host, w, pages);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(3, 3, false)]
    public void Check_shows_the_open_tabs_marker_and_the_arrows_only_on_dress_and_hair(int open, int marker, bool arrows)
    {
        var (_, w, _) = Paging(open);
        // FindIndex gives the first active marker only, so the Single below is what proves the
        // other three are off. Markers stand in the same order as the pages: Dress 0, Lips 1, Hair
        // 2, Eyes 3.
        Assert.Equal(marker, w.Checkers.FindIndex(c => c.ActiveSelf));
        Assert.Single(w.Checkers, c => c.ActiveSelf);
        Assert.Equal(arrows, w.strelice!.ActiveSelf);
        Assert.Equal([open == 0, open == 1, open == 2, open == 3], new[] { w.dreess, w.lippps, w.haiirr, w.eyesss });
    }

    [Fact]
    public void Check_with_no_tab_open_changes_nothing()
    {
        // With every page hidden the markers stay active as they were created, and dreess stays
        // true although the dress page is not shown.
        var (_, w, _) = Paging(-1);
        Assert.All(w.Checkers, c => Assert.True(c.ActiveSelf));
        Assert.True(w.dreess);
        Assert.False(w.lippps || w.haiirr || w.eyesss);
    }

    [Fact]
    public void The_dress_panel_pages_through_three_pages_and_holds_the_other_panels_while_it_is_paged_on()
    {
        var (_, w, pages) = Paging(0);
        w.MoveUp();
        w.MoveUp();
        Assert.Equal(new Vector2(WardrobeUpDown.ThirdPage, 37), w.Dresscase!.AnchoredPosition);
        w.MoveUp(); // no fourth page
        Assert.Equal(WardrobeUpDown.ThirdPage, w.Dresscase.AnchoredPosition.X);

        // While the dress panel is paged on, the hair arrows do nothing.
        pages[0].SetActive(false);
        // Switching pages by hand does not tell the component which tab is open; the Check call
        // after it does. The hold is kept by the component and not per panel, so hair is stuck
        // although its own panel still stands on the first page.
        pages[2].SetActive(true);
        w.Check();
        w.MoveUp();
        w.MoveDown();
        Assert.Equal(WardrobeUpDown.FirstPage, w.Haircase!.AnchoredPosition.X);
        Assert.True(w.moveup);

        pages[2].SetActive(false);
        pages[0].SetActive(true);
        w.Check();
        w.MoveDown();
        // Third to second page clears moveup, and the next step down returns the panel to the
        // first page. Only after that can another tab's panel be paged, as the lips panel is
        // below.
        Assert.Equal(WardrobeUpDown.SecondPage, w.Dresscase.AnchoredPosition.X);
        Assert.False(w.moveup);
        w.MoveDown();
        Assert.Equal(new Vector2(WardrobeUpDown.FirstPage, 37), w.Dresscase.AnchoredPosition);

        pages[0].SetActive(false);
        pages[1].SetActive(true);
        w.Check();
        w.MoveUp();
        Assert.Equal(WardrobeUpDown.SecondPage, w.Lipscase!.AnchoredPosition.X);
        Assert.False(w.moveup); // only the dress panel has a third page
    }

    /// <summary>A carousel of <paramref name="count"/> hair pictures in the main scene, the stored hair given.</summary>
    static (StageFixture F, ChangeMenuItemSwap C) Carousel(int count, int stored = -1)
    {
        var f = StageFixture.Create();
        // The stored look has to be in the store before the component starts in the frame run
        // below. The default of -1 writes no key, which is the case of a player who has not chosen
        // yet.
        if (stored >= 0) f.Host.Store.SetInt("lastUsedHair", stored);
        var node = new SceneNode("Carousel");
        var swap = new ChangeMenuItemSwap { isHair = true };
        for (var i = 0; i < count; i++) swap.items.Add(new SceneNode("Item" + i, node));
        node.AddComponent(swap);
        f.Host.AddRoot(node);
        f.Host.RunFrames(1);
        return (f, swap);
    }

    /// <summary>
    /// Yields -1 when no item is active and the first one when several are, so callers pair it with
    /// a check that exactly one is active.
    /// </summary>
    static int Shown(ChangeMenuItemSwap c) => c.items.FindIndex(i => i.ActiveSelf);

    [Theory]
    // Stored item, steps (+1 next, -1 previous), the item shown and worn afterwards.
    [InlineData(-1, new int[0], 0)]
    [InlineData(4, new[] { +1 }, 0)]
    [InlineData(0, new[] { -1 }, 4)]
    [InlineData(1, new[] { -1 }, 0)]
    [InlineData(2, new[] { +1, +1, -1 }, 3)]
    [InlineData(7, new int[0], 0)] // stored beyond the five: the first
    public void A_carousel_starts_on_the_stored_look_and_wraps_both_ways(int stored, int[] steps, int expected)
    {
        // With five items, 4 and a step on gives 5, which wraps to 0, and 0 with a step back wraps
        // to 4. The hair worn is compared only when a step was made, so rows without steps check
        // just the item shown.
        var (_, c) = Carousel(5, stored);
        foreach (var s in steps)
            if (s > 0) c.NextItem();
            else c.PreviousItem();
        Assert.Equal(expected, c.currentItem);
        Assert.Equal(expected, Shown(c));
        Assert.Single(c.items, i => i.ActiveSelf);
        if (steps.Length > 0) Assert.Equal(expected, GameControl.Instance!.hairID);
    }

    [Theory]
    // Pointer pressed at x = 500, the drag ends at: the item shown (start on item 2).
    [InlineData(700f, 4)]
    [InlineData(300f, 2)]
    [InlineData(500f, 4)]
    public void A_press_steps_on_and_the_end_of_a_drag_steps_by_its_direction(float endX, int expected)
    {
        // The press alone moves 2 to 3, and the end of the drag then steps once more from there.
        // Ending at 700, right of the press, gives 4; ending at 300 steps back to 2; ending at
        // 500, with no movement, counts as a step on and gives 4.
        var (_, c) = Carousel(5, stored: 2);
        var down = Pointer(new Vector2(500, 900));
        c.OnPointerDown(down);
        Assert.Equal(3, c.currentItem);
        c.OnEndDrag(Pointer(new Vector2(endX, 900)));
        Assert.Equal(expected, c.currentItem);
    }

    static PointerEventData Pointer(Vector2 at)
    {
        var e = new PointerEventData();
        // Written through reflection, which needs the property to keep a setter; without one
        // SetValue throws.
        typeof(PointerEventData).GetProperty(nameof(PointerEventData.Position))!.SetValue(e, at);
        return e;
    }

    [Fact]
    public void Opening_and_closing_the_wardrobe_switches_to_its_music_and_back()
    {
        var f = StageFixture.Create();
        var node = new SceneNode("Audio");
        var music = new SceneNode("Music", node).AddComponent(new SoundSource { Loop = true });
        static SoundClip Clip(string name) => new(name, new float[1000], 100, 1);
        var audio = new AudioManager { musicAsrc = music, campAudio = Clip("camp"), changeroomBgMusic = Clip("wardrobe") };
        node.AddComponent(audio);
        f.Host.AddRoot(node);
        f.Host.RunFrames(1);
        // Gives the manager a music to come back to. The wardrobe is then left in two ways,
        // ContinueStory and HideChangeRoom, and each has to restore the camp clip.
        audio.PlayCampMusic();

        var looks = GameControl.Instance!;
        looks.ShowChangeRoom();
        Assert.Equal("wardrobe", music.Clip?.Name);
        looks.ContinueStory();
        Assert.Equal("camp", music.Clip?.Name);
        looks.ShowChangeRoom();
        looks.HideChangeRoom();
        Assert.Equal("camp", music.Clip?.Name);
    }

    [Fact]
    public void Every_item_button_of_the_wardrobe_shows_a_picture_of_its_item()
    {
        var f = StageFixture.Create();
        var room = GameControl.Instance!.changeRoom!;
        var tania = f.Rig("TANIA");
        foreach (var (panel, count, piece) in new[] { ("Dresscase", 7, "body"), ("Lipscase", 5, "lips"), ("Haircase", 5, "hair"), ("Eyescase", 5, "eyeL") })
        {
            var row = room.FindDeep(panel)!;
            Assert.Equal(count, row.ChildCount);
            // The sprite's name carries the path of its piece, so names are enough to tell
            // character, kind of piece and item. The distinct count catches two buttons that show
            // the same picture.
            var pictures = Enumerable.Range(0, count).Select(i => row.GetChild(i).FindDeep("Picture")!.GetComponent<ImageElement>()!.Sprite?.Name).ToList();
            Assert.All(pictures, p => Assert.Contains("characters/TANIA/", p));
            Assert.All(pictures, p => Assert.Contains(piece, p));
            Assert.Equal(count, pictures.Distinct().Count());
        }
        // Ties the order of the buttons to the order of the outfits: the seventh button, index 6,
        // must show the body of Outfits[6].
        Assert.Equal(tania.Outfits[6].bodySprite!.Name, room.FindDeep("Dresscase")!.GetChild(6).FindDeep("Picture")!.GetComponent<ImageElement>()!.Sprite!.Name);
    }

    [Fact]
    public void The_story_bar_stays_over_the_wardrobe_and_its_home_button_takes_the_player_home()
    {
        var f = StageFixture.Create();
        var looks = GameControl.Instance!;
        var bar = f.Menu.storyView!;
        // The story view in place of the menus, as when a chapter opens.
        f.Menu.StartStory();
        looks.ShowChangeRoom();
        f.Host.RunFrames(1);
        Assert.True(looks.changeRoom!.ActiveInHierarchy);
        var clicks = 0;
        // Anything under the wardrobe below the bar is covered.
        var under = new SceneNode("Under", bar);
        under.AddRect().Stretch();
        under.AddComponent(new ImageElement());
        // As first sibling the probe lies beneath the bar's other children, and its stretched rect
        // fills the bar's area. A tap at half of the 1920 height would reach it if the wardrobe
        // let the tap through.
        under.SetAsFirstSibling();
        under.AddComponent(new Button()).onClick.AddListener(() => clicks++);
        f.Host.TapAt(new Vector2(540, 960));
        Assert.Equal(0, clicks);

        // The button belongs to the bar, so this tap arrives only while the bar lies over the open
        // wardrobe. Going home closes both.
        f.Host.Tap(bar.FindDeep("HomeButton")!);
        Assert.False(looks.changeRoom!.ActiveSelf);
        Assert.False(bar.ActiveSelf);
    }
}
