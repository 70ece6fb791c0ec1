/*
 * Tests how a spoken line is placed in its bubble: the height follows the number of lines, the
 * tail follows the speaker's position relative to the camera, and the name plate shows the
 * player's name for the heroine. Speak starts a short story with MIKE and the camera put in place
 * before the chapter opens. The tests then run eight frames, by which time the placement is done
 * and the static PassagScript.klik is false again, and read the passage's nodes.
 */
using System.Numerics;
using Rosewood.Story;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class BubbleTests
{
    /// <summary>
    /// Say links to itself, so the story has no other passage to go on to while it is examined.
    /// Only the horizontal distance between MIKE and the camera differs between the cases.
    /// </summary>
    static PlayerFixture Speak(string line, float mikeX, float cameraX = 0) =>
        Play(Doc(
                P("Start", "Narrator: x", null, "On"),
                P("On", "MIKE\nhe is here", ["CHANGE"], "Say"),
                P("Say", "MIKE: " + line, null, "Say")),
            beforeOpen: scene =>
            {
                scene.Stage.Character("MIKE").Node.Position = new Vector3(mikeX, 0, 0);
                scene.Stage.Camera.Node.Position = new Vector3(cameraX, 0, -10);
            });

    /// <summary>
    /// Indexed by the number of lines: a two-line text puts the name at -122 and the content at
    /// -129. Entry 0 is only there to keep the index equal to the count, as the test requires 1 to
    /// 5 lines.
    /// </summary>
    static readonly (float Name, float Content)[] Table = [(7, -12), (-147, -159), (-122, -129), (-76, -87), (-43, -48), (7, -6)];

    [Theory]
    [InlineData("Hey.")]
    [InlineData("You must be the new girl. I'm Mike, captain of pretty much everything around here.")]
    [InlineData("You must be the new girl. I'm Mike, captain of pretty much everything around here, and I can show you where the good lockers are, the ones that don't stick when it rains, if you want.")]
    public void The_bubble_takes_the_height_of_the_lines_measured(string line)
    {
        var f = Speak(line, mikeX: 3);
        f.Host.RunFrames(8);
        var say = f.Passage("Say");
        Assert.False(PassagScript.klik);
        Assert.Equal(say.Testtext!.LineCount, say.lenght);
        Assert.InRange(say.lenght, 1, 5);
        var (name, content) = Table[say.lenght];
        Assert.Equal(name, say.charNameDisplay!.Node.Rect!.AnchoredPosition.Y);
        Assert.Equal(content, say.contentDisplay!.Node.Rect!.AnchoredPosition.Y);
        var backgrounds = new[] { say.p1, say.p2, say.p3, say.p4, say.p5 };
        // The backgrounds start at one line, so their index is one less than the count, unlike the
        // table's.
        Assert.True(backgrounds[say.lenght - 1]!.ActiveSelf);
    }

    [Theory]
    [InlineData(3f, 0f, "L")]
    [InlineData(-3f, 0f, "R")]
    [InlineData(0f, 0f, "M")]
    [InlineData(2f, 2f, "M")] // level with the camera, wherever it is
    [InlineData(1f, 2f, "R")]
    public void The_bubble_points_at_the_speaker_relative_to_the_camera(float mikeX, float cameraX, string side)
    {
        // The letters name the bubble part, not the speaker's side: MIKE right of the camera shows
        // L, left of it R. At 1 with the camera at 2 he is left of it, so R is expected although
        // his position is positive.
        var f = Speak("Hi.", mikeX, cameraX);
        f.Host.RunFrames(8);
        var say = f.Passage("Say");
        Assert.Equal(side == "L", say.L!.ActiveSelf);
        Assert.Equal(side == "R", say.R!.ActiveSelf);
        Assert.Equal(side == "M", say.M!.ActiveSelf);
    }

    [Fact]
    public void The_stored_player_name_replaces_the_heroine_as_speaker()
    {
        var f = Play(Doc(
                P("Start", "Narrator: x", null, "On"),
                P("On", "TANIA\nshe is here", ["CHANGE"], "Say"),
                P("Say", "TANIA: Hello!", null, "Say")),
            playerName: "Lena");
        f.Host.RunFrames(8);
        Assert.Equal("Lena", f.Passage("Say").charNameDisplay!.Text);
        Assert.Equal("Lena", f.Menu.NameCharacter);
    }

    [Fact]
    public void A_speaker_who_is_no_character_gets_the_middle_bubble_and_klik_is_released()
    {
        var f = Play(Doc(P("Start", "Narrator: x", null, "Say"), P("Say", "STRANGER: Hi.", null, "Say")));
        f.Host.RunFrames(8);
        var say = f.Passage("Say");
        // The placement must let go of klik also when it finds no character for the speaker.
        Assert.False(PassagScript.klik);
        Assert.True(say.M!.ActiveSelf);
        Assert.False(say.L!.ActiveSelf || say.R!.ActiveSelf);
    }
}
