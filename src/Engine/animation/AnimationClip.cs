using System.Numerics;

namespace Rosewood.Engine;

/// <summary>A value at a time in a clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>One animated property of one node of the animated tree.</summary>
public abstract class AnimationTrack
{
    /// <summary>Path of child names from the animator's node ("" for the node itself).</summary>
    public string Target { get; init; } = "";

    /// <summary>Sets the property for <paramref name="time"/>; true when that changed its value.</summary>
    public abstract bool Apply(SceneNode target, float time);

    /// <summary>
    /// The first time at or after <paramref name="time"/> at which the value moves on (<paramref name="time"/>
    /// itself while it is moving); infinity when it holds from here to the end.
    /// </summary>
    public abstract float NextChange(float time);

    /// <summary>
    /// Seconds a change of this track may be shown late (a breath step, not a blink): the frame it wants may wait
    /// for another change due soon after, so that several things moving in whole steps share one redraw.
    /// </summary>
    public float Slack { get; init; }

    /// <summary>The start of the first stretch from <paramref name="time"/> on between two keys that differ.</summary>
    protected static float NextEased<T>(IReadOnlyList<Keyframe<T>> keys, float time) where T : IEquatable<T>
    {
        for (var i = 0; i + 1 < keys.Count; i++)
        {
            if (keys[i + 1].Time <= time || keys[i].Value.Equals(keys[i + 1].Value)) continue;
            return MathF.Max(time, keys[i].Time);
        }
        return float.PositiveInfinity;
    }

    /// <summary>The first key after <paramref name="time"/> whose value differs from the one held then.</summary>
    protected static float NextHeld<T>(IReadOnlyList<Keyframe<T>> keys, float time, T held)
    {
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].Time > time + 1e-5f && !EqualityComparer<T>.Default.Equals(keys[i].Value, held)) return keys[i].Time;
        return float.PositiveInfinity;
    }

    protected static int Segment<T>(IReadOnlyList<Keyframe<T>> keys, float time, out float t)
    {
        t = 0;
        if (keys.Count == 1 || time <= keys[0].Time) return 0;
        for (var i = 0; i < keys.Count - 1; i++)
        {
            if (time < keys[i + 1].Time)
            {
                var span = keys[i + 1].Time - keys[i].Time;
                t = span <= 0 ? 1 : (time - keys[i].Time) / span;
                return i;
            }
        }
        t = 1;
        return Math.Max(0, keys.Count - 2);
    }

    /// <summary>The value at <paramref name="time"/>: between keys, eased linearly, or held when <paramref name="stepped"/>.</summary>
    protected static Vector3 Sample(IReadOnlyList<Keyframe<Vector3>> keys, float time, bool stepped)
    {
        var i = Segment(keys, time, out var t);
        if (keys.Count == 1) return keys[0].Value;
        if (stepped) return t >= 1 ? keys[i + 1].Value : keys[i].Value;
        // Written so that two equal keys give exactly their value: a held pose must not jitter in the last bit.
        var from = keys[i].Value;
        return from + (keys[i + 1].Value - from) * t;
    }

    /// <summary>The last key at or before <paramref name="time"/> of a track whose keys hold until the next.</summary>
    protected static T Held<T>(IReadOnlyList<Keyframe<T>> keys, float time)
    {
        var k = keys[0].Value;
        for (var i = 0; i < keys.Count; i++)
            if (keys[i].Time <= time + 1e-5f) k = keys[i].Value;
        return k;
    }
}

/// <summary>Moves a node: the anchored position of an interface node, else the local position.</summary>
public sealed class PositionTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Vector3>> Keys { get; init; }

    /// <summary>Each key holds until the next instead of easing into it (a move in whole steps).</summary>
    public bool Stepped { get; init; }

    public override bool Apply(SceneNode target, float time)
    {
        var v = Sample(Keys, time, Stepped);
        if (target.Rect != null)
        {
            var p = new Vector2(v.X, v.Y);
            if (target.Rect.AnchoredPosition == p) return false;
            target.Rect.AnchoredPosition = p;
            return true;
        }
        if (target.LocalPosition == v) return false;
        target.LocalPosition = v;
        return true;
    }

    public override float NextChange(float time) => Stepped ? NextHeld(Keys, time, Sample(Keys, time, true)) : NextEased(Keys, time);
}

