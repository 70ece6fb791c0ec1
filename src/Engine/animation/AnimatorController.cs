namespace Rosewood.Engine;

/// <summary>A named state: a clip, its speed, and the state that follows when a clip that does not loop ends.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed = 1f, string? Next = null);

/// <summary>A change of state when bool parameters have the given values (from any state when From is null).</summary>
public sealed record AnimatorTransition(string? From, string To, IReadOnlyList<(string Parameter, bool Value)> Conditions);

/// <summary>The states, parameters and transitions that many animators can share.</summary>
public sealed class AnimatorController
{
    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    public Dictionary<string, AnimatorState> States { get; } = new();

    public Dictionary<string, bool> Parameters { get; } = new();

    public List<AnimatorTransition> Transitions { get; } = new();

    /// <summary>The state an animator enters when it starts.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController State(string name, AnimationClip clip, float speed = 1f, string? next = null)
    {
        States[name] = new AnimatorState(name, clip, speed, next);
        DefaultState ??= name;
        return this;
    }

    public AnimatorController Bool(string name, bool initial = false)
    {
        Parameters[name] = initial;
        return this;
    }

    public AnimatorController Transition(string? from, string to, params (string, bool)[] conditions)
    {
        Transitions.Add(new AnimatorTransition(from, to, conditions));
        return this;
    }
}
