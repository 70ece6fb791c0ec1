using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Widgets;

/// <summary>
/// A popup's opening and its reverse: its panel pops up from small ("open") and shrinks away ("invers", played by
/// <see cref="OnDisableEvent"/> before it hides the popup). The opening can tell a behaviour on
/// the popup when its panel has landed (an animation event named by <c>landed</c>).
/// </summary>
public static class PanelAnimations
{
    public const string Open = "open";

    public const float OpenSeconds = 0.3f;

    /// <summary>The closing is over a little before the popup is hidden, so its last frame is the empty one.</summary>
    public const float CloseSeconds = 0.3f;

    /// <param name="panel">The path of the panel that grows, from the popup.</param>
    /// <param name="landed">An operation sent to the popup when the panel has grown to its size.</param>
    /// <param name="hiddenWhenClosed">Paths shown only after the opening (by <see cref="Setactive"/>), hidden again by the closing.</param>
    public static AnimatorController Build(string panel, string? landed = null, params string[] hiddenWhenClosed)
    {
        static Vector3 Size(float s) => new(s, s, 1);
        var open = new AnimationClip(Open, OpenSeconds, loop: false)
            .With(new ScaleTrack { Target = panel, Keys = [new(0, Size(0.6f)), new(OpenSeconds * 0.7f, Size(1.04f)), new(OpenSeconds, Vector3.One)] });
        if (landed != null) open.On(OpenSeconds * 0.7f, landed);
        var close = new AnimationClip(OnDisableEvent.ReverseState, CloseSeconds, loop: false)
            .With(new ScaleTrack { Target = panel, Keys = [new(0, Vector3.One), new(CloseSeconds * 0.3f, Size(1.04f)), new(CloseSeconds, Size(0.2f))] });
        foreach (var path in hiddenWhenClosed) close.With(new ActiveTrack { Target = path, Keys = [new(0, false)] });
        var controller = new AnimatorController("popup").State(Open, open).State(OnDisableEvent.ReverseState, close);
        controller.DefaultState = Open;
        return controller;
    }
}

/// <summary>Plays its node's opening each time the node is shown: after a closing the animator would hold the closed pose.</summary>
public sealed class OpenAnimation : Component
{
    protected override void OnEnable() => Node.GetComponent<Animator>()?.Play(PanelAnimations.Open);
}
