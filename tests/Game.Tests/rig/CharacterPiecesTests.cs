/*
 * Checks the character art from two sides. A temporary content folder with made-up pieces shows
 * how CharacterPieces crops, layers and refuses pictures; the shipped art is then held against its
 * stored measurements and against what the built scenes need. The first test swaps the statics
 * ContentPaths.Root and CharacterPieces.Measurements, so it restores them in a finally block and
 * clears the piece cache after each swap. The other tests read the shipped content through shared
 * statics and depend on that restoring.
 */
using System.Numerics;
using System.Text;
using Rosewood.Engine;
using Rosewood.Rig;
using Rosewood.Scenes;
using Rosewood.Story;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

public class CharacterPiecesTests
{
    /// <summary>
    /// The circle's paint spans x 250 to 350 and y 150 to 250. The box measured for the head below,
    /// 244 to 356 by 144 to 256, leaves 6 units around it.
    /// </summary>
    const string Piece = """
        <?xml version="1.0" encoding="UTF-8"?>
        <!-- pivot: 350 1200 (bottom centre, feet) -->
        <svg xmlns="http://www.w3.org/2000/svg" version="1.1" width="700" height="1200" viewBox="0 0 700 1200">
        <defs><linearGradient id="l1"/></defs><circle cx="300" cy="200" r="50" fill="url(#l1)"/></svg>
        """;