public sealed class ScaleTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Vector3>> Keys { get; init; }

    /// <summary>Each key holds until the next instead of easing into it (a change in whole steps).</summary>
    public bool Stepped { get; init; }

    public override bool Apply(SceneNode target, float time)
    {
        var v = Sample(Keys, time, Stepped);
        if (target.LocalScale == v) return false;
        target.LocalScale = v;
        return true;
    }

    public override float NextChange(float time) => Stepped ? NextHeld(Keys, time, Sample(Keys, time, true)) : NextEased(Keys, time);
}

/// <summary>Colours the node's image, text or sprite renderer; with <see cref="AlphaOnly"/> only the alpha changes.</summary>
public sealed class ColorTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Color>> Keys { get; init; }

    public bool AlphaOnly { get; init; }

    public override bool Apply(SceneNode target, float time)
    {
        var i = Segment(Keys, time, out var t);
        var c = Keys.Count == 1 ? Keys[0].Value : Color.Lerp(Keys[i].Value, Keys[i + 1].Value, t);
        var changed = false;
        var components = target.Components;
        for (var k = 0; k < components.Count; k++)
        {
            switch (components[k])
            {
                case Graphic g:
                    var gc = AlphaOnly ? g.Color.WithAlpha(c.a) : c;
                    changed |= g.Color != gc;
                    g.Color = gc;
                    break;
                case SpriteRenderer r:
                    var rc = AlphaOnly ? r.Color.WithAlpha(c.a) : c;
                    changed |= r.Color != rc;
                    r.Color = rc;
                    break;
                case CanvasGroup cg:
                    changed |= cg.Alpha != c.a;
                    cg.Alpha = c.a;
                    break;
            }
        }
        return changed;
    }

    public override float NextChange(float time) => NextEased(Keys, time);
}

/// <summary>Swaps the picture of the node's sprite renderer or image; holds each key until the next.</summary>
public sealed class SpriteTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Sprite?>> Keys { get; init; }

    public override bool Apply(SceneNode target, float time)
    {
        var k = Held(Keys, time);
        var changed = false;
        if (target.GetComponent<SpriteRenderer>() is { } r && r.Sprite != k)
        {
            r.Sprite = k;
            changed = true;
        }
        if (target.GetComponent<ImageElement>() is { } img && img.Sprite != k)
        {
            img.Sprite = k;
            changed = true;
        }
        return changed;
    }

    public override float NextChange(float time) => NextHeld(Keys, time, Held(Keys, time));
}

/// <summary>Switches the node on or off; holds each key until the next.</summary>
public sealed class ActiveTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<bool>> Keys { get; init; }

    public override bool Apply(SceneNode target, float time)
    {
        var k = Held(Keys, time);
        if (target.ActiveSelf == k) return false;
        target.SetActive(k);
        return true;
    }

    public override float NextChange(float time) => NextHeld(Keys, time, Held(Keys, time));
}

/// <summary>An operation called by name on the animator's node when the clip passes <see cref="Time"/>.</summary>
public sealed record AnimationEvent(float Time, string Operation, string? Argument = null);

/// <summary>Tracks and events over a length of time.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    public float Length { get; }

    public bool Loop { get; }

    public List<AnimationTrack> Tracks { get; } = new();

    public List<AnimationEvent> Events { get; } = new();

    public AnimationClip With(AnimationTrack track)
    {
        Tracks.Add(track);
        return this;
    }

    public AnimationClip On(float time, string operation, string? argument = null)
    {
        Events.Add(new AnimationEvent(time, operation, argument));
        return this;
    }

    /// <summary>
    /// The first clip time at or after <paramref name="time"/> by which the clip wants a frame: a track moves on
    /// (by then plus the track's <see cref="AnimationTrack.Slack"/>), an event is called, or a loop starts again.
    /// Infinity when it holds its last frame from here on.
    /// </summary>
    public float NextChange(float time)
    {
        var next = float.PositiveInfinity;
        foreach (var track in Tracks) next = MathF.Min(next, track.NextChange(time) + track.Slack);
        foreach (var e in Events)
            if (e.Time > time) next = MathF.Min(next, e.Time);
        // The start of the next loop is always worth a frame: it may jump back, and it calls the events at 0.
        return Loop && Length > 0 ? MathF.Min(next, Length) : next;
    }
}
