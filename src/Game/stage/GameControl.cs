using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.Stage;

/// <summary>
/// The wardrobe controller as the story sees it: it opens the wardrobe for a wardrobe passage, continues that
/// passage when the player leaves, and dresses the cast for the clothes tags.
/// </summary>
public partial class GameControl : Component
{
    public static GameControl? Instance;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => Instance = null;

    /// <summary>The wardrobe screen.</summary>
    public SceneNode? changeRoom;

    /// <summary>The passage that opened the wardrobe.</summary>
    public PassagScript? nodeToContinueFromAfterChange;

    protected override void Awake() => Instance = this;

    public void ShowChangeRoom() => changeRoom?.SetActive(true);

    public void HideChangeRoom() => changeRoom?.SetActive(false);

    /// <summary>Leaves the wardrobe and moves the story on from the passage that opened it.</summary>
    public void ContinueStory()
    {
        HideChangeRoom();
        var passage = nodeToContinueFromAfterChange;
        nodeToContinueFromAfterChange = null;
        passage?.SelectOption0();
    }

    /// <summary>Puts the cast back into their default outfits (the heroine into the looks the player chose).</summary>
    public void EquipDefaultClothes() => Dress(0);

    /// <summary>Dresses the cast in alternative outfit set 1 or 2 (2: the ball).</summary>
    public void EquipAltClothes(int id) => Dress(id);

    partial void Dress(int outfitSet);
}
