namespace Rosewood.Stage;

/// <summary>
/// The story locations: each key's background is the built-in picture "BGS/" + key, and each key has the audio
/// manager operation that starts its music. Several locations share one piece of music.
/// </summary>
public static class LocationTable
{
    /// <summary>The old spelling of the party hall, turned into <see cref="PartyHall"/> before anything else.</summary>
    public const string PartyHallLong = "PARTYHALL";

    public const string PartyHall = "PARTYH";

    public static readonly IReadOnlyDictionary<string, string> Music = new Dictionary<string, string>
    {
        ["ANTIQUE"] = "PlayANTIQUEMusic",
        ["BALCONY"] = "PlayBalconyMusic",
        ["BEACH"] = "PlayBEACHMusic",
        ["CAFE"] = "PlaySchoolyardMusic",
        ["CLASSROOM"] = "PlayCarMusic",
        ["COUNTRY"] = "PlayCountryMusic",
        ["CPARK"] = "PlayBus1Music",
        ["DHALL"] = "PlayDHALLMusic",
        ["DHOUSE"] = "PlayDHOUSEMusic",
        ["DROOM"] = "PlayDROOMMusic",
        ["FROOM"] = "PlayFROOMMusic",
        ["FROOM1"] = "PlayFROOM1Music",
        ["GHOUSE"] = "PlayGHOUSEMusic",
        ["HALL"] = "PlayCampMusic",
        ["HHOUSE"] = "PlayCarMusic",
        ["INHOUSE"] = "PlayDROOMMusic",
        ["LPARK"] = "PlayLPARKMusic",
        ["MALL"] = "PlayPartyMusic",
        ["MHOUSE"] = "PlayCarMusic",
        ["NYORK"] = "PlayCampMusic",
        ["PARTY"] = "PlayLakeNMusic",
        [PartyHall] = "PlayLakeNMusic",
        ["PERHALL"] = "PlayBusMusic",
        ["PLAYSCREEN"] = "PlayMainMenuMusic",
        ["ROOM"] = "PlayBus2Music",
        ["SCHOOLYARD"] = "PlayLPARKMusic",
        ["STREETDAY"] = "PlayBroomMusic",
        ["STREETNIGHT"] = "PlayBus1Music",
    };

    public static bool IsLocation(string key) => Music.ContainsKey(key);

    /// <summary>The resource path of a location's background.</summary>
    public static string BackgroundPath(string key) => "BGS/" + key;
}
