namespace Rosewood.Stage;

/// <summary>
/// The names of one language: the player character's default name and the nine story characters, in the order of
/// the character table. Fields are public and mutable because the registry copies sets and the authoring scene
/// shapes the Arabic set in place.
/// </summary>
public sealed record NameSet
{
    /// <summary>The nine character keys in table order; the base name set writes each key as its own name.</summary>
    public static readonly IReadOnlyList<string> Keys =
        ["TANIA", "HELEN", "MIKE", "DANIEL", "RACHEL", "JAKE", "GRANDMA", "MUM", "TEACHER"];

    /// <summary>The default name of the player's character in this language.</summary>
    public string Player = "";

    /// <summary>The heroine's name here (the player's chosen name replaces it on screen); HELEN to TEACHER follow by key.</summary>
    public string TANIA = "";
    public string HELEN = "";
    public string MIKE = "";
    public string DANIEL = "";
    public string RACHEL = "";
    public string JAKE = "";
    public string GRANDMA = "";
    public string MUM = "";
    public string TEACHER = "";

    /// <summary>The name of the character with this key ("TANIA" … "TEACHER"), or of the player ("Player").</summary>
    public string this[string key]
    {
        get => key switch
        {
            "Player" => Player,
            "TANIA" => TANIA,
            "HELEN" => HELEN,
            "MIKE" => MIKE,
            "DANIEL" => DANIEL,
            "RACHEL" => RACHEL,
            "JAKE" => JAKE,
            "GRANDMA" => GRANDMA,
            "MUM" => MUM,
            "TEACHER" => TEACHER,
            _ => throw new ArgumentException($"no name key {key}", nameof(key)),
        };
        set
        {
            value ??= "";
            switch (key)
            {
                case "Player": Player = value; break;
                case "TANIA": TANIA = value; break;
                case "HELEN": HELEN = value; break;
                case "MIKE": MIKE = value; break;
                case "DANIEL": DANIEL = value; break;
                case "RACHEL": RACHEL = value; break;
                case "JAKE": JAKE = value; break;
                case "GRANDMA": GRANDMA = value; break;
                case "MUM": MUM = value; break;
                case "TEACHER": TEACHER = value; break;
                default: throw new ArgumentException($"no name key {key}", nameof(key));
            }
        }
    }

    /// <summary>An independent copy.</summary>
    public NameSet Copy() => this with { };

    /// <summary>Empties every field.</summary>
    public void Clear()
    {
        Player = "";
        foreach (var key in Keys) this[key] = "";
    }
}
