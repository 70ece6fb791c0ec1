using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Engine;
namespace Rosewood.Scenes;

/// <summary>What the start-up section made: the loading screen with its continue button, and the age picker.</summary>
public sealed class StartUpSection
{
    public required Loading Loading { get; init; }

    public required SceneNode LoadingScreen { get; init; }

    public required SceneNode ContinueButton { get; init; }

    public required AgePick AgePick { get; init; }

    public required SceneNode AgePanel { get; init; }
}

public static partial class MainSceneBuilder
{
    /// <summary>Over the menus and the store banner, under the splash.</summary>
    public const int StartUpOrder = 850;

    /// <summary>The main scene as the game opens it: the loading screen over the menus, then the age question once.</summary>
    public static MainScene BuildWithStartUp(GameHost host)
    {
        var scene = Build(host);
        return WithStartUp(scene, BuildStartUp(host));
    }

    /// <summary>
    /// The main scene as the game opens it, the loading screen first: the screen is built now and the menus under
    /// it when <paramref name="later"/> calls the build it is given (the window calls it once the screen is on
    /// show); <paramref name="built"/> gets the whole scene then. The screen offers its button only once the menus
    /// are built.
    /// </summary>
    /// <param name="loadPiece">Loads character pieces; the shipped art when null (tests give their own).</param>
    public static StartUpSection BuildWithStartUpFirst(GameHost host, Action<Action> later, Action<MainScene>? built = null,
        Func<string, Sprite?>? loadPiece = null)
    {
        var startUp = BuildStartUp(host);
        startUp.Loading.MenusBuilt = false;
        later(() =>
        {
            var scene = Build(host, loadPiece);
            startUp.Loading.MenusBuilt = true;
            built?.Invoke(WithStartUp(scene, startUp));
        });
        return startUp;
    }

    static MainScene WithStartUp(MainScene scene, StartUpSection startUp) => new()
    {
        Stage = scene.Stage,
        Splash = scene.Splash,
        Story = scene.Story,
        Audio = scene.Audio,
        ChapterList = scene.ChapterList,
        Settings = scene.Settings,
        StoreBanner = scene.StoreBanner,
        StartUp = startUp,
    };

    /// <summary>The loading screen and the age picker on a canvas of their own, with the flow that runs them.</summary>
    public static StartUpSection BuildStartUp(GameHost host)
    {
        var canvas = Canvas.Create("StartUp", null, StartUpOrder).Node;

        var screen = Ui.Fill(canvas, "LoadingScreen");
        Ui.Image(screen, "ui/loadingBackground");
        var logo = Ui.Node(screen, "Logo", Ui.Center, new Vector2(0, 360), new Vector2(640, 640));
        Ui.Image(logo, "ui/splashLogo", raycast: false);
        var title = Ui.Node(screen, "Title", Ui.Center, new Vector2(0, -60), new Vector2(900, 140));
        Ui.Label(title, "Rosewood", 110, Ui.Cream, style: FontStyle.Bold);
        var hint = Ui.Node(screen, "Hint", Ui.Center, new Vector2(0, -190), new Vector2(900, 80));
        Ui.Label(hint, "Loading chapters", 44, Ui.Blush);
        var button = Ui.Button(screen, "ContinueButton", "buttonContinue", Ui.Bottom, new Vector2(0, 300), new Vector2(640, 152),
            label: "Continue");

        // Hidden from the first frame: it is offered once the menus under the screen are ready.
        button.Node.SetActive(false);
        var agePanel = BuildAgePicker(canvas, out var picker);

        var loading = new Loading { Loadingg = screen, AgePick = agePanel, buttoncontinue = button.Node };
        button.onClick.AddListener(loading.Continue);
        canvas.AddComponent(loading);
        host.AddRoot(canvas);
        return new StartUpSection { Loading = loading, LoadingScreen = screen, ContinueButton = button.Node, AgePick = picker, AgePanel = agePanel };
    }

