using System.Numerics;
using Rosewood.Engine;
namespace Rosewood.Rig;

/// <summary>
/// The animator controller every character shares: a talking state per emotion (the mouth moves, brows, eyes
/// and mouth shape show the emotion), the matching "IDDLENORMAL…" idle (mouth at rest, an occasional blink and
/// breathing), a "BLINK", and the "isTalking" parameter the presenter sets. States are played by name; there are no
/// transitions, so the passage player alone decides what a character does.
/// </summary>
public static class CharacterAnimations
{
    /// <summary>Where the feature groups of a figure rest (local positions) and its pixels per unit.</summary>
    /// <param name="IdleTempo">Stretches the idle loop, so that characters standing together do not blink in unison.</param>
    /// <param name="Height">Canvas pixels from the feet to the top of the figure, which breathing raises most.</param>
    /// <param name="Step">Canvas pixels of the smallest movement an idle shows: four reference pixels, two of the window
    /// at its usual size (every step redraws the figure, so a breath takes six steps rather than twelve).</param>
    /// <param name="TalkStep">Canvas pixels of the smallest movement of a talking figure: two reference pixels, one of
    /// the window at its usual size, so that the bob survives while a revealed line redraws mostly its text.</param>
    public sealed record Layout(Vector3 Figure, Vector3 Eyes, Vector3 Brows, Vector3 Mouth, float PixelsPerUnit, float IdleTempo = 1,
        float Height = 1200, float Step = 4 / CharacterArt.StageScale, float TalkStep = 2 / CharacterArt.StageScale);

    public enum Mouth
    {
        /// <summary>Opens and closes in a speaking rhythm.</summary>
        Talk,
        Closed,
        /// <summary>Held open.</summary>
        Open,
    }

    /// <summary>
    /// A face: which brows, how far they lift, how the eyes are squeezed or widened and where they look, the mouth
    /// and its shape, and how the whole figure moves (bounce height, lean), all in canvas pixels.
    /// </summary>
    public sealed record Face(string Brows, float BrowLift, Vector2 EyeScale, Vector2 EyeShift, Mouth Speaking,
        Mouth Resting, Vector2 MouthScale, float Bounce = 0, float Lean = 0, float BounceRate = 2.5f);

    static readonly Vector2 One = Vector2.One;

    /// <summary>The emotions and their faces. NORMALP1 is neutral talking written explicitly.</summary>
    public static readonly IReadOnlyDictionary<string, Face> Faces = new Dictionary<string, Face>
    {
        ["NORMAL"] = new("NORMAL", 0, One, Vector2.Zero, Mouth.Talk, Mouth.Closed, One),
        ["NORMALP1"] = new("NORMAL", 0, One, Vector2.Zero, Mouth.Talk, Mouth.Closed, One),
        ["HAPPY"] = new("HAPPY", 2, new(1, 0.8f), new(0, -1), Mouth.Talk, Mouth.Closed, new(1.12f, 1f), Bounce: 2),
        ["SAD"] = new("SAD", -2, new(1, 0.86f), new(0, 4), Mouth.Talk, Mouth.Closed, new(0.82f, 0.8f), Lean: 0, Bounce: -3, BounceRate: 0.6f),
        ["ANGRY"] = new("ANGRY", -3, new(1, 0.74f), Vector2.Zero, Mouth.Talk, Mouth.Closed, new(0.92f, 0.85f), Bounce: 1.5f, BounceRate: 4),
        ["SUPRISED"] = new("SUPRISED", 7, new(1.12f, 1.22f), new(0, -2), Mouth.Talk, Mouth.Open, new(0.7f, 1.15f)),
        ["THINKING"] = new("THINKING", 1, new(1, 0.92f), new(6, -5), Mouth.Closed, Mouth.Closed, new(0.8f, 0.9f), Lean: 3, BounceRate: 0.8f),
        ["LAUGH"] = new("HAPPY", 3, new(1.04f, 0.42f), new(0, -1), Mouth.Open, Mouth.Open, new(1.15f, 1.1f), Bounce: 9, BounceRate: 5),
        ["FLIRT"] = new(CharacterRigBuilder.OneBrowRaised, 1, new(1, 0.62f), new(3, 1), Mouth.Talk, Mouth.Closed, new(1.05f, 0.9f), Lean: 4, BounceRate: 1.2f),
        ["SHY"] = new("SHY", -1, new(1, 0.88f), new(-2, 6), Mouth.Talk, Mouth.Closed, new(0.75f, 0.75f), Lean: -3, BounceRate: 0.8f),
    };

    /// <summary>The idle after a line of each emotion; NORMAL's line ends in the neutral idle.</summary>
    public const string Idle = "IDDLENORMAL";

