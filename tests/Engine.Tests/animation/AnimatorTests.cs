/*
 * Checks how an Animator plays its clips, by running a test host forward and reading what changed.
 * Each test builds a fresh host, puts an Animator with a small controller on a node, advances time
 * with RunFor or RunFrame, and then looks at node values, the current state or recorded event
 * calls. The later tests also watch the host's VisibleChange flag and NextFrameDue, which tell
 * whether a frame altered anything and when the next one is wanted.
 */
using System.Numerics;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// Clip events find its public methods by name, so renaming one here means renaming it in the
    /// controller's On calls too.
    /// </summary>
    sealed class Target : Component
    {
        public readonly List<string> Events = new();

        public void DeactivateSplash() => Events.Add("DeactivateSplash");

        public void Say(string word) => Events.Add(word);
    }

    /// <summary>
    /// A track with a Target moves the child node of that name; one without moves the Animator's
    /// own node. Close runs once for 1 s and hands over to Idle through next, while Idle and Talk
    /// loop.
    /// </summary>
    static AnimatorController Splash() =>
        new AnimatorController("splash")
            .State("Idle", new AnimationClip("idle", 1f, loop: true))
            .State("Close", new AnimationClip("close", 1f)
                .With(new ColorTrack { Target = "Logo", AlphaOnly = true, Keys = [new(0, Color.White), new(1, Color.Clear)] })
                .With(new PositionTrack { Keys = [new(0, Vector3.Zero), new(1, new Vector3(0, 100, 0))] })
                .On(1f, "DeactivateSplash"), next: "Idle")
            .State("Talk", new AnimationClip("talk", 0.5f, loop: true).On(0.25f, "Say", "blink"))
            .Bool("isTalking")
            .Transition(null, "Talk", ("isTalking", true));

    [Fact]
    public void A_clip_animates_properties_and_its_event_calls_an_operation_by_name()
    {
        var host = TestHosts.Create();
        var node = host.CreateRoot("Splash");
        node.AddRect();
        var logo = new SceneNode("Logo", node);
        logo.AddRect();
        var image = logo.AddComponent<ImageElement>();
        var target = node.AddComponent<Target>();
        var animator = node.AddComponent(new Animator { Controller = Splash() });

        animator.Play("Close");
        // Halfway through Close, alpha has gone from 1 to about 0.5 and Y from 0 to about 50. The
        // event sits at 1 s, so nothing may have been called yet.
        host.RunFor(0.5);
        Assert.InRange(image.Color.a, 0.45f, 0.55f);
        Assert.InRange(node.Rect!.AnchoredPosition.Y, 45f, 55f);
        Assert.Empty(target.Events);

        host.RunFor(0.5);
        Assert.Equal(new[] { "DeactivateSplash" }, target.Events);
        Assert.Equal("Idle", animator.CurrentState);
    }

    [Fact]
    public void Bool_parameters_drive_transitions_looping_events_repeat_and_unknown_states_are_ignored()
    {
        var host = TestHosts.Create();
        var node = host.CreateRoot("Char");
        var target = node.AddComponent<Target>();
        var animator = node.AddComponent(new Animator { Controller = Splash() });
        Assert.Equal("Idle", animator.CurrentState);

        animator.SetBool("isTalking", true);
        Assert.Equal("Talk", animator.CurrentState);
        // Talk lasts 0.5 s with its event at 0.25 s, so one second of looping fires it at 0.25 s
        // and 0.75 s.
        host.RunFor(1.0);
        Assert.Equal(2, target.Events.Count(e => e == "blink"));

        animator.Play("NoSuchState");
        Assert.Equal("Talk", animator.CurrentState);
    }

    [Fact]
    public void A_frame_counts_as_a_change_only_when_a_value_the_clip_applies_really_changed()
    {
        var host = TestHosts.Create();
        var node = host.CreateRoot("Figure");
        var eyes = new SceneNode("eyes", node);
        var open = Vector3.One;
        var shut = new Vector3(1, 0.1f, 1);
        // Eyes open for most of the loop (two equal keys), a blink late in it, and a breath in held steps.
        var clip = new AnimationClip("idle", 1f, loop: true)
            .With(new ScaleTrack { Target = "eyes", Keys = [new(0, open), new(0.8f, open), new(0.85f, shut), new(0.9f, open), new(1, open)] })
            .With(new ScaleTrack { Keys = [new(0, Vector3.One), new(0.25f, new Vector3(1, 1.01f, 1)), new(0.5f, Vector3.One)], Stepped = true });
        node.AddComponent(new Animator { Controller = new AnimatorController("c").State("idle", clip) });

        var changed = new List<int>();
        for (var frame = 1; frame <= 60; frame++)
        {
            // Cleared before each frame, so that a true value afterwards can only come from that
            // frame.
            host.VisibleChange = false;
            host.RunFrame();
            if (host.VisibleChange) changed.Add(frame);
        }
        // The breath steps at 0.25 s and back at 0.5 s; the blink takes the frames from 0.8 s to 0.9 s.
        Assert.Equal([15, 30], changed.Where(f => f < 45));
        // At 60 frames a second the blink spans frames 48 to 54, about six changes; the range
        // leaves room for rounding at its ends.
        Assert.InRange(changed.Count(f => f >= 45), 5, 7);
        Assert.Equal(open, eyes.LocalScale);
        Assert.Equal(Vector3.One, node.LocalScale);
    }
    [Theory]
    [InlineData(false, 0.5)] // alone, a step with slack comes as late as its slack allows
    [InlineData(true, 0.42)] // beside another change due within the slack, it shares that one's frame
    public void A_step_with_slack_waits_for_a_change_due_soon_after_and_no_longer(bool other, double shownAt)
    {
        var host = TestHosts.Create();
        var clock = (FixedStepClock)host.Clock;
        Vector3 One = Vector3.One, Up = new(1, 1.01f, 1);
        // The step is due at 0.3 s and may slip by 0.2 s, so 0.5 s is its latest moment.
        var a = host.CreateRoot("A");
        a.AddComponent(new Animator
        {
            Controller = new AnimatorController("a").State("idle", new AnimationClip("idle", 2f, loop: true)
                .With(new ScaleTrack { Keys = [new(0, One), new(0.3f, Up), new(2, Up)], Stepped = true, Slack = 0.2f })),
        });
        // Its step at 0.42 s has no slack and falls between 0.3 s and 0.5 s, so A's step can join
        // it.
        var b = host.CreateRoot("B");
        if (other)
            b.AddComponent(new Animator
            {
                Controller = new AnimatorController("b").State("idle", new AnimationClip("idle", 2f, loop: true)
                    .With(new ScaleTrack { Keys = [new(0, One), new(0.42f, Up), new(2, Up)], Stepped = true })),
            });
        host.RunFrame();

        // As the window runs: each frame when the next one is due.
        var changes = new List<double>();
        // Stopping at 1 s stays well inside the 2 s clips, whose wrap back to the first key would
        // count as another change.
        while (host.NextFrameDue < 1)
        {
            // The floor of 1 ms keeps time moving when the next frame is already due; a zero step
            // could loop forever.
            clock.Step = Math.Max(1e-3, host.NextFrameDue - host.Time.UnscaledTime);
            host.VisibleChange = false;
            host.RunFrame();
            if (host.VisibleChange) changes.Add(host.Time.UnscaledTime);
        }
        // With both animators running, a single entry proves that their steps shared one frame.
        var shown = Assert.Single(changes);
        Assert.Equal(shownAt, shown, 3);
        // Shows that A itself has stepped, since the recorded change could otherwise be B's alone.
        Assert.Equal(Up, a.LocalScale);
    }
}