    static SceneNode BuildAgePicker(SceneNode parent, out AgePick picker)
    {
        var root = Ui.Fill(parent, "AgePick");
        Ui.Panel(root, Ui.Plum.WithAlpha(0.55f));
        var panel = Ui.Node(root, "ChooseYear", Ui.Center, Vector2.Zero, new Vector2(920, 1480));
        panel.AddComponent(new ImageElement { Sprite = Resources.LoadSprite("ui/panelPopup"), Type = ImageType.Sliced });
        var heading = Ui.Node(panel, "Title", Ui.Top, new Vector2(0, -90), new Vector2(820, 90));
        Ui.Label(heading, "Tell us about you", 60, Ui.Rosewood, style: FontStyle.Bold);

        var (girl, girlMark) = Figure(panel, "G", "TANIA", new Vector2(-210, 380));
        var (man, manMark) = Figure(panel, "M", "MIKE", new Vector2(210, 380));

        var ask = Ui.Node(panel, "AgeQuestion", Ui.Center, new Vector2(0, 120), new Vector2(820, 80));
        Ui.Label(ask, "How old are you?", 46, Ui.Plum);
        var rows = Ui.Node(panel, "Rows", Ui.Center, new Vector2(0, -140), new Vector2(300, 390));
        var scroll = rows.AddComponent(new scrollAge());
        Ui.Panel(rows, Ui.Blush.WithAlpha(0.45f));
        TextElement Row(string name, float y, float size, Color color)
        {
            var node = Ui.Node(rows, name, Ui.Center, new Vector2(0, y), new Vector2(300, 120));
            return Ui.Label(node, "", size, color, style: FontStyle.Bold);
        }
        var top = Row("Age1", 125, 50, Ui.Plum.WithAlpha(0.5f));
        var middle = Row("Age2", 0, 76, Ui.Rosewood);
        var bottom = Row("Age3", -125, 50, Ui.Plum.WithAlpha(0.5f));
        var up = Ui.Button(panel, "UpButton", "buttonCreamSquare", Ui.Center, new Vector2(270, -40), new Vector2(130, 130),
            label: "+", labelSize: 70, labelColor: Ui.Plum);
        var down = Ui.Button(panel, "DownButton", "buttonCreamSquare", Ui.Center, new Vector2(270, -240), new Vector2(130, 130),
            label: "-", labelSize: 70, labelColor: Ui.Plum);
        var confirm = Ui.Button(panel, "ConfirmButton", "buttonTealWide", Ui.Bottom, new Vector2(0, 120), new Vector2(600, 140),
            label: "Confirm");

        picker = new AgePick
        {
            age1Text = top,
            age2Text = middle,
            age3text = bottom,
            ChooseYear = root,
            G = girl,
            M = man,
            Ggreen = girlMark,
            Mgreen = manMark,
        };
        var ages = picker;
        scroll.picker = ages;
        up.onClick.AddListener(ages.UpGo);
        down.onClick.AddListener(ages.DownGo);
        confirm.onClick.AddListener(ages.Select);
        girl.GetComponent<Button>()!.onClick.AddListener(ages.SelectGirl);
        man.GetComponent<Button>()!.onClick.AddListener(ages.SelectMan);
        root.AddComponent(picker);
        root.SetActive(false);
        return root;
    }

    /// <summary>A figure to choose: the character's portrait on a ring that lights up when chosen.</summary>
    static (SceneNode Figure, SceneNode Mark) Figure(SceneNode panel, string name, string character, Vector2 position)
    {
        var figure = Ui.Node(panel, name, Ui.Center, position, new Vector2(320, 320));
        var mark = Ui.Fill(figure, name + "green", inset: -14);
        Ui.Panel(mark, Color.FromHex("#3FA796"), raycast: false);
        mark.SetActive(false);
        var face = Ui.Fill(figure, "Portrait");
        Ui.Image(face, "characters/" + character + "/avatar");
        figure.AddComponent(new Button());
        return (figure, mark);
    }
}
