namespace Rosewood.Engine;

/// <summary>
/// Plays named states of a controller on its node's tree. It advances in the frame's update (never in drawing),
/// applies the state's tracks, calls events the clip passes, follows transitions whose bool conditions hold, and
/// at the end of a clip that does not loop goes to the state's next state or holds the last frame.
/// Playing a state the controller lacks is ignored.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> _bools = new();
    AnimatorController? _controller;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _bools.Clear();
            if (value == null) return;
            foreach (var (k, v) in value.Parameters) _bools[k] = v;
            CurrentState = null;
            if (value.DefaultState != null && Node != null && Node.ActiveInHierarchy) Play(value.DefaultState);
        }
    }

    /// <summary>The state playing now, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime { get; private set; }

    public float NormalizedTime
    {
        get
        {
            var clip = CurrentClip;
            return clip == null || clip.Length <= 0 ? 1 : StateTime / clip.Length;
        }
    }

    /// <summary>Animate on unscaled time (interface animations that run while the game is paused).</summary>
    public bool UnscaledTime { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Every state entered, oldest first, for tests and the transcript player.</summary>
    public List<string> History { get; } = new();

    AnimationClip? CurrentClip => CurrentState != null && _controller != null &&
        _controller.States.TryGetValue(CurrentState, out var s) ? s.Clip : null;

    public bool HasState(string name) => _controller?.States.ContainsKey(name) ?? false;

    /// <summary>Enters a state at a normalised time (0 = its start). Unknown states are ignored.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        if (_controller == null || !_controller.States.TryGetValue(state, out var s)) return;
        CurrentState = state;
        History.Add(state);
        if (History.Count > 200) History.RemoveRange(0, 100);
        StateTime = Math.Clamp(normalizedTime, 0, 1) * s.Clip.Length;
        Apply(s.Clip, StateTime);
        // The new state plays from the next frame on.
        Node?.Host?.RequestFrame();
        FireEvents(s.Clip, StateTime - 1e-6f, StateTime, inclusiveStart: true);
    }

    public void SetBool(string name, bool value)
    {
        _bools[name] = value;
        CheckTransitions();
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    protected internal override void OnEnable()
    {
        if (CurrentState == null && _controller?.DefaultState != null) Play(_controller.DefaultState);
    }

    protected internal override void Update()
    {
        if (_controller == null || CurrentState == null) return;
        if (!_controller.States.TryGetValue(CurrentState, out var s)) return;
        var dt = (UnscaledTime ? Host.Time.UnscaledDeltaTime : Host.Time.DeltaTime) * Speed * s.Speed;
        if (dt <= 0) return;
        var clip = s.Clip;
        var from = StateTime;
        var to = from + dt;
        if (clip.Loop && clip.Length > 0)
        {
            while (to >= clip.Length)
            {
                FireEvents(clip, from, clip.Length, false);
                if (CurrentState != s.Name) return;
                to -= clip.Length;
                from = 0;
                FireEvents(clip, -1e-6f, 0, true);
            }
            StateTime = to;
            Apply(clip, StateTime);
            FireEvents(clip, from, to, false);
        }
        else
        {
            // Frame steps add up in floating point; a hair short of the end counts as the end.
            if (to >= clip.Length - 1e-4f) to = clip.Length;
            StateTime = to;
            Apply(clip, StateTime);
            FireEvents(clip, from, StateTime, false);
            if (CurrentState == s.Name && to >= clip.Length && from < clip.Length && s.Next != null) Play(s.Next);
        }
        CheckTransitions();
        AskForNextChange();
    }

    /// <summary>Asks the host for a frame when the playing clip next changes anything (a held pose asks for none).</summary>
    void AskForNextChange()
    {
        if (_controller == null || CurrentState == null || !_controller.States.TryGetValue(CurrentState, out var s)) return;
        var rate = Speed * s.Speed * (UnscaledTime ? 1 : Host.Time.TimeScale);
        if (rate <= 0) return;
        var next = s.Clip.NextChange(StateTime);
        // A clip that ends into another state changes at its end.
        if (!s.Clip.Loop && s.Next != null) next = MathF.Min(next, s.Clip.Length);
        if (float.IsPositiveInfinity(next)) return;
        Host.RequestFrameAt(Host.Time.UnscaledTime + (next - StateTime) / rate);
    }

    /// <summary>Applies the clip at a time; only a value that really changed counts as a change of the picture.</summary>
    void Apply(AnimationClip clip, float time)
    {
        var changed = false;
        foreach (var track in clip.Tracks)
        {
            var target = Node.FindPath(track.Target);
            if (target != null) changed |= track.Apply(target, time);
        }
        if (changed) Host.VisibleChange = true;
    }

    void FireEvents(AnimationClip clip, float from, float to, bool inclusiveStart)
    {
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var e = clip.Events[i];
            var passed = inclusiveStart ? e.Time >= from && e.Time <= to : e.Time > from && e.Time <= to;
            if (!passed) continue;
            if (!Operations.Send(Node, e.Operation, e.Argument))
                Log.Debug($"Animation event {e.Operation} has no receiver on {Node.PathName}");
        }
    }

    void CheckTransitions()
    {
        if (_controller == null) return;
        for (var i = 0; i < _controller.Transitions.Count; i++)
        {
            var t = _controller.Transitions[i];
            if (t.From != null && t.From != CurrentState) continue;
            if (t.To == CurrentState) continue;
            if (ConditionsHold(t))
            {
                Play(t.To);
                return;
            }
        }
    }

    bool ConditionsHold(AnimatorTransition t)
    {
        for (var i = 0; i < t.Conditions.Count; i++)
            if (GetBool(t.Conditions[i].Parameter) != t.Conditions[i].Value) return false;
        return true;
    }
}
