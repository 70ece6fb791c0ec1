using Rosewood.Engine;
namespace Rosewood.Widgets;

/// <summary>Plays a state of the node's animator each time the node is shown (a panel popping in).</summary>
public sealed class PlayOnShow : Component
{
    public string State { get; init; } = "";

    protected override void OnEnable() => Node.GetComponent<Animator>()?.Play(State);
}
