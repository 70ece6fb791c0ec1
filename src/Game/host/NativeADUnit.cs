using Rosewood.Engine;
using Rosewood.Localisation;
namespace Rosewood.HostBridge;

/// <summary>
/// A menu's ad unit: a picture, a headline and a caption. The desktop host supplies no native ads, so each time its
/// menu opens it shows the next entry of our cross-promotion list, and a tap goes where the entry says.
/// </summary>
public sealed class NativeADUnit : Component, IPointerClickHandler
{
    public bool autoRefresh = true;

    public ImageElement? nativeAdTexture;

    public TextElement? headlineContent, callToActionContent;

    /// <summary>The menu the unit belongs to.</summary>
    public SceneNode? rootObject;

    /// <summary>Where the cross-promotion shown goes.</summary>
    public string appId = "";

    /// <summary>The unit shows a cross-promotion, not a native ad.</summary>
    public bool isCrossPromo;

    protected override void OnEnable()
    {
        if (autoRefresh && NativeADControl.crossPromos.Count > 0) ShowCrossPromoAd(NativeADControl.NextCrossPromo());
    }

    /// <summary>Shows a native ad's picture and texts.</summary>
    public void ShowAd(Sprite? contentImg, string header, string callToAction)
    {
        if (nativeAdTexture != null)
        {
            nativeAdTexture.Sprite = contentImg;
            nativeAdTexture.PreserveAspect = true;
        }
        if (headlineContent != null) headlineContent.Text = header;
        if (callToActionContent != null) callToActionContent.Text = callToAction;
        Node.SetActive(true);
        isCrossPromo = false;
    }

    /// <summary>Shows a cross-promotion entry, only while the unit's menu is on screen.</summary>
    public void ShowCrossPromoAd(CrossPromo cPromo)
    {
        if (rootObject is not { ActiveInHierarchy: true }) return;
        appId = cPromo.package;
        if (headlineContent != null) UiText.Show(headlineContent, cPromo.name);
        if (nativeAdTexture != null)
        {
            nativeAdTexture.Sprite = cPromo.icon;
            nativeAdTexture.PreserveAspect = true;
        }
        if (callToActionContent != null) cPromo.ShowAction(callToActionContent);
        Node.SetActive(true);
        isCrossPromo = true;
    }

    /// <summary>A tap on the unit goes where its entry says.</summary>
    public void OnPointerClick(PointerEventData e) => AdOnClick();

    public void AdOnClick()
    {
        if (isCrossPromo) NativeADControl.OpenApp(appId);
        else NativeADControl.ClickOnNativeAd();
    }

    public void AdInfo() => NativeADControl.AdInfo();

    public void DeactivateAd() { }

    public void DoCheckup() { }
}