    [Fact]
    public void A_measured_piece_is_cropped_to_its_paint_and_still_stands_on_the_canvas_feet()
    {
        using var dir = new TempDir();
        var oldRoot = ContentPaths.Root;
        var oldMeasurements = CharacterPieces.Measurements;
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.Path, "art", "characters", "ZOE"));
            File.WriteAllText(Path.Combine(dir.Path, "art", "characters", "ZOE", "head.svg"), Piece);
            File.WriteAllText(Path.Combine(dir.Path, "art", "characters", "ZOE", "body.svg"), Piece);
            var rig = Path.Combine(dir.Path, "rig.json");
            // The head's box has four numbers and no hash and is taken as it stands; the body's
            // has a hash as its fifth value, which must fit the file. ZOE has no brows anchor,
            // which the fallback check at the end needs.
            File.WriteAllText(rig, """
                {"anchors": {"ZOE": {"eyes": [340, 190], "mouth": [350, 240]}},
                 "boxes": {"ZOE/head": [244, 144, 112, 112], "ZOE/body": [0, 0, 10, 10, "0000000000000000"]}}
                """);
            ContentPaths.Root = dir.Path;
            CharacterPieces.Measurements = RigMeasurements.Load(rig);
            // Cleared only after both statics are swapped, so that nothing loaded under the old
            // root or the old measurements answers for a path here.
            CharacterPieces.ClearCache();

            var head = CharacterPieces.Load("characters/ZOE/head")!;
            Assert.Equal((112f, 112f), (head.Width, head.Height));
            // The cropped picture exists only as bytes in Data; no file on disk has this content.
            Assert.Null(head.SourcePath);
            Assert.Contains("viewBox=\"244 144 112 112\"", Encoding.UTF8.GetString(head.Data!));
            Assert.DoesNotContain("viewBox=\"0 0 700 1200\"", Encoding.UTF8.GetString(head.Data!));
            // The canvas' feet (350, 1200) seen from the cropped picture.
            Assert.Equal(350f, head.Pivot.X * head.Width + 244, 3);
            // Pivot is a fraction of the cropped picture with Y counted up from its bottom edge,
            // while SVG y runs down, hence 1 - Y. Here (1200 - 144) / 112 is about 9.43, so
            // Pivot.Y is about -8.43: the feet lie far below the cropped head.
            Assert.Equal(1200f, (1 - head.Pivot.Y) * head.Height + 144, 3);
            Assert.Equal(CharacterArt.PixelsPerUnit, head.PixelsPerUnit);

            // Changed since it was measured (the hash differs): the whole canvas, standing on its bottom centre.
            var body = CharacterPieces.Load("characters/ZOE/body")!;
            Assert.Equal((700f, 1200f), (body.Width, body.Height));
            Assert.Equal(new Vector2(0.5f, 0), body.Pivot);
            Assert.Null(CharacterPieces.Load("characters/ZOE/hair"));
            Assert.Null(CharacterPieces.Load("characters/../ZOE/head"));

            // An eye with its lid as one picture: both files' own ids kept apart, cropped to both boxes.
            var eye = CharacterPieces.LoadLayered("characters/ZOE/head", "characters/ZOE/body")!;
            var svg = Encoding.UTF8.GetString(eye.Data!);
            Assert.Equal(2, System.Text.RegularExpressions.Regex.Count(svg, "<circle"));
            // Both files define l1, and a repeated id in one document would make url(#l1)
            // ambiguous. The prefix gives the layer number, p0_ or p1_, and has to be put on
            // definitions and references alike.
            Assert.Contains("id=\"p0_l1\"", svg);
            Assert.Contains("url(#p1_l1)", svg);
            Assert.DoesNotContain("id=\"l1\"", svg);
            Assert.Equal((700f, 1200f), (eye.Width, eye.Height)); // the body is not measured: the whole canvas
            Assert.Null(CharacterPieces.LoadLayered("characters/ZOE/none", "characters/ZOE/nothing"));

            var anchors = CharacterPieces.Measurements.Anchors("ZOE")!;
            Assert.Equal(new Vector2(340, 190), anchors.Eyes);
            Assert.Equal(FaceAnchors.Default.Brows, anchors.Brows); // not measured: the shared layout
        }
        finally
        {
            ContentPaths.Root = oldRoot;
            CharacterPieces.Measurements = oldMeasurements;
            // Emptied again so that no picture cropped from the temporary folder reaches a later
            // test.
            CharacterPieces.ClearCache();
        }
    }

    [Fact]
    public void The_shipped_measurements_match_the_shipped_art()
    {
        var folder = ContentPaths.Combine("art", "characters");
        // Cutting the four characters of ".svg" and using forward slashes gives the key form of
        // the measurements, such as ZOE/head.
        var pieces = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "avatar.svg")
            .Select(f => Path.GetRelativePath(folder, f)[..^4].Replace('\\', '/'))
            .ToList();
        // An empty folder would otherwise leave nothing to compare and let the test pass.
        Assert.NotEmpty(pieces);
        // Box(p) gives the stored box unchecked; with the file's bytes it gives null once the hash
        // no longer fits. Only a piece that passes the first and fails the second is stale, so an
        // unmeasured piece is no error.
        var stale = pieces.Where(p => RigMeasurements.Shipped.Box(p) is { } &&
            RigMeasurements.Shipped.Box(p, File.ReadAllBytes(Path.Combine(folder, p + ".svg"))) == null).ToList();
        Assert.True(stale.Count == 0, "character art changed since it was measured; run tools/stage/measure_pieces.py: " + string.Join(", ", stale.Take(5)));
        Assert.All(RefScript_Keys, k => Assert.NotNull(RigMeasurements.Shipped.Anchors(k)));
    }

    static readonly string[] RefScript_Keys = Rosewood.Stage.RefScript.CharacterKeys;

    [Fact]
    public void The_stage_preview_puts_three_of_the_cast_at_their_marks_with_the_heroine_talking()
    {
        var host = TestHosts.Create();
        // No frame is run after the build, so places, talking state and background must be set
        // when BuildStage returns.
        StagePreviewBuilder.BuildStage(host);
        var on = host.FindAll<CharacterScript>().Where(c => c.Node.ActiveInHierarchy).ToList();
        Assert.Equal([-3f, 0f, 3f], on.Select(c => c.Node.Position.X).Order());
        var tania = Rosewood.Stage.RefScript.taniaCharScr!;
        Assert.Equal(0f, tania.Node.Position.X);
        Assert.Equal("HAPPY", tania.charAnimator!.CurrentState);
        Assert.NotNull(Rosewood.Stage.RefScript.thisRend!.Sprite);
    }

    [Fact]
    public void The_shipped_cast_has_every_piece_the_rig_and_the_wardrobe_ask_for()
    {
        var host = TestHosts.Create();
        var stage = MainSceneBuilder.Build(host).Stage;
        // Gaps are gathered first and asserted once, so one failure reports them together.
        var missing = new List<string>();
        foreach (var rig in stage.Characters)
        {
            // Pieces that are shown: the default look (first hair and lips style), every brow, both mouths.
            foreach (var r in rig.Renderers)
            {
                var path = r.Node.PathName;
                // A path ending in /style0 is checked, one ending in /style2 is passed over, since
                // only the default look has to be complete for the whole cast. Unused, skipped
                // below, is the name the wardrobe gives to lips that are not worn.
                var extraStyle = path.Contains("/style", StringComparison.Ordinal) && !path.EndsWith("/style0", StringComparison.Ordinal);
                if (r.Sprite == null && !extraStyle && !path.Contains("/Unused", StringComparison.Ordinal)) missing.Add(path);
            }
            if (rig.Key != "TEACHER" && rig.Avatar == null) missing.Add(rig.Key + " avatar");
            // The index runs on through both lists: with the heroine's seven outfits, "outfit 7"
            // in the message means her first alternative.
            foreach (var (outfit, i) in rig.Outfits.Concat(rig.OutfitsAlt).Select((o, i) => (o, i)))
                if (outfit.bodySprite == null || outfit.armLSprite[0] == null || outfit.armRSprite2[0] == null)
                    missing.Add($"{rig.Key} outfit {i}");
        }
        var tania = stage.Character("TANIA");
        // The heroine can change into any of her styles, so hers are checked in full, including
        // those skipped above.
        missing.AddRange(tania.Hairs.Concat(tania.Hairs2).Concat(tania.Lips).Concat(tania.Lips2)
            .Where(n => n.GetComponent<SpriteRenderer>()!.Sprite == null).Select(n => n.PathName));
        missing.AddRange(tania.Eyes.Select((e, i) => (e, i)).Where(x => x.e.eyeL == null || x.e.eyeR == null).Select(x => "TANIA eyes " + x.i));
        Assert.Empty(missing);
        Assert.Equal(8, stage.Registry.charIcons.Count(i => i != null));
    }
}
