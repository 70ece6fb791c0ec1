/*
 * Walks one story through narration, speech, thought, text messages and a call, and measures each
 * visible text on the way. At each stop the test waits until the line is fully revealed, lets
 * Collect go through the node trees from the host's roots, and then moves on by a choice or a tap.
 * Texts that are too small are gathered in a sorted set, so a failure lists all of them at once
 * and not just the first.
 */
using Rosewood.Engine;
using Rosewood.Story;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

/// <summary>
/// Every text of the story view a player must read is at least 14 px (its font's size on the window) in the
/// default window of 540 x 960, half the 1080 x 1920 layout: the lines of every layout, names, senders, the call's
/// screen, the options with their prices and the story bar's balances.
/// </summary>
public class ReadableTextTests
{
    /// <summary>
    /// The scale is 0.5, so a text needs a size of 28 in the layout to reach 14 px in the window.
    /// </summary>
    const float WindowScale = 960f / 1920f, SmallestPx = 14;

    /// <summary>
    /// Wherever the story offers choices there are at least two, because the walk takes the second
    /// one. At Reply that is the rose for 25, which the 500 diamonds cover.
    /// </summary>
    static readonly string Story = Doc(
        P("Start", "Narrator: x", null, "Room"),
        P("Room", "ROOM$TANIA$HELEN", ["CHANGE"], "Intro"),
        P("Intro", "Narrator: Saturday morning in Rosewood.", null, "Say"),
        P("Say", "HELEN: (HAPPY) Guess who asked about you.", null, "Think"),
        P("Think", "TANIA: (THINKING) Mike. Mike with the bicycle.", ["THINKING"], "In"),
        P("In", "MIKE: Hey! Are you coming to the fair tonight?", ["SMS"], "Out"),
        P("Out", "TANIA: Maybe. Depends who's asking.", ["SMS"], "Reply"),
        P("Reply", "MIKE: Seven o'clock, by the gate?", ["SMS"], "See you at seven!|Ring", "Only if you win me a rose [25]|Ring"),
        P("Ring", "Narrator: Mum is calling.", ["CALL", "INCOMING"], "Mum"),
        P("Mum", "MUM: Sweetheart, are you home for dinner?", ["CALL"], "Late"),
        P("Late", "TANIA: I'll be late, Mum.", ["CALL"], "Dress [25]|Ask", "Jeans|Ask", "Whatever is clean|Ask"),
        P("Ask", "HELEN: So? What are you wearing tonight?", null, "The red silk dress [25]|End", "Jeans and my lucky jacket|End", "Whatever is clean|End"),
        P("End", "Narrator: The end.", null, "Start"));

    [Fact]
    public void Nothing_a_player_reads_in_the_story_is_under_14_px_in_the_default_window()
    {
        var f = Play(Story, diamonds: 500);
        var small = new SortedSet<string>(StringComparer.Ordinal);
        var seen = new HashSet<string>();
        // The walk stops on reaching End, whose own text is not measured. The limit of 40 rounds
        // keeps a story that gets stuck from running for ever.
        for (var guard = 0; guard < 40 && f.Current?.Node.Name != "End"; guard++)
        {
            // The pattern is also false while there is no current passage, so the wait covers the
            // opening of the chapter.
            f.Host.RunUntil(() => f.Current is { animateText: false }, 20);
            f.Host.RunFor(1); // the options rise in, the splash is gone
            var passage = f.Current!;
            seen.Add(passage.Node.Name);
            foreach (var root in f.Host.Roots) Collect(root, passage, small);
            if (passage.optionsHolder != null) passage.SelectOption1();
            else f.TapStory();
            f.Host.RunFor(1.6);
        }
        // Without this check a walk that stopped early would pass, having found no small text in
        // passages it never showed.
        Assert.Superset(new HashSet<string> { "Intro", "Say", "Think", "In", "Out", "Reply", "Ring", "Mum", "Late", "Ask" }, seen);
        Assert.True(small.Count == 0, "under 14 px at 540 x 960:\n" + string.Join("\n", small));
    }

    static void Collect(SceneNode node, PassagScript passage, ISet<string> small)
    {
        // A switched-off node hides its whole subtree, so the children are not visited either.
        if (!node.ActiveSelf) return;
        // The passage's Testtext is the copy used for measuring, which the player does not read.
        // Empty texts and those at most half opaque are left out too.
        if (node.GetComponent<TextElement>() is { } text && text != passage.Testtext && text.VisibleText.Trim().Length > 0
            && text.DrawColor.a > 0.5f && node.Rect is { } rect)
        {
            // A font size of 28 on a node with screen scale 1 gives 28 x 1 x 0.5 = 14 px; the
            // hundredth allowed below keeps float rounding from failing such a text.
            var px = text.FontSize * rect.ScreenScale.Y * WindowScale;
            if (px < SmallestPx - 0.01f) small.Add($"{node.PathName} \"{text.VisibleText}\": {px:0.0} px");
        }
        foreach (var child in node.Children) Collect(child, passage, small);
    }
}