    public const string Blink = "BLINK";

    /// <summary>How far the raised brow of a flirting look goes up, in canvas pixels.</summary>
    public const float OneBrowLift = 9;

    public const float TalkLength = 2.4f;

    public const float IdleLength = 4f;

    public static AnimatorController Build(Layout layout)
    {
        var c = new AnimatorController("character");
        c.Bool("isTalking");
        // The neutral idle first: it is what a character shows when it comes on stage.
        c.State(Idle, Clip(Idle, layout, Faces["NORMAL"], speaking: false));
        foreach (var (emotion, face) in Faces)
        {
            c.State(emotion, Clip(emotion, layout, face, speaking: true));
            if (emotion != "NORMAL") c.State(Idle + emotion, Clip(Idle + emotion, layout, face, speaking: false));
        }
        c.State(Blink, BlinkClip(layout), next: Idle);
        return c;
    }

    static AnimationClip Clip(string name, Layout l, Face face, bool speaking)
    {
        var length = speaking ? TalkLength : IdleLength * l.IdleTempo;
        var clip = new AnimationClip(name, length, loop: true);
        var px = 1f / l.PixelsPerUnit;

        foreach (var brow in CharacterRigBuilder.BrowEmotions.Append(CharacterRigBuilder.OneBrowRaised))
            clip.With(new ActiveTrack { Target = "figure/brows/" + brow, Keys = [new(0, brow == face.Brows)] });
        if (face.Brows == CharacterRigBuilder.OneBrowRaised)
        {
            // The viewer's right brow arches up and settles a little, the left stays put.
            var rest = -l.Brows;
            var up = rest + new Vector3(0, OneBrowLift * px, 0);
            clip.With(new PositionTrack
            {
                Target = "figure/brows/" + CharacterRigBuilder.OneBrowRaised + "/R",
                Keys = [new(0, up), new(length * 0.5f, up - new Vector3(0, 2 * px, 0)), new(length, up)],
            });
        }
        clip.With(new PositionTrack { Target = "figure/brows", Keys = [new(0, l.Brows + new Vector3(0, face.BrowLift * px, 0))] });

        // Eyes: the emotion's squeeze, with one blink late in the loop, starting with the breath's last step so
        // that the two share a redraw.
        var breath = BreathKeys(length, l);
        var eye = new Vector3(face.EyeScale, 1);
        var shut = new Vector3(face.EyeScale.X, 0.08f, 1);
        var blinkAt = breath[^2].Time;
        // A blink is the four pictures it takes (half shut, shut, half open, open), each held, at rest and while
        // talking: eased lids would redraw the eyes every frame of it.
        var half = Vector3.Lerp(eye, shut, 0.5f);
        clip.With(new ScaleTrack
        {
            Target = "figure/eyes",
            Keys = [new(0, eye), new(blinkAt, half), new(blinkAt + 0.04f, shut), new(blinkAt + 0.09f, half), new(blinkAt + 0.13f, eye), new(length, eye)],
            Stepped = true,
        });
        clip.With(new PositionTrack { Target = "figure/eyes", Keys = [new(0, l.Eyes + new Vector3(face.EyeShift.X * px, -face.EyeShift.Y * px, 0))] });

        var mouth = speaking ? face.Speaking : face.Resting;
        var scale = new Vector3(mouth == Mouth.Closed && !speaking ? Vector2.Lerp(One, face.MouthScale, 0.6f) : face.MouthScale, 1);
        clip.With(new ScaleTrack { Target = "figure/lips", Keys = [new(0, scale)] });
        clip.With(new ScaleTrack { Target = "figure/lips2", Keys = [new(0, scale)] });
        var open = MouthKeys(mouth, length);
        clip.With(new ActiveTrack { Target = "figure/lips2/Usta", Keys = open });
        clip.With(new ActiveTrack { Target = "figure/lips/Usta", Keys = open.Select(k => new Keyframe<bool>(k.Time, !k.Value)).ToList() });

        // The figure moves in whole steps, so it is redrawn only when a pixel changes: at rest in steps about the
        // middle of the sway (a sway under half a step stands still), while talking in the smaller talking steps
        // from where it stands, so that even the gentle bob of a neutral line stays, a few times a second.
        var body = BodyKeys(l.Figure, face, speaking, length, px);
        clip.With(new PositionTrack
        {
            Target = "figure",
            Keys = speaking ? InSteps(body, l.TalkStep * px, l.Figure.Y) : InSteps(body, l.Step * px),
            Stepped = true,
        });
        // A breath step may come a little late, so that the steps of characters standing together share frames.
        clip.With(new ScaleTrack { Target = "figure", Keys = breath, Stepped = true, Slack = BreathSlack });
        return clip;
    }

