using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Story;

/// <summary>
/// A character that can stand on stage: drives its animator while it speaks (a state named after the line's
/// emotion) and after the line (the matching idle), and holds the renderers of its clothes.
/// </summary>
public class CharacterScript : Component
{
    /// <summary>The presenter created last.</summary>
    public static CharacterScript? Instance;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => Instance = null;

    /// <summary>The renderers that show the character's outfit; set in the scene.</summary>
    public SetRenderers clothesRends = new();

    /// <summary>A second renderer set; the rig builder makes it the same set as <see cref="clothesRends"/>, and nothing reads it.</summary>
    public SetRenderers clothesRendsAlt = new();

    /// <summary>Target position of <see cref="Changepositioon"/>.</summary>
    public Vector3 poz;

    public Animator? charAnimator;

    protected override void Awake()
    {
        Instance = this;
        charAnimator = Node.GetComponent<Animator>();
    }

    /// <summary>Called by the passage player when a line starts.</summary>
    public void StartTalking(string state)
    {
        if (charAnimator == null) return;
        charAnimator.SetBool("isTalking", true);
        charAnimator.Play(state);
    }

    /// <summary>
    /// Called by the passage player when a line ends: the character goes to the idle of the line's emotion, so a
    /// thought ends with the thinking face at rest. An inactive one is left alone.
    /// </summary>
    public void StopTalking(string state)
    {
        if (!Node.ActiveInHierarchy || charAnimator == null) return;
        charAnimator.SetBool("isTalking", false);
        // The animator ignores a state it lacks, so the character stays as it is.
        charAnimator.Play("IDDLENORMAL" + state);
    }

    /// <summary>One step toward x = <paramref name="xpoz"/>; bound to controls and animation events.</summary>
    public void Changepositioon(float xpoz, int tvreme)
    {
        poz = new Vector3(xpoz, poz.Y, poz.Z);
        var t = Math.Clamp(Host.Time.DeltaTime * tvreme, 0f, 1f);
        var old = Node.Position;
        Node.Position = old + (poz - old) * t;
    }

    /// <summary>Does nothing: the cast is dressed by <see cref="Stage.GameControl.EquipDefaultClothes"/>.</summary>
    public void EquipDefaultClothes() { }

    /// <summary>Does nothing: the cast is dressed by <see cref="Stage.GameControl.EquipAltClothes"/>.</summary>
    public void EqupAltClothes() { }
}
