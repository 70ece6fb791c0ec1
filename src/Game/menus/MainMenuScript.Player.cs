namespace Rosewood.Menus;

public partial class MainMenuScript
{
    /// <summary>The name shown for the player's character: the stored choice, or the language's default name.</summary>
    public static string playerName = "";
}
