using System.Numerics;
namespace Rosewood.Rig;

/// <summary>
/// Centres of a character's eyes, brows and mouth in canvas pixels (from the top left). Emotions scale and move
/// the features about these points. Measured from the drawn pieces (content/stage/rig.json); a character not
/// measured yet uses the shared figure layout.
/// </summary>
public sealed record FaceAnchors(Vector2 Eyes, Vector2 Brows, Vector2 Mouth)
{
    /// <summary>The shared figure layout on the 700 × 1200 canvas.</summary>
    public static readonly FaceAnchors Default = new(new(350, 170), new(350, 140), new(350, 235));

    public static FaceAnchors For(string key) => RigMeasurements.Shipped.Anchors(key) ?? Default;
}
