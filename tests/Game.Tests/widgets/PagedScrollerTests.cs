/*
 * Drives a paged carousel with simulated taps, drags and passing time, and checks where it comes
 * to rest. Build assembles the node tree by hand and returns it as a Pager, whose helpers feed
 * pointer input frame by frame and measure the content's position. Tests usually choose a page
 * with SetPage, act, let the movement settle, then compare the measured position with the
 * scroller's own page number and its indicator. Other tests let the automatic paging run and watch
 * it per frame, including when the host says its next frame is due.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Tests;
using Rosewood.Widgets;

namespace Rosewood.Game.Tests;

/// <summary>The paged snap scroller over seven pages (1 to 5 real, 0 and 6 their stand-ins), as a table of cases.</summary>
public class PagedScrollerTests
{
    const float Width = 1000;

    sealed class Pager
    {
        public required GameHost Host;
        public required ScrollSnapRect2 Snap;
        public required ScrollView View;
        public required SceneNode Next, Previous;

        public int Page => Snap.CurrentPage;

        /// <summary>The page whose position the content is at, or −1 between pages.</summary>
        public int RestingOn
        {
            // Compares the content's real position with the scroller's page positions, so it can
            // disagree with Page, for example during a move. The 0.01 tolerance absorbs rounding.
            get
            {
                var at = View.Content!.Rect!.AnchoredPosition;
                for (var i = 0; i < Snap.PagePositions.Count; i++)
                    if (Vector2.Distance(at, Snap.PagePositions[i]) < 0.01f) return i;
                return -1;
            }
        }

        /// <summary>Drags across the middle of the view by <paramref name="dx"/> over <paramref name="frames"/> frames.</summary>
        public void Drag(float dx, int frames)
        {
            // Press and release get frames of their own, with evenly spaced moves between: -300
            // over 6 frames is -50 a frame. The release repeats the last point, so the frame count
            // alone decides how fast the gesture is.
            var from = View.Node.Rect!.ScreenRect.Center;
            Host.Input.QueuePointerDown(from);
            Host.RunFrame();
            for (var i = 1; i <= frames; i++)
            {
                Host.Input.QueuePointerMove(from + new Vector2(dx * i / frames, 0));
                Host.RunFrame();
            }
            Host.Input.QueuePointerUp(from + new Vector2(dx, 0));
            Host.RunFrame();
        }

        /// <summary>
        /// Long enough for a page move to end, yet shorter than the two seconds after which the
        /// scroller would turn the page by itself and spoil the result.
        /// </summary>
        public void Settle() => Host.RunFor(1.5);
    }

    /// <summary>
    /// The parameters exist to break the indicator: without `indicator` both sprites are null, and
    /// `dots` can be set below the seven pages.
    /// </summary>
    static Pager Build(bool indicator = true, int dots = 7)
    {
        var host = TestHosts.Create();
        var canvas = Canvas.Create("Menu", null, 0).Node;
        var view = new SceneNode("Carousel", canvas);
        view.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 300));
        view.AddComponent(new ImageElement { Color = Color.White.WithAlpha(0) });
        var content = new SceneNode("Pages", view);
        content.AddRect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Width, 300));
        for (var i = 0; i < 7; i++)
        {
            var page = new SceneNode("Page" + i, content);
            page.AddRect();
            page.AddComponent(new ImageElement());
        }
        var scroll = view.AddComponent(new ScrollView { Content = content, Horizontal = true });
        var row = new SceneNode("Dots", canvas);
        row.AddRect();
        for (var i = 0; i < dots; i++) new SceneNode("Dot" + i, row).AddRect().Node.AddComponent(new ImageElement { RaycastTarget = false });
        SceneNode MakeButton(string name, float x)
        {
            var b = new SceneNode(name, canvas);
            b.AddRect().Place(new Vector2(0.5f, 0.5f), new Vector2(x, -400), new Vector2(100, 100));
            b.AddComponent(new ImageElement());
            b.AddComponent(new Button());
            return b;
        }
        var previous = MakeButton("Previous", -300);
        var next = MakeButton("Next", 300);
        var snap = view.AddComponent(new ScrollSnapRect2
        {
            prevButton = previous,
            nextButton = next,
            unselectedPage = indicator ? new Sprite("dot", 40, 40) : null,
            selectedPage = indicator ? new Sprite("dotSelected", 48, 48) : null,
            pageSelectionIcons = row,
        });
        // The tree joins the host once it is complete, and one frame runs before the tests get
        // hold of the scroller.
        host.AddRoot(canvas);
        host.RunFrame();
        return new Pager { Host = host, Snap = snap, View = scroll, Next = next, Previous = previous };
    }

    /// <summary>
    /// Pages are 1000 wide, so half a page is 500: a slow -300 falls back to page 2, while a slow
    /// -700 goes on to page 3. The same -300 done quickly turns the page, because speed counts
    /// there and not distance. Landing on page 6 must end on 1, and landing on page 0 on 5.
    /// </summary>
    public static TheoryData<string, int, string, int> Cases => new()
    {
        // what the player does, from page, how, the page it comes to rest on
        { "next button, wrapping from 5 to 1", 5, "next", 1 },
        { "next button", 2, "next", 3 },
        { "previous button, wrapping from 1 to 5", 1, "previous", 5 },
        { "previous button", 3, "previous", 2 },
        { "quick swipe to the left turns one page on", 2, "swipe -300", 3 },
        { "quick swipe to the right turns one page back", 2, "swipe 300", 1 },
        { "quick swipe to the right from 1 wraps to 5", 1, "swipe 300", 5 },
        { "slow drag short of half a page snaps back", 2, "drag -300", 2 },
        { "slow drag past half a page snaps to the next", 2, "drag -700", 3 },
        { "a quick drag of one whole page is no swipe: it snaps", 2, "swipe -1000", 3 },
        { "slow drag from 5 onto the stand-in of 1 jumps to 1", 5, "drag -1000", 1 },
        { "slow drag from 1 onto the stand-in of 5 jumps to 5", 1, "drag 1000", 5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_scroller_comes_to_rest_on_its_page(string what, int from, string how, int restsOn)
    {
        var p = Build();
        p.Snap.SetPage(from);
        var parts = how.Split(' ');
        switch (parts[0])
        {
            case "next": p.Host.Tap(p.Next); break;
            case "previous": p.Host.Tap(p.Previous); break;
            case "swipe": p.Drag(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 6); break; // 0.1 s
            case "drag": p.Drag(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), 60); break; // 1 s
        }
        p.Settle();
        // Three separate things must agree: where the content lies, which page the scroller
        // believes it is on, and which dot is lit.
        Assert.True(restsOn == p.RestingOn, $"{what}: rests on {p.RestingOn}, page {p.Page}");
        Assert.Equal(restsOn, p.Page);
        Assert.Equal(restsOn, p.Snap.SelectedIndicator);
    }

    [Fact]
    public void It_pages_forward_by_itself_every_two_seconds_and_from_5_back_across_the_pages_to_1()
    {
        var p = Build();
        var rested = new List<int>();
        var passed = new HashSet<int>();
        p.Snap.SetPage(4);
        while (rested.Count < 3)
        {
            p.Host.RunFrame();
            // Sampled in every frame of the loop, so that pages merely crossed during a move are
            // recorded too.
            var nearest = p.Snap.GetNearestPage();
            passed.Add(nearest);
            // A page counts when the movement has stopped on it, and once per stay, since it rests
            // there for many frames. The list thus becomes 4, 5, 1.
            if (!p.Snap.IsMoving && p.RestingOn >= 0 && (rested.Count == 0 || rested[^1] != p.RestingOn)) rested.Add(p.RestingOn);
            // Ends the loop with a failure if paging stalls; two turns at two seconds each fit
            // well within 12 seconds.
            Assert.True(p.Host.Time.Time < 12, "no automatic paging");
        }
        Assert.Equal([4, 5, 1], rested);
        Assert.Contains(3, passed); // from 5 to 1 it crosses the pages between, not the stand-ins
        Assert.DoesNotContain(6, passed);
        Assert.DoesNotContain(0, passed);
    }

    [Fact]
    public void While_it_pages_by_itself_it_asks_for_frames_only_while_a_page_moves()
    {
        var p = Build();
        p.Host.RunFrame();
        Assert.False(p.Snap.IsMoving);
        var restAt = p.Host.Time.UnscaledTime;
        // Resting: the next frame is due when the next automatic turn is, two seconds after the last.
        Assert.InRange(p.Host.NextFrameDue, restAt + 1.9, restAt + 2.1);
        int moving = 0, asked = 0;
        // 180 frames are about three seconds, enough for at least one automatic turn, so both the
        // resting and the moving branch are reached.
        for (var i = 0; i < 180; i++)
        {
            p.Host.RunFrame();
            if (p.Snap.IsMoving)
            {
                moving++;
                // A due time that is not later than now means the host wants the next frame at
                // once, as a moving page needs.
                if (p.Host.NextFrameDue <= p.Host.Time.UnscaledTime) asked++;
            }
            else
            {
                // Resting: only the frame of the next automatic turn.
                var turn = p.Host.Time.UnscaledTime + ScrollSnapRect2.AutoPageSeconds - p.Snap.vrememoverandom;
                Assert.InRange(p.Host.NextFrameDue, turn - 0.02, turn + 0.02);
            }
        }
        // Without this the equality below would also hold as 0 = 0, with no movement seen.
        Assert.True(moving > 0);
        Assert.Equal(moving, asked);
    }

    [Fact]
    public void The_indicator_shows_the_real_page_and_a_stand_in_lights_the_dot_of_the_page_it_stands_for()
    {
        var p = Build();
        Assert.Equal(1, p.Snap.SelectedIndicator);
        p.Host.Tap(p.Previous); // towards the stand-in page 0
        // Checked before settling: dot 5 lights as soon as the move towards page 0 begins, not
        // after the jump to the real page.
        Assert.Equal(5, p.Snap.SelectedIndicator);
        p.Settle();
        Assert.Equal((5, 5), (p.Page, p.Snap.SelectedIndicator));
    }

    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 5)]
    public void Without_a_usable_indicator_a_drag_onto_a_stand_in_page_stays_there(bool sprites, int dots)
    {
        var p = Build(sprites, dots);
        p.Snap.SetPage(5);
        p.Drag(-1000, 60);
        p.Settle();
        Assert.Equal((6, 6), (p.Page, p.RestingOn));
        Assert.Equal(-1, p.Snap.SelectedIndicator);
    }

    /// <summary>
    /// The rows fix two flat ends, full size up to 0.4 and 0.75 from 0.6 outwards. The value at 0.5
    /// is 0.825, below the midpoint 0.875, so the fall between them is not one straight line.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.5f, 0.825f)]
    [InlineData(0.6f, 0.75f)]
    [InlineData(3f, 0.75f)]
    public void An_element_shrinks_with_its_distance_from_the_centre(float distance, float scale) =>
        Assert.Equal(scale, ScrollMenuScaller.ScaleAt(distance), 3);
}
