using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class LayerTests
{
    static SpriteRenderer Renderer(SceneNode node, int order)
    {
        var r = node.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        return r;
    }

    [Theory]
    [InlineData(false, 10, new[] { 7, 8, 9 }, new[] { 10, 11, 12 })]
    [InlineData(true, 10, new[] { 7, 8, 9 }, new[] { 14, 15, 16 })]
    [InlineData(false, 10, new[] { 10, 12 }, new[] { 10, 12 })]
    [InlineData(true, 10, new[] { 10, 12 }, new[] { 14, 16 })]
    [InlineData(true, 3, new[] { 8, 9 }, new[] { 8, 9 })] // -1: never lowered
    public void A_group_is_lifted_above_its_reference_at_the_end_of_the_frame_it_is_shown(
        bool plusFour, int reference, int[] members, int[] expected)
    {
        var host = TestHosts.Create();
        var root = host.CreateRoot("Stage");
        var check = Renderer(new SceneNode("Reference", root), reference);

        var group = new SceneNode("Group", root);
        group.SetActive(false);
        var renderers = new List<SpriteRenderer> { Renderer(group, members[0]) };
        for (var i = 1; i < members.Length; i++) renderers.Add(Renderer(new SceneNode("Part" + i, group), members[i]));
        var hidden = Renderer(new SceneNode("Hidden", group), 0); // inactive descendants are not in the group
        hidden.Node.SetActive(false);
        LayerChecking behaviour = plusFour ? new LayerChecking1 { slickacheck = check } : new LayerChecking { slickacheck = check };
        group.AddComponent(behaviour);

        group.SetActive(true);
        Assert.Equal(members, renderers.Select(r => r.SortingOrder)); // not before the frame ends
        host.RunFrames(1);
        Assert.Equal(expected, renderers.Select(r => r.SortingOrder));
        Assert.Equal(0, hidden.SortingOrder);
        Assert.Equal(members.Length, behaviour.slickeSet.Count);

        // Shown again without a restore: the lift is worked out afresh, so a lifted group stays where it is.
        group.SetActive(false);
        group.SetActive(true);
        host.RunFrames(1);
        Assert.Equal(expected, renderers.Select(r => r.SortingOrder));
    }

    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(true, false, 5)] // LayerMain restores while its guard is hidden
    [InlineData(true, true, 42)] // and keeps the order while the guard is shown
    public void Hiding_a_node_puts_its_renderer_back_to_its_first_order(bool main, bool guardShown, int expected)
    {
        var host = TestHosts.Create();
        var root = host.CreateRoot("Stage");
        var guard = new SceneNode("P1", root);
        guard.SetActive(guardShown);
        var node = new SceneNode("Prop", root);
        var r = Renderer(node, 5);
        if (main) node.AddComponent(new LayerMain { P1 = guard });
        else node.AddComponent<Layer>();

        r.SortingOrder = 42;
        node.SetActive(false);
        Assert.Equal(expected, r.SortingOrder);
    }

    [Fact]
    public void A_raised_character_shows_every_piece_it_switches_at_the_raise_and_leaves_with_no_piece_raised()
    {
        var f = StageFixture.Create();
        var rig = f.Rig("HELEN");
        rig.Node.SetActive(true);
        f.Host.RunFrames(1);
        var first = rig.Renderers.ToDictionary(r => r, r => r.SortingOrder);
        // What a move with one sorting step does: the pieces shown go up ten.
        foreach (var r in rig.Renderers.Where(r => r.Node.ActiveInHierarchy)) r.SortingOrder += 10;

        // Talking sad: her mouth opens and closes (the open one was hidden at the move), the brows change. Every
        // frame drawn shows each shown piece at the raise, each hidden one back where it started.
        void Talk(string emotion, int raise, int frames)
        {
            rig.Script.StartTalking(emotion);
            var seen = new HashSet<SpriteRenderer>();
            for (var i = 0; i < frames; i++)
            {
                f.Host.RunFrames(1);
                foreach (var r in rig.Renderers)
                {
                    var shown = r.Node.ActiveInHierarchy;
                    if (shown) seen.Add(r);
                    Assert.True(r.SortingOrder == first[r] + (shown ? raise : 0), $"{r.Node.Name} in {r.Node.Parent!.Name}, frame {i}");
                }
            }
            Assert.Contains(rig.Lips[0].GetComponent<SpriteRenderer>()!, seen);
            Assert.Contains(rig.Lips2[0].GetComponent<SpriteRenderer>()!, seen);
            Assert.Contains(rig.Brows[emotion].GetComponentInChildren<SpriteRenderer>()!, seen);
        }
        Talk("SAD", 10, 60);
        Talk("FLIRT", 10, 30); // the brows cut in two, a group of two pieces

        // Leaving the stage puts back every piece, shown or hidden; coming back unraised lifts nothing.
        rig.Node.SetActive(false);
        Assert.All(rig.Renderers, r => Assert.Equal(first[r], r.SortingOrder));
        rig.Node.SetActive(true);
        Talk("SAD", 0, 60);
    }
}
