using System.Numerics;

namespace Rosewood.Engine;

/// <summary>A value at a time in a clip.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);

/// <summary>One animated property of one node of the animated tree.</summary>
public abstract class AnimationTrack
{
    /// <summary>Path of child names from the animator's node ("" for the node itself).</summary>
    public string Target { get; init; } = "";

    public abstract void Apply(SceneNode target, float time);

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
}

/// <summary>Moves a node: the anchored position of an interface node, else the local position.</summary>
public sealed class PositionTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Vector3>> Keys { get; init; }

    public override void Apply(SceneNode target, float time)
    {
        var i = Segment(Keys, time, out var t);
        var v = Keys.Count == 1 ? Keys[0].Value : Vector3.Lerp(Keys[i].Value, Keys[i + 1].Value, t);
        if (target.Rect != null) target.Rect.AnchoredPosition = new Vector2(v.X, v.Y);
        else target.LocalPosition = v;
    }
}

public sealed class ScaleTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Vector3>> Keys { get; init; }

    public override void Apply(SceneNode target, float time)
    {
        var i = Segment(Keys, time, out var t);
        target.LocalScale = Keys.Count == 1 ? Keys[0].Value : Vector3.Lerp(Keys[i].Value, Keys[i + 1].Value, t);
    }
}

/// <summary>Colours the node's image, text or sprite renderer; with <see cref="AlphaOnly"/> only the alpha changes.</summary>
public sealed class ColorTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Color>> Keys { get; init; }

    public bool AlphaOnly { get; init; }

    public override void Apply(SceneNode target, float time)
    {
        var i = Segment(Keys, time, out var t);
        var c = Keys.Count == 1 ? Keys[0].Value : Color.Lerp(Keys[i].Value, Keys[i + 1].Value, t);
        foreach (var comp in target.Components)
        {
            switch (comp)
            {
                case Graphic g: g.Color = AlphaOnly ? g.Color.WithAlpha(c.a) : c; break;
                case SpriteRenderer r: r.Color = AlphaOnly ? r.Color.WithAlpha(c.a) : c; break;
                case CanvasGroup cg: cg.Alpha = c.a; break;
            }
        }
    }
}

/// <summary>Swaps the picture of the node's sprite renderer or image; holds each key until the next.</summary>
public sealed class SpriteTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<Sprite?>> Keys { get; init; }

    public override void Apply(SceneNode target, float time)
    {
        var k = Keys[0].Value;
        foreach (var key in Keys) if (key.Time <= time + 1e-5f) k = key.Value;
        if (target.GetComponent<SpriteRenderer>() is { } r) r.Sprite = k;
        if (target.GetComponent<ImageElement>() is { } img) img.Sprite = k;
    }
}

/// <summary>Switches the node on or off; holds each key until the next.</summary>
public sealed class ActiveTrack : AnimationTrack
{
    public required IReadOnlyList<Keyframe<bool>> Keys { get; init; }

    public override void Apply(SceneNode target, float time)
    {
        var k = Keys[0].Value;
        foreach (var key in Keys) if (key.Time <= time + 1e-5f) k = key.Value;
        target.SetActive(k);
    }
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
}
