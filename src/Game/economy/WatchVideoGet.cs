using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Economy;

/// <summary>
/// Sits on the two completed-video panels: opening one pays that video's reward, which the main menu owes once per
/// video watched to the end (opening the panel again pays nothing more).
/// </summary>
public sealed class WatchVideoGet : Component
{
    protected override void OnEnable()
    {
        var menu = MainMenuScript.Instance;
        if (menu == null) return;
        switch (Node.Name)
        {
            case "VideoCompletedMenu": menu.AddVideo(); break;
            case "VideoCompletedMenuDiamond": menu.AddVideoDiamond(); break;
        }
    }
}

/// <summary>Sits on each shop: opening it shows the follow and share buttons whose rewards can still be had.</summary>
public sealed class ShopCheck : Component
{
    protected override void OnEnable() => MainMenuScript.Instance?.CheckClickComm();
}
