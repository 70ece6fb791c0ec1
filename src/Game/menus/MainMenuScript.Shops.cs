using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Menus;

/// <summary>
/// The gem (key) shop and the diamond shop: each offers its video and the follow rewards, and is where a player who
/// cannot pay is sent, with a note naming the currency that is short.
/// </summary>
public partial class MainMenuScript
{
    /// <summary>Decorative main-menu effects, hidden while a shop is open.</summary>
    public SceneNode? flareEffect, mainMenuEffect;

    /// <summary>The note at the top of each shop saying which currency is short; hidden when a shop is opened to look.</summary>
    public SceneNode? keysShortNote, diamondsShortNote;

    /// <summary>Opens the gem shop.</summary>
    public void ShowShopPanel() => OpenShop(shopPanel, shopDiamond, keysShortNote, shortOf: false);

    /// <summary>Opens the diamond shop.</summary>
    public void ShowShopDiamond() => OpenShop(shopDiamond, shopPanel, diamondsShortNote, shortOf: false);

    /// <summary>The player cannot pay in keys: the gem shop opens saying so.</summary>
    public void ShowKeysShort() => OpenShop(shopPanel, shopDiamond, keysShortNote, shortOf: true);

    /// <summary>The player cannot pay in diamonds: the diamond shop opens saying so.</summary>
    public void ShowDiamondsShort() => OpenShop(shopDiamond, shopPanel, diamondsShortNote, shortOf: true);

    void OpenShop(SceneNode? shop, SceneNode? other, SceneNode? note, bool shortOf)
    {
        CheckForVideo();
        AdManager.HideBanner();
        ActivateShopVideoButton();
        flareEffect?.SetActive(false);
        mainMenuEffect?.SetActive(false);
        note?.SetActive(shortOf);
        // The shop shows at once, over the other one, which closes with its reverse animation.
        shop?.SetActive(true);
        if (other is { ActiveSelf: true })
        {
            other.GetComponent<Animator>()?.Play("invers");
            _closingShop = other;
            Invoke(nameof(HideClosingShop), other == shopDiamond ? 0.1f : 0.5f);
        }
    }

    SceneNode? _closingShop;

    public void HideClosingShop()
    {
        _closingShop?.SetActive(false);
        _closingShop = null;
    }

    /// <summary>Closes the gem shop.</summary>
    public void CloseShopPanel() => CloseShop(shopPanel);

    /// <summary>Closes the diamond shop.</summary>
    public void Closediamond() => CloseShop(shopDiamond);

    void CloseShop(SceneNode? shop)
    {
        if (storyView is not { ActiveSelf: true } && chapterDoneMenu is not { ActiveSelf: true } && settingsMenu is not { ActiveSelf: true } && !ChapterListShown)
        {
            flareEffect?.SetActive(true);
            mainMenuEffect?.SetActive(true);
            AdManager.ShowBanner();
        }
        watchVideoButtonShop?.SetActive(false);
        watchVideoButtonShopd?.SetActive(false);
        shop?.SetActive(false);
    }

    // The chapter list is its own screen only when it is not the main menu itself.
    bool ChapterListShown => chapterMenu != mainMenu && chapterMenu is { ActiveSelf: true };
}
