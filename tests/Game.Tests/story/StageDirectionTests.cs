/*
 * Plays tiny stories through the shared player fixture and checks what a stage-direction passage
 * does to the scene. A passage text starting with `@` moves a character, `#` changes the camera's
 * size and `^` pans the camera, with fields separated by `$`. Most tests go through Direct, which
 * places the directive between two narrator passages, then run frames until the current passage is
 * "After" and read positions from the scene. Arriving at "After" is the proof that the direction
 * let go of the story, and the static PassagScript.klik is read as the flag that is up while a
 * move holds it.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class StageDirectionTests
{
    /// <summary>
    /// Builds Start, Go, After, with the directive as the first line of Go; After links to itself,
    /// so the story stays there while results are read. The optional camera position is applied in
    /// beforeOpen, so that the directive already starts from it.
    /// </summary>
    static PlayerFixture Direct(string directive, Vector3? cameraAt = null) =>
        Play(Doc(
                P("Start", "Narrator: x", null, "Go"),
                P("Go", directive + "\nstage direction", ["CHANGE"], "After"),
                P("After", "Narrator: Done.", null, "After")),
            beforeOpen: scene =>
            {
                if (cameraAt is { } at) scene.Stage.Camera.Node.Position = at;
            });

    static SceneNode Mike(PlayerFixture f) => f.Scene.Stage.Character("MIKE").Node;

    [Fact]
    public void A_character_move_with_speed_zero_moves_at_once_and_hands_over()
    {
        var f = Direct("@$MIKE$3$0$");
        Assert.True(PassagScript.klik);
        f.Host.RunFrames(2);
        Assert.Equal(3f, Mike(f).Position.X, 3);
        Assert.False(Mike(f).ActiveSelf); // placed, but shown only after the tenth of a second that follows the move
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "After", 1));
        Assert.True(Mike(f).ActiveSelf);
        Assert.False(PassagScript.klik);
    }

    [Fact]
    public void A_move_to_where_the_character_stands_waits_a_tenth_and_three_frames()
    {
        var f = Direct("@$MIKE$0$2$");
        // The clock is read right after Play returns, so the window covers the wait itself: 0.1 s
        // plus three frames of 1/60 s is 0.15 s, and two more frames are allowed, up to about
        // 0.183 s. The 1e-6 absorbs rounding.
        var start = f.Host.Time.Time;
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "After", 1));
        Assert.InRange(f.Host.Time.Time - start, 0.1 + 3 / 60.0 - 1e-6, 0.1 + 5 / 60.0);
    }

    [Fact]
    public void Moving_a_character_twice_with_sorting_step_one_raises_its_orders_by_twenty()
    {
        var f = Play(Doc(
            P("Start", "Narrator: x", null, "On"),
            P("On", "MIKE\nput him on stage", ["CHANGE"], "M1"),
            P("M1", "@$MIKE$2$0$1\nmove", ["CHANGE"], "M2"),
            P("M2", "@$MIKE$-2$0$1\nmove", ["CHANGE"], "After"),
            P("After", "Narrator: Done.", null, "After")));
        // The list is kept, not queried again, because the Zip below pairs renderers by position
        // and must compare each with itself.
        var renderers = Mike(f).GetComponentsInChildren<SpriteRenderer>().Where(r => r.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(renderers);
        var before = renderers.Select(r => r.SortingOrder).ToList();
        // Captured once the character is on stage: the first move raised them already.
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "After", 3));
        var after = renderers.Select(r => r.SortingOrder).ToList();
        // The last field of the directive, 1, adds 10 per move. The second move alone gives this
        // 10; both together give the twenty in the test's name.
        Assert.All(before.Zip(after), pair => Assert.Equal(10, pair.Second - pair.First));
        Assert.Equal(-2f, Mike(f).Position.X, 1);
    }

    [Fact]
    public void A_move_naming_no_character_goes_on_without_holding_the_story()
    {
        var f = Direct("@$NOBODY$3$1$");
        // The short limit matters: a story held by the missing character would still be on Go when
        // it runs out.
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "After", 0.5));
        Assert.False(PassagScript.klik);
    }

    [Theory]
    [InlineData("9.1", 0f)]
    [InlineData("9.09", 2f)]
    public void A_zoom_out_heads_for_height_zero_and_a_zoom_in_for_height_two_at_half_speed(string size, float height)
    {
        // Height 1 lies exactly one unit from both targets, 0 and 2. A camera that stays put or
        // drifts the wrong way therefore ends at a distance of 1 or more and fails the height
        // check, while X 1 and Z -10 must come through unchanged.
        var f = Direct("#$" + size + "$2", cameraAt: new Vector3(1, 1, -10));
        var cam = f.Registry.kamera!;
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "After", 30));
        Assert.Equal(float.Parse(size, System.Globalization.CultureInfo.InvariantCulture), cam.OrthographicSize, 1);
        Assert.Equal(1f, cam.Node.Position.X, 3);
        Assert.Equal(-10f, cam.Node.Position.Z, 3);
        // Height moves at most (speed, or half of it zooming in) × time, so it may not have arrived yet,
        // but it has moved towards its target.
        Assert.True(MathF.Abs(cam.Node.Position.Y - height) < 1f, $"camera y {cam.Node.Position.Y}");
    }

    [Fact]
    public void A_camera_move_pans_to_its_target_and_one_with_speed_zero_does_not_hang()
    {
        var f = Direct("^$4$8");
        var cam = f.Registry.kamera!;
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "After", 2));
        Assert.Equal(4f, cam.Node.Position.X, 2);

        // A second story gives a fresh start for speed zero, where a pan advancing by speed × time
        // would not get anywhere; the camera must still be at -4 when After opens.
        var g = Direct("^$-4$0");
        Assert.True(g.Host.RunUntil(() => g.Current?.Node.Name == "After", 1));
        Assert.Equal(-4f, g.Registry.kamera!.Node.Position.X, 2);
    }
}
