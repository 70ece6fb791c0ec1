using System.Globalization;
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;

namespace Rosewood.Chapters;

/// <summary>
/// The age and gender question of the first start: three visible age rows (the middle one is the choice, 12 to
/// 100), moved by the arrow buttons or by dragging (<see cref="scrollAge"/>), two figures, and a confirm button
/// that stores the age.
/// </summary>
public sealed class AgePick : Component
{
    public static AgePick? instance;

    /// <summary>The three visible rows, top to bottom; <see cref="age2"/> is the selected age.</summary>
    public int age1 = 22, age2 = 21, age3 = 20;

    public TextElement? age1Text, age2Text, age3text;

    /// <summary>The picker panel, hidden when the age is confirmed.</summary>
    public SceneNode? ChooseYear;

    /// <summary>The girl and man figures and their selection highlights.</summary>
    public SceneNode? G, M, Ggreen, Mgreen;

    public bool choosengenderG, choosengenderM;

    /// <summary>The scale of the figure not chosen.</summary>
    public Vector3 half = new(0.8f, 0.8f, 0.8f);

    /// <summary>"g" or "m" once a figure is chosen; kept in memory only.</summary>
    public string pol = "";

    const int Oldest = 100, Youngest = 12;

    protected override void Awake()
    {
        instance = this;
        Show();
    }

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => instance = null;

    public void UpGo()
    {
        if (age2 == Oldest) return;
        age1++;
        age2++;
        age3++;
        if (age3 > Oldest) (age1, age2, age3) = (Oldest + 1, Oldest, Oldest - 1);
        Show();
    }

    public void DownGo()
    {
        if (age1 >= Youngest + 2)
        {
            age1--;
            age2--;
            age3--;
            Show();
        }
        else if (age1 <= Youngest - 1)
        {
            (age1, age2, age3) = (Youngest + 1, Youngest, Youngest - 1);
            Show();
        }
    }

    void Show()
    {
        if (age1Text != null) age1Text.Text = Text(age1);
        if (age2Text != null) age2Text.Text = Text(age2);
        // The row under the youngest age is left blank.
        if (age3text != null) age3text.Text = age3 < Youngest ? "" : Text(age3);
    }

    static string Text(int age) => age.ToString(CultureInfo.InvariantCulture);

    public void SelectGirl()
    {
        (choosengenderG, choosengenderM, pol) = (true, false, "g");
        Ggreen?.SetActive(true);
        Mgreen?.SetActive(false);
    }

    public void SelectMan()
    {
        (choosengenderG, choosengenderM, pol) = (false, true, "m");
        Mgreen?.SetActive(true);
        Ggreen?.SetActive(false);
    }

    /// <summary>Confirms the age shown in the middle row.</summary>
    public void Select()
    {
        Progress.AgeAnswered = true;
        Progress.Age = age2;
        ChooseYear?.SetActive(false);
    }

    protected override void Update()
    {
        if (!choosengenderG && !choosengenderM) return;
        var t = Math.Clamp(10f * Host.Time.DeltaTime, 0f, 1f);
        Ease(choosengenderG ? M : G, half, t);
        Ease(choosengenderG ? G : M, Vector3.One, t);
    }

    static void Ease(SceneNode? figure, Vector3 to, float t)
    {
        if (figure != null) figure.LocalScale = Vector3.Lerp(figure.LocalScale, to, t);
    }
}
