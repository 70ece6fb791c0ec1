using System.Numerics;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Localisation;
namespace Rosewood.Scenes;

/// <summary>
/// The banner at the top of the screen that tells the player when progress cannot be saved (or the save file was
/// damaged), with the folder, so a player who ran the game once as another user, filled the disk or pointed it at
/// the wrong folder learns it before the progress of the evening is gone. While saving fails it tries again every
/// few seconds. A tap hides it until the problem changes.
/// </summary>
public sealed class StoreBanner : Component
{
    /// <summary>Above every canvas but the splash, which covers scene changes.</summary>
    public const int SortingOrder = 800;

    /// <summary>Seconds between tries to save while saving fails.</summary>
    public const float RetrySeconds = 5;

    public SceneNode Panel = null!;
    public TextElement Message = null!;

    StoreProblem? _told;
    StoreProblem? _hidden;

    /// <summary>Builds the banner's canvas, hidden until the store has a problem.</summary>
    public static StoreBanner Build(GameHost host)
    {
        var root = Canvas.Create("StoreBanner", null, SortingOrder).Node;
        var panel = Ui.Node(root, "Banner", Ui.Top, new Vector2(0, -24), new Vector2(1020, 230), new Vector2(0.5f, 1));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced, Color = Ui.Plum });
        var text = Ui.Fill(panel, "Message", 28);
        var banner = new StoreBanner { Panel = panel, Message = Ui.Label(text, "", 38, Ui.Cream) };
        banner.Message.RaycastTarget = false;
        panel.AddComponent(new Button { Transition = ButtonTransition.None }).onClick.AddListener(banner.Hide);
        panel.SetActive(false);
        root.AddComponent(banner);
        host.AddRoot(root);
        return banner;
    }

    /// <summary>What the player reads for a problem: what happened, then the folder.</summary>
    public static string Text(StoreProblem problem) => Headline(problem.Kind) + "\n" + problem.Folder;

    static string Headline(StoreProblemKind kind) => kind switch
    {
        StoreProblemKind.Unreadable => UiText.Get("Progress cannot be saved: the save file cannot be read. It is left as it is; the game keeps trying."),
        StoreProblemKind.Damaged => UiText.Get("The save file was damaged. A copy of it is kept in its folder."),
        StoreProblemKind.DiskFull => UiText.Get("Progress cannot be saved: the disk is full. The game keeps trying."),
        StoreProblemKind.FolderIsFile => UiText.Get("Progress cannot be saved: a file stands where the save folder should be."),
        _ => UiText.Get("Progress cannot be saved: the save folder refuses it. The game keeps trying."),
    };

    protected override void Update()
    {
        var problem = Host.Store.Problem;
        if (Equals(problem, _told)) return;
        _told = problem;
        if (problem != null) tx_LOC.Apply(Message, Text(problem));
        Panel.SetActive(problem != null && !Equals(problem, _hidden));
        if (Panel.ActiveSelf) GameEvents.Of(Host)?.ErrorShown(Message.Text);
        var failing = problem is { Kind: not StoreProblemKind.Damaged };
        if (failing && !IsInvoking(nameof(Retry))) InvokeRepeating(nameof(Retry), RetrySeconds, RetrySeconds);
        if (!failing) CancelInvoke(nameof(Retry));
    }

    /// <summary>Tries the failed save again (whether or not anything changed since); a success clears the banner.</summary>
    public void Retry() => Host.Store.Save();

    public void Hide()
    {
        _hidden = _told;
        Panel.SetActive(false);
    }
}