    /// <summary>Open (true) and closed spans of the mouth over one loop.</summary>
    static List<Keyframe<bool>> MouthKeys(Mouth mouth, float length)
    {
        if (mouth != Mouth.Talk) return [new(0, mouth == Mouth.Open)];
        // A speaking rhythm: syllables of uneven length with a short pause, the same in every loop.
        var keys = new List<Keyframe<bool>>();
        var random = new Random(7);
        var t = 0f;
        var open = true;
        while (t < length - 0.1f)
        {
            keys.Add(new(t, open));
            t += open ? 0.09f + (float)random.NextDouble() * 0.1f : 0.06f + (float)random.NextDouble() * 0.07f;
            if (!open && random.NextDouble() < 0.12) t += 0.18f;
            open = !open;
        }
        keys.Add(new(Math.Min(t, length - 0.05f), false));
        return keys;
    }

    /// <summary>The figure's sway: a gentle bob while talking, the emotion's bounce or dip, and its lean.</summary>
    static List<Keyframe<Vector3>> BodyKeys(Vector3 rest, Face face, bool speaking, float length, float px)
    {
        var amplitude = (face.Bounce != 0 ? face.Bounce * (speaking ? 1f : 0.35f) : speaking ? 1.5f : 0) * px;
        var lean = face.Lean * px;
        var cycles = Math.Max(1, (int)MathF.Round(face.BounceRate * length));
        var keys = new List<Keyframe<Vector3>>();
        const int steps = 24;
        for (var i = 0; i <= steps; i++)
        {
            var t = length * i / steps;
            var phase = MathF.Sin(MathF.PI * 2 * cycles * t / length);
            // A dip (negative bounce) sinks and stays low; a bounce hops up from the rest position.
            var y = face.Bounce < 0 ? amplitude * (0.7f + 0.3f * phase) : MathF.Abs(amplitude) * MathF.Abs(phase);
            keys.Add(new(t, rest + new Vector3(lean, y, 0)));
        }
        return keys;
    }

    /// <summary>How much taller and wider a breath makes the figure, about its feet.</summary>
    public static readonly Vector3 Breath = new(1.004f, 1.008f, 1);

    /// <summary>
    /// Breathing: the figure grows a hair taller and back, about its feet, in as many held steps as its top rises
    /// by whole steps; each step falls where the even swell would cross it.
    /// </summary>
    static List<Keyframe<Vector3>> BreathKeys(float length, Layout l)
    {
        var steps = Math.Max(1, (int)MathF.Round((Breath.Y - 1) * l.Height / l.Step));
        var half = length * 0.5f;
        var keys = new List<Keyframe<Vector3>> { new(0, Vector3.One) };
        for (var k = 1; k <= steps; k++) keys.Add(new(half * (k - 0.5f) / steps, Vector3.Lerp(Vector3.One, Breath, (float)k / steps)));
        for (var k = steps - 1; k >= 0; k--) keys.Add(new(half + half * (steps - k - 0.5f) / steps, Vector3.Lerp(Vector3.One, Breath, (float)k / steps)));
        keys.Add(new(length, Vector3.One));
        return keys;
    }

    /// <summary>Seconds a breath step may be shown late: far less than the steps lie apart, invisible in a breath.</summary>
    public const float BreathSlack = 0.3f;

    /// <summary>
    /// A sway held in whole steps about a height (its middle unless given): every key's height moves to the nearest
    /// step from there, and keys that land where the one before them stands are dropped. A sway smaller than half a
    /// step about its middle stands still there.
    /// </summary>
    static List<Keyframe<Vector3>> InSteps(List<Keyframe<Vector3>> keys, float step, float? about = null)
    {
        float low = float.MaxValue, high = float.MinValue;
        foreach (var k in keys)
        {
            low = MathF.Min(low, k.Value.Y);
            high = MathF.Max(high, k.Value.Y);
        }
        var middle = about ?? (low + high) / 2;
        var held = new List<Keyframe<Vector3>>();
        foreach (var k in keys)
        {
            var v = k.Value with { Y = middle + step * MathF.Round((k.Value.Y - middle) / step) };
            if (held.Count == 0 || held[^1].Value != v) held.Add(new(k.Time, v));
        }
        return held;
    }

    static AnimationClip BlinkClip(Layout l)
    {
        var open = Vector3.One;
        var shut = new Vector3(1, 0.08f, 1);
        return new AnimationClip(Blink, 0.16f)
            .With(new ScaleTrack { Target = "figure/eyes", Keys = [new(0, open), new(0.06f, shut), new(0.16f, open)] })
            .With(new PositionTrack { Target = "figure/eyes", Keys = [new(0, l.Eyes)] });
    }
}
