using System.Numerics;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Story;
namespace Rosewood.StoryBuild;

/// <summary>
/// The authoring scene: a stage camera, the scene registry with the name sets, and the importer that builds
/// chapter trees from the story documents under a data folder. Headless; the authoring tool and tests drive it.
/// </summary>
public static class AuthoringScene
{
    public const string Name = "Authoring";

    /// <summary>
    /// Builds the scene into <paramref name="host"/> and returns its importer. The documents are read from
    /// <paramref name="dataFolder"/>, which becomes the host's data folder.
    /// </summary>
    public static JsonParserScript Build(GameHost host, string dataFolder, string language = "en")
    {
        host.DataFolder = dataFolder;
        var root = host.CreateRoot(Name);
        var camera = new SceneNode("Main Camera", root) { LocalPosition = new Vector3(0, 0, -10) };
        camera.AddComponent<Camera>();
        new SceneNode("Registry", root).AddComponent<RefScript>();
        var importer = new SceneNode("Importer", root).AddComponent(new JsonParserScript
        {
            chaptersToImport = language,
            passageParent = ChapterTrees.RootTemplate,
            passageTemplate = ChapterTrees.PassageTemplate,
        });
        return importer;
    }
}
