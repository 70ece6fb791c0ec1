using System.Collections;
using System.Numerics;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class FrameDueTests
{
    sealed class Waiter : Component
    {
        public IEnumerator For(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }

        public IEnumerator EveryFrame()
        {
            while (true) yield return null;
        }

        public void Ring() { }
    }

    static (GameHost Host, Waiter Waiter) Host()
    {
        var host = TestHosts.Create();
        var waiter = host.CreateRoot("Waiter").AddComponent<Waiter>();
        host.RunFrame();
        return (host, waiter);
    }

    static double DueIn(GameHost host) => host.NextFrameDue - host.Time.UnscaledTime;

    [Fact]
    public void Nothing_waiting_asks_for_no_frame_and_routines_calls_and_requests_ask_for_theirs()
    {
        var (host, waiter) = Host();
        Assert.Equal(double.PositiveInfinity, DueIn(host));

        const double frame = 1.0 / 60;
        waiter.StartCoroutine(waiter.For(2));
        waiter.Invoke(nameof(Waiter.Ring), 0.5f);
        host.RunFrame();
        Assert.Equal(0.5 - frame, DueIn(host), 3);
        host.RunFor(0.6);
        Assert.Equal(1.4, DueIn(host), 1);

        // Game time at half speed takes twice as long; a routine waiting each frame wants the next one.
        host.Time.TimeScale = 0.5f;
        host.RunFrame();
        Assert.Equal(2.7, DueIn(host), 1);
        waiter.StartCoroutine(waiter.EveryFrame());
        host.RunFrame();
        Assert.Equal(0, DueIn(host), 6);
    }

    [Fact]
    public void A_request_holds_once_standing_time_asks_for_nothing_and_posted_work_wakes_the_window()
    {
        var (host, waiter) = Host();
        host.RequestFrameIn(3);
        host.RunFrame();
        Assert.Equal(3 - 1.0 / 60, DueIn(host), 3);
        host.RunFrame(); // asked for once, by the frame before
        Assert.Equal(double.PositiveInfinity, DueIn(host));
        waiter.Invoke(nameof(Waiter.Ring), 1);
        host.Time.TimeScale = 0;
        host.RunFrame();
        Assert.Equal(double.PositiveInfinity, DueIn(host));
        // Work posted from another thread wakes a sleeping window; it runs in the next frame.
        var woken = 0;
        host.WorkPosted += () => woken++;
        var ran = false;
        host.Post(() => ran = true);
        Assert.Equal((1, false), (woken, ran));
        host.RunFrame();
        Assert.True(ran);
    }

    [Fact]
    public void An_animator_asks_for_frames_while_its_clip_moves_and_for_the_next_change_while_it_holds()
    {
        var (host, _) = Host();
        var node = host.CreateRoot("Figure");
        var eyes = new SceneNode("eyes", node);
        var open = Vector3.One;
        var clip = new AnimationClip("idle", 4, loop: true)
            .With(new ScaleTrack { Target = "eyes", Keys = [new(0, open), new(3, open), new(3.1f, new Vector3(1, 0.1f, 1)), new(3.2f, open), new(4, open)] });
        var animator = node.AddComponent(new Animator { Controller = new AnimatorController("c").State("idle", clip).State("held", new AnimationClip("held", 1)) });
        host.RunFrames(2); // a state that starts asks for the next frame
        Assert.Equal(3 - animator.StateTime, DueIn(host), 3);
        host.RunFor(3.05);
        Assert.Equal(0, DueIn(host), 6); // blinking
        host.RunFor(0.2);
        Assert.Equal(4 - animator.StateTime, DueIn(host), 3); // the loop starts again

        animator.Speed = 2;
        host.RunFrame();
        Assert.Equal((4 - animator.StateTime) / 2, DueIn(host), 3);
        animator.Play("held");
        host.RunFrames(2);
        Assert.Equal(double.PositiveInfinity, DueIn(host));
        Assert.Equal(open, eyes.LocalScale);
    }
}
