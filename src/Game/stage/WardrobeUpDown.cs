using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>
/// The wardrobe's tab markers, paging arrows and item panels: finds the open tab and pages its panel sideways.
/// The dress panel has three pages (x = 208, −194, −390), the others two (208, −194).
/// </summary>
public sealed class WardrobeUpDown : Component
{
    public const float FirstPage = 208, SecondPage = -194, ThirdPage = -390;

    /// <summary>The four tab pages; the active one is the open tab.</summary>
    public SceneNode? Dress, Lips, Hair, Eyes;

    /// <summary>The item panels of the four tabs, moved by their anchored x.</summary>
    public RectTransform? Dresscase, Lipscase, Haircase, Eyescase;

    /// <summary>The paging arrows ("strelice"), shown on the tabs with more than one page of items.</summary>
    public SceneNode? strelice;

    /// <summary>Tab markers: 0 dress, 1 lips, 2 hair, 3 eyes.</summary>
    public List<SceneNode> Checkers = new();

    /// <summary>Which tab <see cref="Check"/> found open.</summary>
    public bool dreess = true, lippps, haiirr, eyesss;

    /// <summary>The dress panel has been paged forward.</summary>
    public bool moveup;

    protected override void OnEnable() => Check();

    /// <summary>Markers, arrows and flags from the open tab page (the first active of dress, lips, hair, eyes).</summary>
    public void Check()
    {
        var open = Dress is { ActiveInHierarchy: true } ? 0
            : Lips is { ActiveInHierarchy: true } ? 1
            : Hair is { ActiveInHierarchy: true } ? 2
            : Eyes is { ActiveInHierarchy: true } ? 3 : -1;
        if (open < 0) return;
        for (var i = 0; i < Checkers.Count; i++) Checkers[i].SetActive(i == open);
        strelice?.SetActive(open is 0 or 2);
        (dreess, lippps, haiirr, eyesss) = (open == 0, open == 1, open == 2, open == 3);
    }

    RectTransform? OpenPanel => dreess ? Dresscase : lippps ? Lipscase : haiirr ? Haircase : eyesss ? Eyescase : null;

    public void MoveUp()
    {
        if (!moveup)
        {
            SetX(OpenPanel, SecondPage);
            if (dreess) moveup = true;
        }
        else if (dreess) SetX(Dresscase, ThirdPage);
    }

    public void MoveDown()
    {
        if (!moveup) SetX(OpenPanel, FirstPage);
        else if (dreess)
        {
            SetX(Dresscase, SecondPage);
            moveup = false;
        }
    }

    static void SetX(RectTransform? panel, float x)
    {
        if (panel != null) panel.AnchoredPosition = new System.Numerics.Vector2(x, panel.AnchoredPosition.Y);
    }
}
