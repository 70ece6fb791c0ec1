/*
 * Checks RefScript as the register of the stage: finding characters by name, choosing a camera
 * target, picking phone avatars and resetting the scene. Lookups compare a name with the static
 * current name set and, in some methods, with the fixed base names too, so many cases run in
 * French, where the two differ. Resets are tested by first disturbing characters and camera and
 * then checking what returns to its starting place.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Stage;

namespace Rosewood.Game.Tests;

public class RegistryTests
{
    /// <summary>
    /// The expected value is the base key of the character, or null for no match.
    /// </summary>
    [Theory]
    [InlineData("local_en", "tania", "TANIA")]
    [InlineData("local_en", "MuM", "MUM")]
    [InlineData("local_en", "MRS. PARKER", "TEACHER")]
    [InlineData("local_fr", "mathis", "MIKE")] // current name
    [InlineData("local_fr", "Mike", "MIKE")] // base name
    [InlineData("local_ru", "таня", "TANIA")] // upper-casing beyond ASCII
    [InlineData("local_en", " Tania", null)] // no trimming
    [InlineData("local_en", "Tan", null)] // no partial match
    [InlineData("local_en", "", null)]
    [InlineData("local_en", "Narrator", null)]
    public void GetCharScript_matches_current_and_base_names_in_any_letter_case(string lng, string name, string? expected)
    {
        var f = StageFixture.Create(lng);
        var found = f.Registry.GetCharScript(name);
        // Compares identity, so the very presenter on the character's node must come back, or
        // null.
        Assert.Same(expected == null ? null : f.Rig(expected).Script, found);
    }

    [Fact]
    public void The_first_character_in_table_order_wins_over_later_current_names()
    {
        var f = StageFixture.Create();
        // HELEN's current name is MIKE's base name; HELEN comes first in the table.
        RefScript.currNameset.HELEN = "Mike";
        // TEACHER now shares a name with MUM, but MUM stands earlier in the table and is still the
        // one found.
        RefScript.currNameset.TEACHER = "Mum";
        Assert.Same(f.Rig("HELEN").Script, f.Registry.GetCharScript("MIKE"));
        Assert.Same(f.Rig("MUM").Script, f.Registry.GetCharScript("mum"));
        // An empty current name matches nothing, not even an empty request.
        RefScript.currNameset.JAKE = "";
        Assert.Same(f.Rig("JAKE").Script, f.Registry.GetCharScript("jake")); // still by its base name
        Assert.Null(f.Registry.GetCharScript(""));
    }

    [Fact]
    public void GetChar_uses_current_names_only_and_falls_back_to_the_stage_mark()
    {
        // French gives MIKE the current name Mathis, which makes it visible whether a lookup used
        // the current or the base name.
        var f = StageFixture.Create("local_fr");
        var mike = f.Rig("MIKE").Node;
        var mark = f.Registry.leftCharPos!;

        // Matched but not on stage: the mark's position, though the character is the one looked at.
        Assert.Equal(mark.Position, f.Registry.GetChar("Mathis"));
        Assert.Same(mike, f.Registry.characterToLookAt);

        // Once the character is on stage, its own position is returned instead of the mark's.
        mike.SetActive(true);
        mike.Position = new Vector3(3, 0, 0);
        Assert.Equal(new Vector3(3, 0, 0), f.Registry.GetChar("MATHIS"));

        // The base name is not a current name here: the mark is chosen.
        Assert.Equal(mark.Position, f.Registry.GetChar("Mike"));
        Assert.Same(mark, f.Registry.characterToLookAt);

        f.Registry.FocusCamera("mathis");
        // Frames are run so that any movement done per frame would have happened before the camera
        // is checked. Focusing only records the target position.
        f.Host.RunFrames(2);
        Assert.Equal(new Vector3(3, 0, 0), f.Registry.targetChar);
        Assert.Equal(new Vector3(0, 0, -10), f.Stage.Camera.Node.Position); // focus never moves the camera
    }

    /// <summary>
    /// The number is an index into charIcons, and -1 expects no avatar. Unlike GetChar, this lookup
    /// takes base names as well as current ones: DANIEL and Damien both give 3.
    /// </summary>
    [Theory]
    [InlineData("tania", 0)]
    [InlineData("Rachel", 4)]
    [InlineData("MUM", 7)]
    [InlineData("DANIEL", 3)] // base name while French is current
    [InlineData("Damien", 3)]
    [InlineData("TEACHER", -1)] // no avatar
    [InlineData("Mme Lefèvre", -1)]
    [InlineData("nobody", -1)]
    public void Phone_avatars_exist_for_the_first_eight_characters(string key, int icon)
    {
        var f = StageFixture.Create("local_fr");
        Log.Clear();
        var sprite = f.Registry.GetCharSmsIcon(key);
        Assert.Equal(icon < 0 ? null : f.Registry.charIcons[icon], sprite);
        // Without this, an empty slot in charIcons would pass the comparison above as null equal
        // to null.
        if (icon >= 0) Assert.NotNull(sprite);
        // Each lookup logs this one line, whether or not an avatar is found.
        Assert.Equal(["key"], Log.Lines);
    }

    [Fact]
    public void Stage_resets_send_everyone_off_and_bring_the_camera_home()
    {
        var f = StageFixture.Create();
        var camera = f.Stage.Camera;
        // Moves everything a reset should restore, since a new fixture already has the camera home
        // and the characters off and would pass without any reset.
        void Mess()
        {
            foreach (var rig in f.Stage.Characters)
            {
                rig.Node.SetActive(true);
                rig.Node.Position = new Vector3(2, 1, 0);
            }
            camera.Node.Position = new Vector3(4, 2, -10);
            camera.OrthographicSize = 6;
        }

        foreach (var reset in new Action[] { f.Registry.ResetStart, f.Registry.DeactivateAll })
        {
            // Repeated for each reset, so that the second cannot pass on the work of the first.
            Mess();
            reset();
            Assert.Equal(new Vector3(0, 0, -10), camera.Node.Position);
            Assert.Equal(10, camera.OrthographicSize);
            Assert.All(f.Stage.Characters, r => Assert.False(r.Node.ActiveSelf));
            Assert.All(f.Stage.Characters, r => Assert.Equal(Vector3.Zero, r.Node.Position));
        }

        Mess();
        Log.Clear();
        // The narrower reset: it switches the characters off and moves the camera home but leaves
        // the zoom at the 6 set by Mess, where the other two return it to 10.
        f.Registry.DeactivateCharacters();
        Assert.Equal(new Vector3(0, 0, -10), camera.Node.Position);
        Assert.Equal(6, camera.OrthographicSize); // the zoom stays
        Assert.All(f.Stage.Characters, r => Assert.False(r.Node.ActiveSelf));
        Assert.Contains("deactivated", Log.Lines);
    }

    [Fact]
    public void The_registry_takes_its_background_renderer_presenters_and_avatars_from_the_scene()
    {
        var f = StageFixture.Create();
        // The renderer must be the one on the registry's own node, as location changes draw the
        // background through this static field.
        Assert.Same(f.Registry.Node.GetComponent<SpriteRenderer>(), RefScript.thisRend);
        Assert.Same(f.Rig("TANIA").Script, RefScript.taniaCharScr);
        Assert.Same(f.Rig("TEACHER").Script, RefScript.teacherCharScr);
        Assert.Equal(8, f.Registry.charIcons.Count);
        // Order matters as well as content, because the first match in the table wins a lookup.
        Assert.Equal(RefScript.CharacterKeys, f.Stage.Characters.Select(c => c.Key));
        Assert.All(f.Stage.Characters, c => Assert.False(c.Node.ActiveSelf)); // nobody on stage at the start
        Assert.Equal(new Vector3(0, 0, -10), f.Stage.Camera.Node.Position);
        Assert.Equal(10, f.Stage.Camera.OrthographicSize);
        Assert.Equal(MainSceneBuilder.LeftCharPos, f.Registry.leftCharPos!.Position);
    }
}
