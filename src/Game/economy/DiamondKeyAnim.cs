using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Economy;

/// <summary>Sits on reward panels; their animation keyframes call these operations by name.</summary>
public sealed class DiamondKeyAnim : Component
{
    /// <summary>Lights up the gem (key) balance.</summary>
    public void Key() => MainMenuScript.Instance?.KeyLight();

    /// <summary>Lights up the diamond balance (first highlight).</summary>
    public void Diamond1() => MainMenuScript.Instance?.DiamondLight(0);

    /// <summary>Lights up the diamond balance (second highlight).</summary>
    public void Diamond2() => MainMenuScript.Instance?.DiamondLight(1);

    /// <summary>Credits one gem (key).</summary>
    public void AddKey() => MainMenuScript.Instance?.ShowGemsx();

    /// <summary>Credits one diamond: the follow reward.</summary>
    public void AddDiamond() => MainMenuScript.Instance?.ShowAfterInstaReward();

    public void DisablePanel() => Node.SetActive(false);
}
