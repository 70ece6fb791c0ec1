using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The desktop's vibration: the picture shakes for a moment. The renderer moves the whole picture by
/// <see cref="Offset"/>; while it shakes the game asks for frames, and when it is still it asks for none. It is a
/// picture, not a sound, so the sound switch leaves it on.
/// </summary>
public sealed class ScreenShake
{
    /// <summary>How long one vibration shakes.</summary>
    public const float Seconds = 0.35f;

    /// <summary>The widest swing, in pixels of the layout.</summary>
    public const float Amplitude = 14f;

    readonly GameHost _host;
    double _until = double.NegativeInfinity;
    double _start;
    bool _moved;

    public ScreenShake(GameHost host)
    {
        _host = host;
        host.FrameEnded += AskForFrames;
    }

    /// <summary>The shake of the running host, made on first use.</summary>
    public static ScreenShake Of(GameHost host)
    {
        var shake = host.GetService<ScreenShake>();
        if (shake == null)
        {
            shake = new ScreenShake(host);
            host.SetService(shake);
        }
        return shake;
    }

    public static bool Handles(string method) => method == "Vibrate";

    public bool IsShaking => _host.Time.UnscaledTime < _until;

    /// <summary>One vibration; a second one during a shake starts it again.</summary>
    public void Vibrate()
    {
        _start = _host.Time.UnscaledTime;
        _until = _start + Seconds;
        _host.VisibleChange = true;
        _host.RequestFrame();
    }

    /// <summary>Where the picture is moved now: a swing that dies away, in layout pixels.</summary>
    public Vector2 Offset
    {
        get
        {
            if (!IsShaking) return Vector2.Zero;
            var t = (float)(_host.Time.UnscaledTime - _start);
            var fade = 1 - t / Seconds;
            var swing = MathF.Sin(t * 2 * MathF.PI * 18);
            return new Vector2(MathF.Round(Amplitude * fade * swing), MathF.Round(Amplitude * 0.4f * fade * MathF.Cos(t * 2 * MathF.PI * 13)));
        }
    }

    void AskForFrames()
    {
        // The frame after the shake draws the picture back in its place once.
        if (!IsShaking)
        {
            if (_moved) _host.VisibleChange = true;
            _moved = false;
            return;
        }
        _moved = true;
        _host.VisibleChange = true;
        _host.RequestFrame();
    }
}
