using Rosewood.Stage;
namespace Rosewood.StoryBuild;

/// <summary>Scene items and stage directions as the story documents write them.</summary>
public static class StoryVocabulary
{
    /// <summary>A location key of the scene registry (PARTYHALL being another name for PARTYH), in any letter case.</summary>
    public static bool IsLocation(string item)
    {
        var key = item.Trim().ToUpperInvariant();
        return key == LocationTable.PartyHallLong || LocationTable.IsLocation(key);
    }

    /// <summary>The action a stage-direction marker selects: '@' moves a character, '^' the camera, '#' zooms.</summary>
    public static string? StageAction(char marker) => marker switch
    {
        '@' => "MoveCharacter",
        '^' => "MoveKamera",
        '#' => "ZoomKamera",
        _ => null,
    };

    /// <summary>How many parameters (after the marker) each stage action reads.</summary>
    public static int ParameterCount(char marker) => marker switch
    {
        '@' => 4, // character, target x, speed, sorting step (the step may be left empty: write a trailing "$")
        '^' => 2, // target x, speed
        '#' => 2, // target size, speed factor
        _ => 0,
    };
}
