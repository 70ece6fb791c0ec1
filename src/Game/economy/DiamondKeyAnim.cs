using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Economy;

/// <summary>Sits on reward panels; their animation keyframes call these operations by name.</summary>
public sealed class DiamondKeyAnim : Component
{
    public void Key() => MainMenuScript.Instance?.KeyLight();

    public void Diamond1() => MainMenuScript.Instance?.DiamondLight(0);

    public void Diamond2() => MainMenuScript.Instance?.DiamondLight(1);

    public void AddKey() => MainMenuScript.Instance?.ShowGemsx();

    public void AddDiamond() => MainMenuScript.Instance?.ShowAfterInstaReward();

    public void DisablePanel() => Node.SetActive(false);
}
