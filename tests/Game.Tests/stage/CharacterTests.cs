/*
 * Plays the cast's rigs on a fixture stage and reads the outcome from animator states, nodes,
 * positions and sprites. A spoken line goes through CharacterScript: StartTalking enters the state
 * named after the emotion with isTalking set, and StopTalking moves to the state named IDDLENORMAL
 * plus the emotion and clears the flag, if such a state exists. Bobbing, mouth flaps and blinks
 * are sampled by running the host frame by frame. The remaining tests cover drawing order, the
 * wardrobe lists and movement across the stage.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Rig;
using Rosewood.Scenes;
using Rosewood.Story;

namespace Rosewood.Game.Tests;

public class CharacterTests
{
    /// <summary>
    /// The character is activated because StopTalking leaves an inactive one as it was. The fixture
    /// is returned too, since its host has to run the frames.
    /// </summary>
    static (StageFixture F, CharacterRig Rig) OnStage(string key = "HELEN")
    {
        var f = StageFixture.Create();
        var rig = f.Rig(key);
        rig.Node.SetActive(true);
        return (f, rig);
    }

    [Fact]
    public void A_neutral_line_ends_in_the_neutral_idle_still_talking_an_explicit_one_in_its_own_idle()
    {
        var (_, rig) = OnStage();
        var c = rig.Script;
        var a = rig.Animator;
        Assert.Same(a, c.charAnimator);

        // What the passage player does for a line without an emotion word.
        c.StartTalking("NORMAL");
        c.StartTalking("NORMALP1");
        Assert.Equal("NORMALP1", a.CurrentState);
        Assert.True(a.GetBool("isTalking"));
        c.StopTalking("NORMAL"); // there is no IDDLENORMALNORMAL: the state stays
        Assert.Equal("NORMALP1", a.CurrentState);
        // The idle is started like a line here, not reached by a stop, which is why isTalking
        // stays on in an idle state.
        c.StartTalking("IDDLENORMAL");
        Assert.Equal("IDDLENORMAL", a.CurrentState);
        Assert.True(a.GetBool("isTalking"));

        // NORMALP1, unlike NORMAL, has an idle of its own, IDDLENORMAL + NORMALP1, so this stop
        // changes the state and clears the flag.
        c.StartTalking("NORMALP1");
        c.StopTalking("NORMALP1");
        Assert.Equal("IDDLENORMALNORMALP1", a.CurrentState);
        Assert.False(a.GetBool("isTalking"));
    }

    [Fact]
    public void A_thought_ends_at_rest_with_the_thinking_face_and_an_offstage_or_unanimated_character_is_left_alone()
    {
        var (f, rig) = OnStage();
        rig.Script.StartTalking("THINKING");
        rig.Script.StopTalking("THINKING");
        Assert.Equal("IDDLENORMALTHINKING", rig.Animator.CurrentState);
        Assert.False(rig.Animator.GetBool("isTalking"));
        Assert.True(rig.Brows["THINKING"].ActiveSelf);
        // The figure no longer bobs as it did while the thought was shown.
        var figure = rig.Figure.LocalPosition;
        f.Host.RunFor(1.5);
        Assert.Equal(figure, rig.Figure.LocalPosition);

        rig.Script.StartTalking("HAPPY");
        // With the node inactive the stop does nothing: flag and state stay as the HAPPY line left
        // them.
        rig.Node.SetActive(false);
        rig.Script.StopTalking("HAPPY");
        Assert.True(rig.Animator.GetBool("isTalking"));
        Assert.Equal("HAPPY", rig.Animator.CurrentState);

        // A script added without a rig has no animator, and both calls must get through that
        // without throwing.
        var bare = f.Host.CreateRoot("Extra").AddComponent<CharacterScript>();
        bare.StartTalking("HAPPY");
        bare.StopTalking("HAPPY");
        Assert.Null(bare.charAnimator);
    }

    /// <summary>
    /// Taken from the face table, so an emotion added there gets its own case.
    /// </summary>
    public static TheoryData<string> Emotions => new(CharacterAnimations.Faces.Keys);

    [Theory]
    [MemberData(nameof(Emotions))]
    public void Every_emotion_talks_with_its_face_and_has_its_idle(string emotion)
    {
        var (f, rig) = OnStage();
        var face = CharacterAnimations.Faces[emotion];
        var open = rig.Lips2[0];
        var closed = rig.Lips[0];

        rig.Script.StartTalking(emotion);
        var openFrames = 0;
        // 120 frames are two seconds at 60 frames a second.
        for (var i = 0; i < 120; i++)
        {
            f.Host.RunFrames(1);
            Assert.NotEqual(open.ActiveSelf, closed.ActiveSelf); // one mouth at a time
            if (open.ActiveSelf) openFrames++;
        }
        // Bounds for the open frames out of 120: a talking mouth flaps and may be open in 20 to
        // 100 of them, an open one must be open in all, and any other kind in none.
        var expectOpen = face.Speaking switch { CharacterAnimations.Mouth.Talk => (20, 100), CharacterAnimations.Mouth.Open => (120, 120), _ => (0, 0) };
        Assert.InRange(openFrames, expectOpen.Item1, expectOpen.Item2);
        Assert.Equal([face.Brows], rig.Brows.Where(b => b.Value.ActiveSelf).Select(b => b.Key));

        rig.Script.StopTalking(emotion);
        var idle = emotion == "NORMAL" ? "NORMALP1" : emotion; // a NORMAL line goes idle through the player
        // The stop above finds no idle for NORMAL, so this does what the passage player does;
        // every other emotion must already be in its own idle.
        if (emotion == "NORMAL") rig.Script.StartTalking("IDDLENORMAL");
        else Assert.Equal("IDDLENORMAL" + idle, rig.Animator.CurrentState);
        f.Host.RunFor(1);
        Assert.Equal(face.Resting == CharacterAnimations.Mouth.Open, open.ActiveSelf);
    }

    [Theory]
    [InlineData("NORMAL")]
    [InlineData("HAPPY")]
    [InlineData("SAD")]
    [InlineData("ANGRY")]
    [InlineData("THINKING")]
    public void A_talking_figure_bobs_in_whole_steps_a_few_times_a_second(string emotion)
    {
        var (f, rig) = OnStage();
        var figure = rig.Node.FindPath("figure")!;
        // Lets the figure settle, because the height read next is the zero from which the steps
        // are counted.
        f.Host.RunFrames(2);
        var rest = figure.LocalPosition.Y;
        // Two reference pixels: one window pixel at the usual size.
        const float step = 2 / CharacterArt.StageScale / CharacterArt.PixelsPerUnit;

        rig.Script.StartTalking(emotion);
        var heights = new HashSet<float>();
        var changes = 0;
        var last = rest;
        // TalkLength is in seconds, so this covers one talking loop at 60 frames a second.
        for (var i = 0; i < 60 * CharacterAnimations.TalkLength; i++)
        {
            f.Host.RunFrames(1);
            var y = figure.LocalPosition.Y;
            // The height in steps from rest must be within a thousandth of a whole number: 1.0004
            // passes, 1.5 fails.
            var steps = (y - rest) / step;
            Assert.True(MathF.Abs(steps - MathF.Round(steps)) < 1e-3f, $"{emotion}: {steps} steps from rest");
            // Rounded so that float noise does not count one height as two.
            heights.Add(MathF.Round(steps));
            if (y != last) changes++;
            last = y;
        }
        Assert.True(heights.Count > 1, $"{emotion}: the figure stands still while talking");
        // At most 12 changes a second means that a height lasts five frames on average, so the
        // figure steps and does not glide. Standing still is caught by the check above, not by the
        // lower bound.
        Assert.InRange(changes / CharacterAnimations.TalkLength, 0, 12);
    }

    [Fact]
    public void Emotions_move_the_brows_and_reshape_the_eyes_and_idles_blink()
    {
        var (f, rig) = OnStage();
        var eyes = rig.Node.FindPath("figure/eyes")!;
        var brows = rig.Node.FindPath("figure/brows")!;
        var restBrows = brows.LocalPosition;

        rig.Script.StartTalking("SUPRISED");
        f.Host.RunFrames(2);
        Assert.True(brows.LocalPosition.Y > restBrows.Y);
        Assert.True(eyes.LocalScale.Y > 1.1f);

        rig.Script.StartTalking("LAUGH");
        f.Host.RunFrames(2);
        Assert.True(eyes.LocalScale.Y < 0.5f);

        // Flirting raises one brow on its own: the neutral pair cut in two, the viewer's right half higher.
        rig.Script.StartTalking("FLIRT");
        f.Host.RunFrames(2);
        var left = rig.Node.FindPath("figure/brows/FLIRT/L")!;
        var right = rig.Node.FindPath("figure/brows/FLIRT/R")!;
        Assert.True(left.ActiveInHierarchy && right.ActiveInHierarchy);
        Assert.False(rig.Brows["NORMAL"].ActiveSelf);
        Assert.True(right.Position.Y > left.Position.Y);

        // The idle blinks once a loop: the eyes all but shut for a moment.
        rig.Animator.Play("IDDLENORMAL");
        var least = 1f;
        // One and a half loops contain a whole blink wherever it falls, and end with the eyes open
        // again, as the last check of the scale needs.
        for (var i = 0; i < 60 * CharacterAnimations.IdleLength * 1.5f; i++)
        {
            f.Host.RunFrames(1);
            least = Math.Min(least, eyes.LocalScale.Y);
        }
        Assert.True(least < 0.3f);
        Assert.Equal(1f, eyes.LocalScale.Y, 3);

        // BLINK is a passing state: the animator goes back to IDDLENORMAL by itself within 0.3
        // seconds.
        rig.Animator.Play("BLINK");
        f.Host.RunFor(0.3);
        Assert.Equal("IDDLENORMAL", rig.Animator.CurrentState);
    }

    [Fact]
    public void Every_character_shares_one_figure_layout_and_draws_in_its_own_band()
    {
        var f = StageFixture.Create();
        // Joins the renderer paths with the rig's own path and the slash after it cut off, leaving
        // names such as figure/body that can be compared between characters. Hair and lips are
        // left out because the number of styles differs: the heroine has five hairs, Mike one.
        string Layout(CharacterRig r) => string.Join(",", r.Node.GetComponentsInChildren<SpriteRenderer>()
            .Select(x => x.Node.PathName[(r.Node.PathName.Length + 1)..])
            .Where(p => !p.StartsWith("figure/hair", StringComparison.Ordinal) && !p.StartsWith("figure/lips", StringComparison.Ordinal)));
        var layouts = f.Stage.Characters.Select(Layout).Distinct().ToList();
        Assert.Single(layouts);
        foreach (var piece in new[] { "figure/body", "figure/body2", "figure/armL", "figure/armL2", "figure/armR", "figure/armR2",
                     "figure/head", "figure/eyes/eyeL", "figure/eyes/eyeL2", "figure/eyes/eyeR", "figure/eyes/eyeR2", "figure/brows/SHY" })
            Assert.Contains(piece, layouts[0].Split(','));

        // A band runs from a rig's lowest to its highest sorting order. Sorted by the lowest, each
        // band must start above the end of the one before, or the pieces of two overlapping
        // characters would mix.
        var bands = f.Stage.Characters
            .Select(r => (Min: r.Renderers.Min(x => x.SortingOrder), Max: r.Renderers.Max(x => x.SortingOrder)))
            .OrderBy(b => b.Min).ToList();
        for (var i = 1; i < bands.Count; i++) Assert.True(bands[i].Min > bands[i - 1].Max, "bands overlap");
        Assert.True(bands[0].Min > RefScript_BackgroundOrder);
        // The heroine has the topmost band and is drawn in front of anyone she overlaps.
        Assert.Equal(bands[^1], (f.Rig("TANIA").Renderers.Min(x => x.SortingOrder), f.Rig("TANIA").Renderers.Max(x => x.SortingOrder)));

        // Idles of different lengths, so that characters standing together do not blink at once.
        Assert.Equal(9, f.Stage.Characters.Select(c => c.Animator.Controller!.States["IDDLENORMAL"].Clip.Length).Distinct().Count());

        // The front hair is above the face, the back hair below the body.
        var tania = f.Rig("TANIA");
        Assert.True(tania.Hairs[0].GetComponent<SpriteRenderer>()!.SortingOrder > tania.EyeL2.SortingOrder);
        Assert.True(tania.Hairs2[0].GetComponent<SpriteRenderer>()!.SortingOrder < tania.Script.clothesRends.bodyRend!.SortingOrder);
    }

    const int RefScript_BackgroundOrder = MainSceneBuilder.BackgroundOrder;

    [Fact]
    public void The_wardrobe_finds_every_variant_it_swaps_by_index()
    {
        var f = StageFixture.Create();
        var tania = f.Rig("TANIA");
        Assert.Equal(5, tania.Hairs.Count);
        Assert.Equal(5, tania.Hairs2.Count);
        Assert.Equal(5, tania.Lips.Count);
        Assert.Equal(5, tania.Lips2.Count);
        Assert.Equal(5, tania.Eyes.Count);
        Assert.Equal(7, tania.Outfits.Count);
        Assert.Equal(2, tania.OutfitsAlt.Count);
        // The second alternative shows the same body as the seventh regular outfit, so wearing it
        // can be recorded as outfit 6.
        Assert.Equal(tania.OutfitsAlt[1].bodySprite!.Name, tania.Outfits[6].bodySprite!.Name);
        // The worn hair is the active one, but worn lips are known by the name Usta, as mouths are
        // switched on and off during talk and their active state says nothing about the choice.
        Assert.Equal(1, tania.Hairs.Count(h => h.ActiveSelf));
        Assert.Equal(["Usta"], tania.Lips.Where(l => l.Name == "Usta").Select(l => l.Name));
        Assert.Equal(1, tania.Lips2.Count(l => l.Name == "Usta"));

        foreach (var (key, alts) in new[] { ("MIKE", 2), ("HELEN", 2), ("DANIEL", 2), ("RACHEL", 2), ("JAKE", 2), ("GRANDMA", 0) })
        {
            var rig = f.Rig(key);
            Assert.Equal(alts, rig.OutfitsAlt.Count);
            Assert.Single(rig.Outfits);
            Assert.Single(rig.Hairs);
        }

        // Putting an outfit on fills every clothing renderer from the outfit's sprites.
        var mike = f.Rig("MIKE");
        // Sprites are named by their piece path, so the names below show that body and arms, on
        // both layers, came from the second alternative.
        mike.Script.clothesRends.SetNewClothes(mike.OutfitsAlt[1]);
        var set = mike.Script.clothesRends;
        Assert.Equal("characters/MIKE/alt2/body", set.bodyRend!.Sprite!.Name);
        Assert.Equal("characters/MIKE/alt2/body2", set.bodyRend2!.Sprite!.Name);
        Assert.Equal("characters/MIKE/alt2/armL", set.armLRend[0].Sprite!.Name);
        Assert.Equal("characters/MIKE/alt2/armR2", set.armRRend2[0].Sprite!.Name);
    }

    [Fact]
    public void Changepositioon_moves_one_frame_step_toward_the_target()
    {
        var (f, rig) = OnStage();
        rig.Node.Position = new Vector3(0, 0, 0);
        // Changepositioon reads the frame time, so a frame has to run first to make it 1/60 of a
        // second.
        f.Host.RunFrames(1);
        rig.Script.Changepositioon(6, 30); // t = 1/60 × 30 = 0.5
        Assert.Equal(3f, rig.Node.Position.X, 3);
        // Unclamped, t would be 600 / 60 = 10 and the step from 3 would end at 3 + 3 × 10 = 33,
        // far beyond the target.
        rig.Script.Changepositioon(6, 600); // clamped to 1
        Assert.Equal(6f, rig.Node.Position.X, 3);
    }
}
