namespace Rosewood.Story;

/// <summary>The words a story document may use as scene items, and the parameter counts of stage directions.</summary>
public static class StoryVocabulary
{
    /// <summary>Every location key the scene registry switches to (PARTYHALL is another name for PARTYH).</summary>
    public static readonly IReadOnlySet<string> Locations = new HashSet<string>(StringComparer.Ordinal)
    {
        "ANTIQUE", "BALCONY", "BEACH", "CAFE", "CLASSROOM", "COUNTRY", "CPARK", "DHALL", "DHOUSE", "DROOM", "FROOM",
        "FROOM1", "GHOUSE", "HALL", "HHOUSE", "INHOUSE", "LPARK", "MALL", "MHOUSE", "NYORK", "PARTY", "PARTYH",
        "PARTYHALL", "PERHALL", "PLAYSCREEN", "ROOM", "SCHOOLYARD", "STREETDAY", "STREETNIGHT",
    };

    public static bool IsLocation(string item) => Locations.Contains(item.Trim().ToUpperInvariant());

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
