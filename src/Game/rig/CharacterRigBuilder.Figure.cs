using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Rig;

public sealed partial class CharacterRigBuilder
{
    /// <summary>The face features of one character: the group each sits in and the nodes the emotions and the
    /// wardrobe switch.</summary>
    sealed record EyePieces(SceneNode Group, SpriteRenderer L, SpriteRenderer L2, SpriteRenderer R, SpriteRenderer R2);

    sealed record MouthPieces(SceneNode Closed, List<SceneNode> ClosedStyles, List<SceneNode> OpenStyles);

    sealed record BrowPieces(SceneNode Group, Dictionary<string, SceneNode> ByEmotion);

    /// <summary>Adds the drawn pieces of one character under its figure node, each at its drawing order.</summary>
    sealed class FigureBuilder
    {
        readonly CharacterRigBuilder _builder;
        readonly CharacterArt _art;
        readonly FaceAnchors _anchors;
        readonly int _orderBase;

        public FigureBuilder(CharacterRigBuilder builder, CharacterArt art, SceneNode root, int orderBase)
        {
            _builder = builder;
            _art = art;
            _anchors = art.Anchors;
            _orderBase = orderBase;
            Node = new SceneNode("figure", root) { LocalPosition = new Vector3(0, builder.FeetY, 0) };
        }

        /// <summary>The feet: every piece hangs below it.</summary>
        public SceneNode Node { get; }

        /// <summary>One node per hair style under a group (back or front hair); the first style is worn.</summary>
        public List<SceneNode> HairStyles(string group, bool back)
        {
            var holder = new SceneNode(group, Node);
            var styles = new List<SceneNode>();
            for (var i = 0; i < _art.HairStyles; i++)
            {
                styles.Add(Add(holder, "style" + i, _art.Hair(i, back), group).Node);
                styles[i].SetActive(i == 0);
            }
            return styles;
        }

        /// <summary>Body, arms (each in two layers, around the second body layer) and head; the renderers the
        /// wardrobe dresses, and the head.</summary>
        public (SetRenderers Clothes, SpriteRenderer Head) Body()
        {
            var body = Piece(Node, "body");
            var armL2 = Piece(Node, "armL2");
            var armR2 = Piece(Node, "armR2");
            var body2 = Piece(Node, "body2");
            var armL = Piece(Node, "armL");
            var armR = Piece(Node, "armR");
            var head = Piece(Node, "head");
            var clothes = new SetRenderers
            {
                bodyRend = body,
                bodyRend2 = body2,
                armLRend = [armL],
                armLRend2 = [armL2],
                armRRend = [armR],
                armRRend2 = [armR2],
            };
            return (clothes, head);
        }

        /// <summary>Both eyes with their lids, in a group at the eyes' centre so that a squint scales about it.</summary>
        public EyePieces Eyes()
        {
            var eyes = Group("eyes", _anchors.Eyes);
            var offset = -eyes.LocalPosition;
            return new EyePieces(eyes, Piece(eyes, "eyeL", offset), Piece(eyes, "eyeL2", offset),
                Piece(eyes, "eyeR", offset), Piece(eyes, "eyeR2", offset));
        }

        /// <summary>The closed and the open mouth of every lip style, each layer in a group at the mouth; the first
        /// style's closed mouth shows.</summary>
        public MouthPieces Mouths()
        {
            var mouth = _anchors.Mouth;
            var lips = Group("lips", mouth);
            var lips2 = Group("lips2", mouth);
            var closed = new List<SceneNode>();
            var open = new List<SceneNode>();
            for (var i = 0; i < _art.LipStyles; i++)
            {
                var name = i == 0 ? "Usta" : "Unused";
                closed.Add(Add(lips, name, _art.Lips(i, open: false), "lips", -lips.LocalPosition).Node);
                open.Add(Add(lips2, name, _art.Lips(i, open: true), "lips2", -lips2.LocalPosition).Node);
                closed[i].SetActive(i == 0);
                open[i].SetActive(false);
            }
            return new MouthPieces(lips, closed, open);
        }

        /// <summary>The brows of each drawn emotion, NORMAL showing, and the neutral pair cut in two so that one
        /// brow can rise on its own.</summary>
        public BrowPieces Brows()
        {
            var brows = Group("brows", _anchors.Brows);
            var offset = -brows.LocalPosition;
            var byEmotion = new Dictionary<string, SceneNode>();
            foreach (var emotion in BrowEmotions)
            {
                var b = Add(brows, emotion, _art.Piece("brows_" + emotion), "brows", offset).Node;
                b.SetActive(emotion == "NORMAL");
                byEmotion[emotion] = b;
            }
            var split = new SceneNode(OneBrowRaised, brows);
            split.SetActive(false);
            Add(split, "L", "", "brows", offset).Sprite = _builder._loadHalf(_art.Piece("brows_NORMAL"), true);
            Add(split, "R", "", "brows", offset).Sprite = _builder._loadHalf(_art.Piece("brows_NORMAL"), false);
            byEmotion[OneBrowRaised] = split;
            return new BrowPieces(brows, byEmotion);
        }

        /// <summary>A piece named as it is drawn and ordered.</summary>
        SpriteRenderer Piece(SceneNode parent, string name, Vector3 offset = default) =>
            Add(parent, name, _art.Piece(name), name, offset);

        SpriteRenderer Add(SceneNode parent, string name, string piece, string orderOf, Vector3 offset = default)
        {
            var n = new SceneNode(name, parent) { LocalPosition = offset };
            var r = n.AddComponent<SpriteRenderer>();
            if (piece.Length > 0) r.Sprite = _builder.Piece(piece);
            r.SortingOrder = _orderBase + PieceOrder[orderOf];
            return r;
        }

        /// <summary>A group of features at their centre, measured in pixels on the shared canvas whose bottom centre
        /// is the figure's origin.</summary>
        SceneNode Group(string name, Vector2 anchorPx)
        {
            var canvas = CharacterArt.DefaultCanvas;
            const float ppu = CharacterArt.PixelsPerUnit;
            var local = new Vector3((anchorPx.X - canvas.X / 2) / ppu, (canvas.Y - anchorPx.Y) / ppu, 0);
            return new SceneNode(name, Node) { LocalPosition = local };
        }
    }
}
