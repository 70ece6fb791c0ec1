using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class GameControlTests
{
    /// <summary>The main scene with the given looks stored before the wardrobe controller's first frame.</summary>
    static (StageFixture F, GameControl G) Started(int hair = -1, int lips = -1, int outfit = -1, int eyes = -1)
    {
        var f = StageFixture.Create();
        var store = f.Host.Store;
        if (hair >= 0) store.SetInt("lastUsedHair", hair);
        if (lips >= 0) store.SetInt("lastUsedLips", lips);
        if (outfit >= 0) store.SetInt("lastUsedOutfit", outfit);
        if (eyes >= 0) store.SetInt("lastUsedEyes", eyes);
        f.Host.RunFrames(1);
        return (f, GameControl.Instance!);
    }

    static string? Body(CharacterScript c) => c.clothesRends.bodyRend!.Sprite?.Name;

    static int Shown(List<SceneNode> layer) => layer.FindIndex(n => n.ActiveSelf);

    [Theory]
    // Stored looks (-1: nothing stored), and the looks the heroine then wears.
    [InlineData(-1, -1, -1, -1, 0, 0, 0, 0)]
    [InlineData(2, 4, 3, 1, 2, 4, 3, 1)]
    [InlineData(6, 1, 6, 5, 0, 1, 6, 0)] // hair and eyes beyond their five items: item 0
    [InlineData(-1, 9, 7, -1, 0, 0, 0, 0)] // outfit 7 of seven, lips 9 of five
    public void Start_up_shows_the_stored_looks_and_a_look_beyond_its_list_falls_back_to_item_0(
        int hair, int lips, int outfit, int eyes, int wantHair, int wantLips, int wantOutfit, int wantEyes)
    {
        var (f, g) = Started(hair, lips, outfit, eyes);
        Assert.Equal((wantHair, wantLips, wantOutfit, wantEyes), (g.hairID, g.lipsID, g.outfitID, g.eyesID));

        var tania = f.Rig("TANIA");
        Assert.Equal(wantHair, Shown(tania.Hairs));
        Assert.Equal(wantHair, Shown(tania.Hairs2));
        Assert.Equal(wantLips, tania.Lips.FindIndex(n => n.Name == "Usta"));
        Assert.Equal(tania.Outfits[wantOutfit].bodySprite!.Name, Body(tania.Script));
        // The left renderers show the style's right-eye picture, and the other way round.
        Assert.Same(tania.Eyes[wantEyes].eyeR, tania.EyeL.Sprite);
        Assert.Same(tania.Eyes[wantEyes].eyeL, tania.EyeR2.Sprite);

        // A fallback is stored again, so the store no longer holds the index beyond the list.
        var store = f.Host.Store;
        if (wantHair != hair && hair >= 0) Assert.Equal(0, store.GetInt("lastUsedHair"));
        if (wantLips != lips && lips >= 0) Assert.Equal(0, store.GetInt("lastUsedLips"));
        if (wantOutfit != outfit && outfit >= 0) Assert.Equal(0, store.GetInt("lastUsedOutfit"));
        if (wantEyes != eyes && eyes >= 0) Assert.Equal(0, store.GetInt("lastUsedEyes"));
    }

    [Fact]
    public void Leaving_the_wardrobe_stores_the_four_looks_continues_the_passage_and_reports_each_look()
    {
        var (f, g) = Started();
        var passage = f.ShowPassage("Wardrobe");
        g.ShowChangeRoom();
        g.nodeToContinueFromAfterChange = passage;
        Assert.True(g.changeRoom!.ActiveSelf);

        g.ChangeHair(3);
        g.ChangeLips(2);
        g.ChangeOutfit(4);
        g.ChangeEyes(1);
        // Edits show on the preview only until the player leaves.
        var tania = f.Rig("TANIA");
        Assert.Equal(0, Shown(tania.Hairs));
        g.ContinueStory();

        Assert.False(g.changeRoom.ActiveSelf);
        Assert.Null(g.nodeToContinueFromAfterChange);
        var store = f.Host.Store;
        Assert.Equal((3, 2, 4, 1), (store.GetInt("lastUsedHair"), store.GetInt("lastUsedLips"),
            store.GetInt("lastUsedOutfit"), store.GetInt("lastUsedEyes")));
        Assert.Equal(3, Shown(tania.Hairs));
        Assert.Equal("characters/TANIA/outfits/5/body", Body(tania.Script));
        Assert.Equal(["Dress:***4", "Lips:***2", "Hair:***3", "Eyes:***1"],
            f.Activity.Calls.Where(c => c.Method == "callFlurry").Select(c => c.Arg));
    }

    [Fact]
    public void An_unsaved_edit_is_dropped_by_the_next_default_clothes()
    {
        var (f, g) = Started(hair: 1);
        g.ChangeHair(4);
        g.ChangeOutfit(2);
        g.EquipDefaultClothes();
        Assert.Equal((1, 0), (g.hairID, g.outfitID));
        var mike = f.Rig("MIKE");
        Assert.Equal("characters/MIKE/body", Body(mike.Script));
    }

    [Theory]
    // Set, the heroine's outfit afterwards, and what Mike, Helen, Daniel and Rachel wear ("" = unchanged).
    [InlineData(1, 5, "alt1", "MIKE/alt1", "HELEN/alt1", "", "")]
    [InlineData(2, 6, "alt2", "MIKE/alt2", "HELEN/alt2", "DANIEL/alt2", "RACHEL/alt2")]
    [InlineData(0, 3, "outfits/4", "", "", "", "")]
    [InlineData(3, 3, "outfits/4", "", "", "", "")]
    public void Alternative_clothes_dress_the_set_and_leaving_the_wardrobe_stores_its_outfit(
        int set, int outfit, string tania, string mike, string helen, string daniel, string rachel)
    {
        var (f, g) = Started(outfit: 3);
        var before = new[] { "MIKE", "HELEN", "DANIEL", "RACHEL" }.ToDictionary(k => k, k => Body(f.Rig(k).Script));
        g.EquipAltClothes(set);
        Assert.Equal(outfit, g.outfitID);
        Assert.Equal($"characters/TANIA/{tania}/body", Body(f.Rig("TANIA").Script));
        foreach (var (key, want) in new[] { ("MIKE", mike), ("HELEN", helen), ("DANIEL", daniel), ("RACHEL", rachel) })
            Assert.Equal(want == "" ? before[key] : $"characters/{want}/body", Body(f.Rig(key).Script));

        g.ContinueStory();
        Assert.Equal(outfit, f.Host.Store.GetInt("lastUsedOutfit"));
    }

    /// <summary>A chapter whose first passage carries <paramref name="tag"/>, opened before the wardrobe controller's
    /// first frame, as the story preview opens one; the heroine's kept outfit is 3.</summary>
    static PlayerFixture OpenedBeforeFirstFrame(string tag) => Play(Doc(
        P("Start", "Narrator: hidden", null, "Open"),
        P("Open", "Narrator: Tonight.", tag.Length > 0 ? [tag] : null, "Stage"),
        P("Stage", "TANIA\nshe walks in", ["CHANGE"], "One"),
        P("One", "TANIA: (HAPPY) Here I am.", null, "Two"),
        P("Two", "Narrator: The end.", null, "One")), prepare: host => host.Store.SetInt("lastUsedOutfit", 3));

    [Theory]
    // The first passage's clothes tag, whether the testers' shortcut puts her first alternative outfit on then, and
    // what she, and Mike or Daniel, wear once the game has run: the start-up does not undress anyone.
    [InlineData("CHANGECHARSCLOTHES", false, 5, "TANIA/alt1", "MIKE/alt1")]
    [InlineData("CHANGECHARSCLOTHESBALL", false, 6, "TANIA/alt2", "DANIEL/alt2")]
    [InlineData("DEFAULTCLOTHES", false, 3, "TANIA/outfits/4", "MIKE")]
    [InlineData("DEFAULTCLOTHES", true, 3, "TANIA/alt1", "MIKE")] // her kept outfit stays 3
    public void Clothes_put_on_before_the_first_frame_stay_on(string tag, bool shortcut, int outfit, string tania, string other)
    {
        var f = OpenedBeforeFirstFrame(tag);
        var g = GameControl.Instance!;
        if (shortcut) g.ChangeOutfitAlt(0);
        f.FinishReveal();
        f.TapStory();
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "One", 5), f.Current?.Node.Name);
        f.Host.RunFor(0.5); // the blink is over

        var cast = f.Scene.Stage;
        Assert.True(cast.Character("TANIA").Node.ActiveInHierarchy);
        Assert.Equal(outfit, g.outfitID);
        Assert.Equal($"characters/{tania}/body", Body(cast.Character("TANIA").Script));
        Assert.Equal($"characters/{other}/body", Body(cast.Character(other.Split('/')[0]).Script));
    }

    [Fact]
    public void A_wardrobe_opened_before_the_first_frame_stays_open_and_its_continue_moves_the_story_on()
    {
        var f = OpenedBeforeFirstFrame("CHANGEROOM");
        var g = GameControl.Instance!;
        f.Host.RunFrames(3);
        Assert.True(g.changeRoom!.ActiveInHierarchy);
        // The preview shows the kept looks.
        Assert.Equal("characters/TANIA/outfits/4/body", Body(g.previewChar!));

        f.Host.Tap(g.changeRoom.FindDeep("ContinueButton")!);
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "One", 5), f.Current?.Node.Name);
        Assert.False(g.changeRoom.ActiveSelf);
        Assert.Equal(3, f.Host.Store.GetInt("lastUsedOutfit"));
    }

    [Fact]
    public void The_testers_alternative_outfit_lasts_until_her_kept_looks_are_put_on_again()
    {
        var (f, g) = Started(outfit: 2);
        var tania = f.Rig("TANIA");
        tania.Node.SetActive(true);
        g.ChangeOutfitAlt(4); // the argument does not choose: always her first alternative outfit
        Assert.Equal("characters/TANIA/alt1/body", Body(tania.Script));
        // The blink hides her for a tenth of a second and shows her again, dressed as she was.
        Assert.False(tania.Node.ActiveSelf);
        f.Host.RunFor(0.2);
        Assert.True(tania.Node.ActiveSelf);
        Assert.Equal("characters/TANIA/alt1/body", Body(tania.Script));
        Assert.Equal(2, g.outfitID);

        g.EquipDefaultClothes();
        Assert.Equal("characters/TANIA/outfits/3/body", Body(tania.Script));
    }

    [Fact]
    public void The_sparkle_shows_for_two_seconds_for_hair_and_outfits_only_and_is_not_restarted()
    {
        var (f, g) = Started();
        var sparkle = new SceneNode("Sparkle");
        f.Host.AddRoot(sparkle);
        sparkle.SetActive(false);
        g.Particlee = sparkle;

        g.ChangeLips(1);
        g.ChangeEyes(1);
        Assert.False(sparkle.ActiveSelf);
        g.ChangeHair(1);
        Assert.True(sparkle.ActiveSelf);
        f.Host.RunFrames(60);
        g.ChangeOutfit(1); // still showing: the first two seconds stand
        f.Host.RunFrames(65);
        Assert.False(sparkle.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void Exactly_one_mouth_per_lips_layer_is_named_Usta_after_every_apply(int lips)
    {
        var (f, g) = Started(lips: 2);
        g.ChangeLips(lips);
        g.ApplyChangesToMainChar();
        g.ApplyChangesToMainChar();
        var tania = f.Rig("TANIA");
        foreach (var layer in new[] { tania.Lips, tania.Lips2 })
        {
            Assert.Equal([lips], layer.Select((n, i) => (n, i)).Where(p => p.n.Name == "Usta").Select(p => p.i));
            Assert.All(layer.Where((_, i) => i != lips), n => Assert.Equal("Unused", n.Name));
        }
    }

    [Fact]
    public void An_item_outside_its_list_changes_nothing()
    {
        var (_, g) = Started(hair: 2, outfit: 1);
        g.ChangeHair(5);
        g.ChangeOutfit(-1);
        g.ChangeEyes(7);
        g.ChangeLips(5);
        Assert.Equal((2, 1, 0, 0), (g.hairID, g.outfitID, g.eyesID, g.lipsID));
    }

    [Fact]
    public void Vibrate_asks_the_host_once_with_an_empty_argument()
    {
        var (f, g) = Started();
        var before = f.Activity.Calls.Count;
        g.Vibrate();
        Assert.Equal([("Vibrate", "")], f.Activity.Calls.Skip(before).Select(c => (c.Method, c.Arg)));
    }
}
