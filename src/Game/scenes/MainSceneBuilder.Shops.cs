/*
 * Builds the key shop and the diamond shop from one layout, with a flag choosing the texts, icons
 * and video reward. BuildShop makes the buttons without actions, because the main menu script they
 * call does not exist yet. WireShop later finds them by node name, binds them and hands the nodes
 * to that script. The names given in BuildShop are therefore a contract with WireShop, and both
 * need the same flag for the same shop.
 */
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
namespace Rosewood.Scenes;

public static partial class MainSceneBuilder
{
    /// <summary>
    /// A shop: its title and close button, the note naming the currency that is short (shown when a payment sent
    /// the player here), the video for its currency, the four follow rewards and the share reward, and a slot for
    /// a cross-promotion unit. Its buttons are wired by <see cref="WireShop"/> once the main menu exists.
    /// </summary>
    static SceneNode BuildShop(SceneNode parent, bool diamonds)
    {
        var root = Ui.Fill(parent, diamonds ? "ShopDiamond" : "ShopPanel");
        Ui.Panel(root, Ui.Plum.WithAlpha(0.6f)); // dims and blocks what is behind
        var panel = Ui.Node(root, "Panel", Ui.Center, new Vector2(0, -20), new Vector2(940, 1560));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var title = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -100), new Vector2(680, 100));
        Ui.Label(title, diamonds ? "Diamond shop" : "Key shop", 64, Ui.Rosewood, style: FontStyle.Bold);
        var icon = Ui.Node(panel, "Icon", Ui.TopLeft, new Vector2(110, -100), new Vector2(96, 96));
        Ui.Image(icon, diamonds ? "ui/iconDiamond" : "ui/iconKey", raycast: false);
        Ui.Button(panel, "CloseButton", "buttonClose", Ui.TopRight, new Vector2(-90, -96), new Vector2(132, 144));

        // Shown when a payment sent the player here: which currency is short, and why it matters.
        var note = Ui.Node(panel, "ShortNote", Ui.Top, new Vector2(0, -260), new Vector2(840, 200));
        var noteTitle = Ui.Node(note, "Title", Ui.Top, new Vector2(0, -10), new Vector2(840, 80), new Vector2(0.5f, 1));
        Ui.Label(noteTitle, diamonds ? "Not enough diamonds" : "Not enough keys", 54, Ui.Rosewood, style: FontStyle.Bold);
        var noteText = Ui.Node(note, "Message", Ui.Top, new Vector2(0, -95), new Vector2(820, 110), new Vector2(0.5f, 1));
        if (diamonds) Ui.Label(noteText, "Diamonds unlock the most special choices. Earn more in the shop and come back to this moment.", 36, Ui.Plum);
        else Ui.Label(noteText, "Keys open chapters early. Watch a video in the shop to earn more.", 36, Ui.Plum);
        // Everything below has a fixed position, so hiding the note leaves its space empty, from
        // 160 to 360 units down the panel, and the video button stays where it is.
        note.SetActive(false);

        var video = Ui.Button(panel, "WatchVideoButton", "buttonTealWide", Ui.Top, new Vector2(0, -480), new Vector2(760, 160));
        var videoIcon = Ui.Node(video.Node, "Icon", new Vector2(0, 0.5f), new Vector2(80, 4), new Vector2(84, 84));
        Ui.Image(videoIcon, "ui/iconVideo", Ui.Cream, raycast: false);
        var videoLabel = Ui.Node(video.Node, "Label", Ui.Center, new Vector2(-30, 4), new Vector2(400, 110));
        Ui.Label(videoLabel, "Watch a trailer", 46, Ui.Cream, style: FontStyle.Bold);
        // The amount shown comes from the main menu script's constants, so changing a reward there
        // changes the label too.
        Prize(video.Node, new Vector2(-95, 4), diamonds ? MainMenuScript.VideoDiamonds : MainMenuScript.VideoGems, diamonds, Ui.Cream);

        var follow = Ui.Node(panel, "FollowTitle", Ui.Top, new Vector2(0, -640), new Vector2(840, 80));
        Ui.Label(follow, "Follow us for a reward", 44, Ui.Rosewood, style: FontStyle.Bold);
        // The currency shown goes with the network and not with the shop: Facebook and YouTube
        // show a key, Instagram and Pinterest a diamond, in both shops.
        FollowButton(panel, "FacebookButton", label: "Facebook", new Vector2(-205, -770), diamonds: false);
        FollowButton(panel, "InstagramButton", label: "Instagram", new Vector2(205, -770), diamonds: true);
        FollowButton(panel, "PinterestButton", label: "Pinterest", new Vector2(-205, -910), diamonds: true);
        FollowButton(panel, "YoutubeButton", label: "YouTube", new Vector2(205, -910), diamonds: false);
        var share = Ui.Button(panel, "ShopShareButton", "buttonRoseWide", Ui.Top, new Vector2(0, -1060), new Vector2(760, 130));
        var shareIcon = Ui.Node(share.Node, "Icon", new Vector2(0, 0.5f), new Vector2(70, 4), new Vector2(72, 72));
        Ui.Image(shareIcon, "ui/iconShare", Ui.Cream, raycast: false);
        var shareLabel = Ui.Node(share.Node, "Label", Ui.Center, new Vector2(-20, 4), new Vector2(420, 100));
        Ui.Label(shareLabel, "Share Rosewood", 44, Ui.Cream, style: FontStyle.Bold);
        // Shows keys in the diamond shop as well, since the flag is fixed here and does not follow
        // the shop's own.
        Prize(share.Node, new Vector2(-90, 4), MainMenuScript.ShareGems, diamonds: false, Ui.Cream);

        // The cross-promotion unit of this shop goes here.
        Ui.Node(panel, "AdSlot", Ui.Bottom, new Vector2(0, 200), new Vector2(840, 260));
        root.AddComponent(new ShopCheck());
        // The clip scales the child named "Panel" to 0.85 over 0.3 seconds, so that node's name
        // has to stay in step with the track's target.
        root.AddComponent(new Animator { Controller = ReverseClose("shop") });
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one of the follow buttons, without an action until WireShop binds it. At 390 wide and
    /// centred 205 to either side, two share a line with 20 units between them. The prize of 1 is
    /// written here, so a different reward needs a change here too.
    /// </summary>
    static void FollowButton(SceneNode panel, string name, string label, Vector2 at, bool diamonds)
    {
        var button = Ui.Button(panel, name, "buttonCreamWide", Ui.Top, at, new Vector2(390, 124));
        var text = Ui.Node(button.Node, "Label", Ui.Center, new Vector2(-40, 4), new Vector2(250, 90));
        Ui.Label(text, label, 40, Ui.Plum, style: FontStyle.Bold);
        Prize(button.Node, new Vector2(-60, 4), 1, diamonds, Ui.Plum);
    }

    /// <summary>"+n" and the currency's icon, at the right end of a button.</summary>
    static void Prize(SceneNode button, Vector2 fromRight, int amount, bool diamonds, Color color)
    {
        // Hung on the button's right edge, with fromRight as the offset of its centre. Of its 130
        // units the number takes 0 to 64 and the icon 72 to 128, so a longer amount has little
        // room to grow.
        var prize = Ui.Node(button, "Prize", new Vector2(1, 0.5f), fromRight, new Vector2(130, 80));
        var amountNode = Ui.Node(prize, "Amount", new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(64, 80));
        // Raycasts are off for the number and the icon, so a press on the prize still counts as a
        // press on the button.
        Ui.Label(amountNode, "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture), 40, color, style: FontStyle.Bold).RaycastTarget = false;
        var iconNode = Ui.Node(prize, "Icon", new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(56, 56));
        Ui.Image(iconNode, diamonds ? "ui/iconDiamond" : "ui/iconKey", raycast: false);
    }

    /// <summary>A panel's reverse animation ("invers"): it shrinks and fades before it is hidden.</summary>
    static AnimatorController ReverseClose(string name) => new AnimatorController(name)
        .State("invers", new AnimationClip("invers", 0.3f)
            .With(new ScaleTrack { Target = "Panel", Keys = [new(0, Vector3.One), new(0.3f, new Vector3(0.85f, 0.85f, 1))] }));

    /// <summary>Binds a shop's buttons to the main menu's operations.</summary>
    static void WireShop(SceneNode shop, MainMenuScript menu, bool diamonds)
    {
        // A name that BuildShop did not use fails here, while the scene is built, and not later at
        // a press. Wire each shop once: a second call would add the same listeners and list
        // entries again.
        void On(string name, Action action) => shop.FindDeep(name)!.GetComponent<Button>()!.onClick.AddListener(action);
        On("CloseButton", diamonds ? menu.Closediamond : menu.CloseShopPanel);
        On("WatchVideoButton", diamonds ? menu.AskToWatchDiamondd : menu.AskToWatchViedeo);
        On("FacebookButton", menu.OpenFacebook);
        On("InstagramButton", menu.OpenInstagram);
        On("PinterestButton", menu.OpenPinterest);
        On("YoutubeButton", menu.OpenYoutube);
        On("ShopShareButton", menu.Share);
        // Each shop has its own pair of fields for the video button and the note. With the wrong
        // flag one shop would overwrite the other's pair and leave its own unset.
        if (diamonds)
        {
            menu.watchVideoButtonShopd = shop.FindDeep("WatchVideoButton");
            menu.diamondsShortNote = shop.FindDeep("ShortNote");
        }
        else
        {
            menu.watchVideoButtonShop = shop.FindDeep("WatchVideoButton");
            menu.keysShortNote = shop.FindDeep("ShortNote");
        }
        // These lists are shared by both shops. Once both are wired each holds two nodes, one a
        // shop, so the script can reach the same reward's button in both places.
        menu.facebookget.Add(shop.FindDeep("FacebookButton")!);
        menu.instagramget.Add(shop.FindDeep("InstagramButton")!);
        menu.pinteresetget.Add(shop.FindDeep("PinterestButton")!);
        menu.ytget.Add(shop.FindDeep("YoutubeButton")!);
        menu.shareget.Add(shop.FindDeep("ShopShareButton")!);
    }
}
