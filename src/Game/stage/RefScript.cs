using Rosewood.Engine;
namespace Rosewood.Stage;

/// <summary>
/// The scene registry: the characters, the locations and the name sets that passages address. Each concern lives
/// in its own partial file (characters and stage, locations, names by language); this file holds the singleton.
/// </summary>
public partial class RefScript : Component
{
    public static RefScript? Instance;

    protected override void Awake()
    {
        Instance = this;
        AwakeStage();
        AwakeNames();
        AwakeLocations();
    }

    // Creation steps of the partial files, in this order; a file implements its own.
    partial void AwakeStage();

    partial void AwakeNames();

    partial void AwakeLocations();
}
