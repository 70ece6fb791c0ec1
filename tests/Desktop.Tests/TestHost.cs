/*
 * Builds small scenes by hand for tests that need no story: Create gives an empty host at 60 steps
 * a second, and the other two put a sprite or an image into it.
 */
using System.Numerics;
using Rosewood.Engine;
using Rosewood.StoryBuild;
namespace Rosewood.Desktop.Tests;

static class TestHost
{
    public static GameHost Create()
    {
        // Clears the shared story state first, so nothing from an earlier test carries over.
        StoryBuildState.Reset();
        var host = new GameHost(new FixedStepClock(1.0 / 60)) { CatchBehaviourErrors = false };
        return host;
    }

    public static SceneNode Stage(GameHost host, string name, int order, Vector3 position, Sprite? sprite = null)
    {
        var node = host.CreateRoot(name);
        node.LocalPosition = position;
        node.AddComponent(new SpriteRenderer { Sprite = sprite ?? new Sprite(name, 96, 192), SortingOrder = order });
        return node;
    }

    public static ImageElement Image(SceneNode parent, string name, Vector2 position, Vector2 size, Sprite? sprite = null)
    {
        var node = new SceneNode(name, parent);
        node.AddRect().Place(Vector2.Zero, position, size, Vector2.Zero);
        return node.AddComponent(new ImageElement { Sprite = sprite ?? new Sprite(name, size.X, size.Y) });
    }
}
