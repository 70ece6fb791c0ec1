using System.Numerics;

namespace Rosewood.Engine;

/// <summary>Driving the host frame by frame, as tests and the transcript player do.</summary>
public sealed partial class GameHost
{
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) RunFrame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunFor(double seconds)
    {
        var end = Time.UnscaledTime + seconds - 1e-6;
        do RunFrame(); while (Time.UnscaledTime < end);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var end = Time.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (Time.UnscaledTime >= end) return false;
            RunFrame();
        }
        return true;
    }

    /// <summary>Presses and releases the pointer at a screen point, then runs one frame.</summary>
    public void TapAt(Vector2 screen)
    {
        Input.QueuePointerDown(screen);
        Input.QueuePointerUp(screen);
        RunFrame();
    }

    /// <summary>Taps the middle of an interface node.</summary>
    public void Tap(SceneNode node)
    {
        var rect = node.Rect ?? throw new ArgumentException($"{node.PathName} is not an interface node");
        TapAt(rect.ScreenRect.Center);
    }

    public void PressKey(Key key)
    {
        Input.QueueKeyDown(key);
        Input.QueueKeyUp(key);
        RunFrame();
    }
}
