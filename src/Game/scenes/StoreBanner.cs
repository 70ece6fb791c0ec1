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

    /// <summary>What happened, in the interface language (its key is kept by the label's localiser).</summary>
    public TextElement Message = null!;

    /// <summary>The data folder, as the system writes it: never translated or shaped.</summary>
    public TextElement Folder = null!;

    StoreProblem? _told;
    StoreProblem? _hidden;

    /// <summary>Builds the banner's canvas, hidden until the store has a problem.</summary>
    public static StoreBanner Build(GameHost host)
    {
        var root = Canvas.Create("StoreBanner", null, SortingOrder).Node;
        var panel = Ui.Node(root, "Banner", Ui.Top, new Vector2(0, -24), new Vector2(1020, 214), new Vector2(0.5f, 1));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced, Color = Ui.Plum });
        var text = Ui.Node(panel, "Message", Ui.Top, new Vector2(0, -18), new Vector2(964, 124), new Vector2(0.5f, 1));
        var folder = Ui.Node(panel, "Folder", Ui.Bottom, new Vector2(0, 18), new Vector2(964, 48), new Vector2(0.5f, 0));
        var banner = new StoreBanner
        {
            Panel = panel,
            Message = Ui.Label(text, Keys[^1], 38, Ui.Cream),
            Folder = folder.AddComponent(new TextElement { FontSize = 30, Color = Ui.Blush, Alignment = TextAnchor.MiddleCenter, Wrap = false }),
        };
        banner.Message.RaycastTarget = false;
        banner.Folder.RaycastTarget = false;
        panel.AddComponent(new Button { Transition = ButtonTransition.None }).onClick.AddListener(banner.Hide);
        panel.SetActive(false);
        root.AddComponent(banner);
        host.AddRoot(root);
        return banner;
    }

    /// <summary>The headline of each kind of problem, by key; the texts check measures each on the banner.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        UiText.Key("Progress cannot be saved: the save file cannot be read. It is left as it is; the game keeps trying."),
        UiText.Key("The save file was damaged. A copy of it is kept in its folder."),
        UiText.Key("Progress cannot be saved: the disk is full. The game keeps trying."),
        UiText.Key("Progress cannot be saved: a file stands where the save folder should be."),
        UiText.Key("Progress cannot be saved: the save folder refuses it. The game keeps trying."),
    ];

    /// <summary>The key of the headline for a kind of problem.</summary>
    public static string Headline(StoreProblemKind kind) => kind switch
    {
        StoreProblemKind.Unreadable => Keys[0],
        StoreProblemKind.Damaged => Keys[1],
        StoreProblemKind.DiskFull => Keys[2],
        StoreProblemKind.FolderIsFile => Keys[3],
        _ => Keys[4],
    };

    /// <summary>What the player reads for a problem: what happened, then the folder.</summary>
    public static string Text(StoreProblem problem) => UiText.Get(Headline(problem.Kind)) + "\n" + problem.Folder;

    protected override void Update()
    {
        var problem = Host.Store.Problem;
        if (Equals(problem, _told)) return;
        _told = problem;
        if (problem != null)
        {
            UiText.Show(Message, Headline(problem.Kind));
            Folder.Text = problem.Folder;
        }
        Panel.SetActive(problem != null && !Equals(problem, _hidden));
        if (Panel.ActiveSelf && problem != null) GameEvents.Of(Host)?.ErrorShown(Text(problem));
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
