/*
 * Plays a short story through a scene-change passage and steps it frame by frame while the splash
 * is up, checking that the next line stays empty until the splash lifts and then types out from
 * its start.
 */
using Rosewood.Engine;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class RevealUnderSplashTests
{
    [Fact]
    public void A_new_scenes_first_line_is_typed_out_once_the_splash_lifts_and_a_tap_under_it_is_nobodys()
    {
        const string line = "The morning came in through the curtains, slow and gold.";
        var f = Play(Doc(
            P("Start", "Narrator: x", null, "Room"),
            P("Room", "ROOM$TANIA", ["CHANGE"], "Line"),
            P("Line", "Narrator: " + line, null, "End"),
            P("End", "Narrator: The end.", null, "Start")));
        var splash = f.Scene.Splash.Node;
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "Line", 5));
        Assert.True(splash.ActiveSelf);

        // Covered: nothing typed yet, whatever the player taps.
        var covered = 0;
        // Once the animator is in LogoDemoEnd, the splash counts as covering only while its alpha
        // is above 0.5.
        bool Covers() => splash.ActiveSelf && (f.Scene.Splash.Animator.CurrentState != "LogoDemoEnd" || splash.GetComponent<CanvasGroup>()!.Alpha > 0.5f);
        while (Covers())
        {
            Assert.Equal("", f.Shown);
            // TapStory runs a frame itself, so this pass also moves the clock on.
            if (++covered == 30) f.TapStory();
            else f.Host.RunFrames(1);
            Assert.True(covered < 60 * 5, "the splash never lifted");
        }
        // More than 60 passes prove that the tap on pass 30 happened and that later passes still
        // saw no text.
        Assert.True(covered > 60, $"the splash covered the line for only {covered} frames");

        // Lifted: the line is typed out from its start, not shown whole by the tap made under the splash.
        f.Host.RunFrames(3);
        // A tap carried over would show all 56 letters; the minimum of 1 matters because an empty
        // string would pass the prefix check below.
        Assert.InRange(f.Shown.Length, 1, line.Length - 1);
        Assert.StartsWith(f.Shown, line);
        f.FinishReveal();
        Assert.Equal(line, f.Shown);
    }
}
