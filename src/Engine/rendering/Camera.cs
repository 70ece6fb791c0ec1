using System.Numerics;

namespace Rosewood.Engine;

/// <summary>
/// The orthographic stage camera: it looks down the z axis from its node's position and shows
/// 2 × <see cref="OrthographicSize"/> world units vertically.
/// </summary>
public sealed class Camera : Component
{
    static readonly List<Camera> All = new();

    /// <summary>The active camera of the running host made last.</summary>
    public static Camera? Main => MainOf(GameHost.Current);

    /// <summary>The active camera of <paramref name="host"/> made last.</summary>
    public static Camera? MainOf(GameHost? host)
    {
        for (var i = All.Count - 1; i >= 0; i--)
            if (All[i].IsActiveAndEnabled && All[i].Node.Host == host) return All[i];
        return null;
    }

    internal static void ResetStatics() => All.Clear();

    public float OrthographicSize { get; set; } = 10f;

    public Color Background { get; set; } = Color.Black;

    protected internal override void Awake()
    {
        All.RemoveAll(c => c.Destroyed);
        All.Add(this);
    }

    protected internal override void OnDestroy() => All.Remove(this);

    /// <summary>Pixels per world unit on a screen of <paramref name="screenHeight"/> pixels.</summary>
    public float PixelsPerUnit(float screenHeight) => screenHeight / (2 * OrthographicSize);

    /// <summary>Maps a world point to screen pixels from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 world, float screenWidth, float screenHeight)
    {
        var ppu = PixelsPerUnit(screenHeight);
        var c = Node.Position;
        return new Vector2(screenWidth / 2 + (world.X - c.X) * ppu, screenHeight / 2 + (world.Y - c.Y) * ppu);
    }

    public Vector3 ScreenToWorld(Vector2 screen, float screenWidth, float screenHeight)
    {
        var ppu = PixelsPerUnit(screenHeight);
        var c = Node.Position;
        return new Vector3(c.X + (screen.X - screenWidth / 2) / ppu, c.Y + (screen.Y - screenHeight / 2) / ppu, 0);
    }
}
