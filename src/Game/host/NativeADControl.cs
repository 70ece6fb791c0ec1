using System.Collections;
using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.HostBridge;

/// <summary>
/// The native-ad content the host supplies and the registry of the menus' ad units. On the desktop the host supplies
/// none, so the units show our cross-promotion list in turn (<see cref="NextCrossPromo"/>).
/// </summary>
public sealed class NativeADControl : Component
{
    /// <summary>The folder where the host puts native-ad pictures.</summary>
    public string nativeAdsPath = "";

    public static readonly List<char> splitChars = ['*'];

    /// <summary>The entries set in the scene; they become the list the rotation reads.</summary>
    public List<CrossPromo> _crossPromos = [];

    public static List<CrossPromo> crossPromos = [];

    /// <summary>The entry shown last.</summary>
    public static int crossPromoId;

    public NativeADUnit? _mainMenuAd, _settingsMenuAd, _shopMenuAd, _shopMenuAd2, _chaptersMenuAd;

    public static NativeADUnit? mainMenuAd, settingsMenuAd, shopMenuAd, shopMenuAd2, chaptersMenuAd;

    public static Sprite? nativeAdTexture;

    public static string headlineContent = "", callToActionContent = "";

    internal static void ResetStatics()
    {
        crossPromos = [];
        crossPromoId = 0;
        mainMenuAd = settingsMenuAd = shopMenuAd = shopMenuAd2 = chaptersMenuAd = null;
        nativeAdTexture = null;
        headlineContent = callToActionContent = "";
    }

    // The registry is filled from the scene's lists as the node is created.
    protected override void Awake()
    {
        crossPromos = _crossPromos;
        mainMenuAd = _mainMenuAd;
        settingsMenuAd = _settingsMenuAd;
        shopMenuAd = _shopMenuAd;
        shopMenuAd2 = _shopMenuAd2;
        chaptersMenuAd = _chaptersMenuAd;
    }

    public void SetNativeAdsPath(string s) => nativeAdsPath = s;

    /// <summary>The host's native-ad texts: headline and caption separated by "*" (empty parts dropped).</summary>
    public void GetNativeAdContent(string content)
    {
        var parts = content.Split(splitChars.ToArray(), StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2)
        {
            // Fewer than two parts is no usable ad: the texts stay as they were.
            Log.Debug("NativeAd: content without headline and caption");
            return;
        }
        headlineContent = parts[0];
        callToActionContent = parts[1];
    }

    /// <summary>Loads a native-ad picture the host put in <see cref="nativeAdsPath"/>; a failure keeps the last one.</summary>
    public IEnumerator FetchImage(string imageName)
    {
        var address = "file:///" + nativeAdsPath + "/" + imageName + ".png";
        Log.Debug("trying location :" + address);
        var request = WebRequest.Get(address).Send();
        yield return request;
        if (request.error != null)
        {
            Log.Debug("ERROR LOADING IMAGE");
            Log.Debug(request.error);
            yield break;
        }
        var sprite = Engine.SpriteHeader.CreateSprite(imageName, request.downloadHandler.Data, null, out var error);
        if (sprite == null)
        {
            Log.Debug("ERROR LOADING IMAGE");
            Log.Debug(error);
            yield break;
        }
        // The whole picture, pivot at its centre, 100 pixels a unit.
        nativeAdTexture = new Sprite(sprite.Name, sprite.Width, sprite.Height, null, sprite.Data)
        {
            Pivot = new System.Numerics.Vector2(0.5f, 0.5f),
            PixelsPerUnit = 100,
        };
    }

    public static void ClickOnNativeAd() => Log.Debug("NativeAd: clicked");

    /// <summary>Asks the host to load a native ad again (none on the desktop).</summary>
    public void RefreshAd() => HostActivity.Call("refresh_Native_AdMob");

    public void PopulateAdOnRequest(ImageElement image, TextElement headline, TextElement action)
    {
        image.Sprite = nativeAdTexture;
        headline.Text = headlineContent;
        action.Text = callToActionContent;
    }

    public bool IsNativeAdLoaded() => false;

    /// <summary>Opens the page that tells about the ads.</summary>
    public static void AdInfo() => MakerLinks.Open("adinfo");

    public void ShowMainMenuNativeAD()
    {
        if (crossPromos.Count > 0) mainMenuAd?.ShowCrossPromoAd(NextCrossPromo());
    }

    /// <summary>The next entry of the rotation: the first call gives entry 1, and it wraps to 0 after the last.</summary>
    public static CrossPromo NextCrossPromo()
    {
        crossPromoId += 1;
        if (crossPromoId >= crossPromos.Count) crossPromoId = 0;
        return crossPromos[crossPromoId];
    }

    public SceneNode? ShowChaptersMenuNativeAD() => chaptersMenuAd?.Node;

    /// <summary>
    /// Goes where a cross-promotion entry says: "chapter:N" shows the chapter list at chapter N (closing a shop
    /// over it), "trailer" plays our trailer.
    /// </summary>
    public static void OpenApp(string s)
    {
        if (s == "trailer")
        {
            AdManager.ShowInterstitial();
            return;
        }
        if (s.StartsWith("chapter:", StringComparison.Ordinal)
            && int.TryParse(s.AsSpan(8), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
        {
            var menu = MainMenuScript.Instance;
            if (menu?.storyView is { ActiveSelf: true }) return; // never out of a chapter being read
            menu?.CloseShopPanel();
            menu?.Closediamond();
            menu?.ShowChaptersMenu();
            ChapterDownloaderContorl.Instance?.ShowChapter(number - 1);
            return;
        }
        Log.Debug("NativeAd: nowhere to go for " + s);
    }

    public void HideMainMenuNativeAD() { }

    public void ShowSettingsMenuNativeAD() { }

    public void ShowShopMenuNativeAD() { }

    public void HideShopMenuNativeAd() { }

    public void GetNewCrossPromo(NativeADUnit unit) { }

    public void DeleteNativeAdContentFromMemory() { }
}
