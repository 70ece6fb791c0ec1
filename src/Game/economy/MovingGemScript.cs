using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Economy;

/// <summary>
/// The gem icon that flies along a curve to the balance display. Its first activation only records where it
/// starts and hides it; each later activation flies it from there towards <see cref="whereToMove"/>, bending
/// through <see cref="midPosition"/>. The curve is recomputed from the gem's current position every frame, so
/// from one second on it sits exactly on the target.
/// </summary>
public sealed class MovingGemScript : Component
{
    /// <summary>The gem's own rectangle.</summary>
    public RectTransform? thisR;

    /// <summary>End point of the flight; set in the scene.</summary>
    public RectTransform? whereToMove;

    /// <summary>Control point that bends the curve; set in the scene.</summary>
    public RectTransform? midPosition;

    /// <summary>The gem's first child: its particle trail.</summary>
    public SceneNode? ptclSystem;

    /// <summary>The start position has been recorded (on the first activation).</summary>
    public bool isInited;

    /// <summary>Anchored position every flight starts from.</summary>
    public Vector3 startPosition;

    /// <summary>Seconds since the flight started: the curve parameter.</summary>
    public float time;

    /// <summary>The flight has ended.</summary>
    public bool gotToTarget;

    protected override void OnEnable()
    {
        if (!isInited)
        {
            thisR = Node.Rect;
            startPosition = thisR != null ? new Vector3(thisR.AnchoredPosition, 0) : Vector3.Zero;
            isInited = true;
            ptclSystem = Node.ChildCount > 0 ? Node.GetChild(0) : null;
            Node.SetActive(false);
            return;
        }
        if (thisR != null) thisR.AnchoredPosition = new Vector2(startPosition.X, startPosition.Y);
        if (Node.GetComponent<ImageElement>() is { } image) image.Enabled = true;
        time = 0;
        gotToTarget = false;
        ptclSystem?.SetActive(true);
        Invoke(nameof(DoAnim), 0.5f);
    }

    protected override void Update()
    {
        if (gotToTarget || thisR == null || whereToMove == null || midPosition == null) return;
        time += Host.Time.DeltaTime;
        var target = whereToMove.ScreenRect.Center;
        var next = GetPoint(thisR.ScreenRect.Center, midPosition.ScreenRect.Center, target, time);
        MoveTo(next);
        Host.RequestFrame();
        if (MathF.Abs(thisR.ScreenRect.Center.Y - target.Y) <= ArrivalTolerance)
        {
            if (Node.GetComponent<ImageElement>() is { } image) image.Enabled = false;
            gotToTarget = true;
            Invoke(nameof(DeactivateObj), 1f);
        }
    }

    /// <summary>
    /// The landing tolerance: 0.1 world units of the stage camera, which is 9.6 reference pixels on the interface.
    /// </summary>
    const float ArrivalTolerance = 0.1f * 96f;

    public void DoAnim() { }

    public void DeactivateObj()
    {
        Node.SetActive(false);
        ptclSystem?.SetActive(false);
    }

    /// <summary>The quadratic curve through p0 and p2 bent by p1, at t clamped to 0…1.</summary>
    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    // Moves the gem so its centre lands on a screen point, whatever its anchors.
    void MoveTo(Vector2 screenCenter)
    {
        var now = thisR!.ScreenRect.Center;
        var scale = thisR.Node.Parent?.Rect?.ScreenScale ?? Vector2.One;
        var delta = screenCenter - now;
        thisR.AnchoredPosition += new Vector2(scale.X == 0 ? 0 : delta.X / scale.X, scale.Y == 0 ? 0 : delta.Y / scale.Y);
    }
}
