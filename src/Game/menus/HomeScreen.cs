using System.Globalization;
using System.Numerics;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Story;

namespace Rosewood.Menus;

/// <summary>What a chapter's card offers, from the stored progress.</summary>
public enum ChapterAccess
{
    /// <summary>Can be played now.</summary>
    Open,

    /// <summary>The chapter before it is not finished yet.</summary>
    Locked,

    /// <summary>Reached, but its wait is not over and it was not bought.</summary>
    Waiting,
}

/// <summary>One chapter's card on the home screen.</summary>
public sealed class ChapterCard
{
    public required int Index { get; init; }
    public required SceneNode Node { get; init; }
    public required ImageElement Art { get; init; }
    public required SceneNode LockIcon { get; init; }
    public required SceneNode TimerIcon { get; init; }
    public required SceneNode LockedBadge { get; init; }
    public required TextElement Status { get; init; }
    public required Button Play { get; init; }
    public required TextElement PlayLabel { get; init; }
    public required Button UnlockNow { get; init; }
    public required SceneNode ProgressBar { get; init; }
    public required ImageElement ProgressFill { get; init; }

    public ChapterAccess Access { get; internal set; }

    /// <summary>A download of this chapter's package is running.</summary>
    public bool Downloading { get; internal set; }

    /// <summary>The last download failed; the card offers a retry.</summary>
    public bool Failed { get; internal set; }
}

/// <summary>
/// The home screen: one card per chapter, each open, locked or waiting (with a live countdown) as the stored
/// progress says. Tapping an open chapter downloads its package from the chapter server, opens it in the story
/// view and resumes at the saved passage; a waiting chapter can be opened early for
/// <see cref="ChapterControl.chapterGemPrice"/> keys. The main menu shows this screen again when a chapter closes.
/// </summary>
public sealed class HomeScreen : Component
{
    public static HomeScreen? Instance;

    /// <summary>The shared state as a fresh start of the game has it (<see cref="GameState.Reset"/>).</summary>
    internal static void ResetStatics() => Instance = null;

    public required MainMenuScript Menu { get; init; }
    public required ChapterControl Chapters { get; init; }
    public required SceneNode StoryView { get; init; }
    public RefScript? Registry { get; init; }

    /// <summary>The language whose packages are downloaded ("en").</summary>
    public required string Language { get; init; }

    public List<ChapterCard> Cards { get; } = [];

    /// <summary>Where a card's status line sits, and how far it moves right to make room for the timer icon.</summary>
    public static readonly Vector2 StatusPosition = new(490, -145);
    public const float TimerIndent = 62;

    public TextElement? KeyAmount { get; set; }
    public TextElement? DiamondAmount { get; set; }

    /// <summary>The last chapter download started (tests and tools follow it).</summary>
    public WebRequest? LastDownload { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        // A chapter opened straight away (a story preview, a headless run) keeps the story on screen.
        if (Chapters.OpenChapterRoot != null)
        {
            Node.SetActive(false);
            return;
        }
        StoryView.SetActive(false);
        Refresh();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>What chapter <paramref name="index"/> offers now; <paramref name="wait"/> is what is left of its wait.</summary>
    public static ChapterAccess AccessOf(int index, ILocalClock clock, out TimeSpan wait)
    {
        wait = TimeSpan.Zero;
        if (index == 0) return ChapterAccess.Open;
        if (!Progress.IsChapterUnlocked(index)) return ChapterAccess.Locked;
        if (Progress.IsChapterBought(index)) return ChapterAccess.Open;
        // A reached chapter without a readable unlock instant has no wait to sit out.
        var unlock = Progress.GetUnlockTime(index, clock);
        if (unlock == null || clock.Now >= unlock.Value) return ChapterAccess.Open;
        wait = unlock.Value - clock.Now;
        return ChapterAccess.Waiting;
    }

    /// <summary>The countdown text: whole hours, minutes and seconds left, rounded up ("04:59:59").</summary>
    public static string Countdown(TimeSpan wait)
    {
        var seconds = (long)Math.Ceiling(Math.Max(0, wait.TotalSeconds));
        return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}");
    }

    /// <summary>The passage a chapter resumes at, or null to start it from the beginning.</summary>
    public static string? ResumePassage(int index)
    {
        var saved = Progress.GetLastPlayedPassage(index);
        return saved.Length == 0 || saved == "Start" || StoryNames.IsChapterEnd(saved) ? null : saved;
    }

    /// <summary>Brings every card and the balances up to date with the store and the clock.</summary>
    public void Refresh()
    {
        if (GameHost.Current == null) return;
        if (KeyAmount != null) KeyAmount.Text = MainMenuScript.totalGems.ToString(CultureInfo.InvariantCulture);
        if (DiamondAmount != null) DiamondAmount.Text = MainMenuScript.diamonds.ToString(CultureInfo.InvariantCulture);
        foreach (var card in Cards) RefreshCard(card);
    }

    void RefreshCard(ChapterCard card)
    {
        card.Access = AccessOf(card.Index, Host.LocalClock, out var wait);
        card.Art.Color = card.Access == ChapterAccess.Open ? Color.White : new Color(0.62f, 0.58f, 0.62f, 1f);
        card.LockIcon.SetActive(card.Access == ChapterAccess.Locked);
        card.LockedBadge.SetActive(card.Access == ChapterAccess.Locked && !card.Downloading);
        var timer = card.Access == ChapterAccess.Waiting && !card.Downloading && !card.Failed;
        card.TimerIcon.SetActive(timer);
        card.Status.Node.Rect!.AnchoredPosition = new Vector2(timer ? TimerIndent : 0, 0) + StatusPosition;
        card.ProgressBar.SetActive(card.Downloading);
        card.Play.Node.SetActive(!card.Downloading && (card.Access == ChapterAccess.Open || card.Failed));
        card.UnlockNow.Node.SetActive(!card.Downloading && card.Access == ChapterAccess.Waiting && !card.Failed);
        if (card.Downloading)
        {
            var progress = LastDownload?.downloadProgress ?? 0;
            card.ProgressFill.FillAmount = progress;
            card.Status.Text = string.Create(CultureInfo.InvariantCulture, $"Downloading {(int)(progress * 100)}%");
            card.Status.Color = Ui.Plum;
            return;
        }
        if (card.Failed)
        {
            card.Status.Text = "ERROR DOWNLOADING";
            card.Status.Color = Ui.Rosewood;
            card.PlayLabel.Text = "Retry";
            return;
        }
        card.Status.Color = Ui.Plum;
        switch (card.Access)
        {
            case ChapterAccess.Open:
                var resume = ResumePassage(card.Index) != null;
                card.Status.Text = resume ? "Continue where you left off" : "Ready to read";
                card.PlayLabel.Text = resume ? "Continue" : "Read";
                break;
            case ChapterAccess.Locked:
                card.Status.Text = string.Create(CultureInfo.InvariantCulture, $"Finish chapter {card.Index} first");
                break;
            case ChapterAccess.Waiting:
                card.Status.Text = "Opens in " + Countdown(wait);
                break;
        }
    }

    /// <summary>The card's button: downloads and plays an open chapter (or retries a failed download).</summary>
    public void Tap(int index)
    {
        var card = Cards[index];
        if (card.Downloading || !Node.ActiveInHierarchy) return;
        if (AccessOf(index, Host.LocalClock, out _) != ChapterAccess.Open) return;
        card.Failed = false;
        StartCoroutine(DownloadAndPlay(card));
    }

    /// <summary>Opens a waiting chapter early: pays the price in keys, or opens the key shop when they do not reach.</summary>
    public void UnlockNow(int index)
    {
        if (AccessOf(index, Host.LocalClock, out _) != ChapterAccess.Waiting) return;
        var price = Chapters.chapterGemPrice;
        if (MainMenuScript.totalGems < price)
        {
            Menu.ShowShopPanel();
            return;
        }
        Menu.RefreshGemDisplay(price);
        Progress.SetChapterBought(index);
        Progress.HasActiveTimer = false;
        Progress.Flush();
        Refresh();
        Tap(index);
    }

    /// <summary>Where a chapter's package is kept on this device.</summary>
    public string PackagePath(int index) =>
        Path.Combine(Host.DataFolder, "Chapters", Language, ChapterServerLayout.ChapterPackage(Language, index + 1));

    IEnumerator<object?> DownloadAndPlay(ChapterCard card)
    {
        var name = ChapterServerLayout.ChapterPackage(Language, card.Index + 1);
        var settings = Host.GetService<ChapterServerSettings>();
        if (settings == null)
        {
            Log.Debug($"ERROR DOWNLOADING {name}: no chapter server is set");
            card.Failed = true;
            Refresh();
            yield break;
        }
        var path = PackagePath(card.Index);
        using var request = WebRequest.Get(settings.ChapterUrl(Language, card.Index + 1), path).Send(Host);
        LastDownload = request;
        card.Downloading = true;
        while (!request.isDone)
        {
            Refresh();
            yield return null;
        }
        card.Downloading = false;
        Template? template = null;
        if (request.error != null) Log.Debug($"ERROR DOWNLOADING {name}: {request.error}");
        // A failed download leaves the copy of an earlier one in place, so a chapter once downloaded plays offline.
        if (request.error == null || File.Exists(path))
        {
            if (request.error != null) Log.Debug($"{name}: playing the copy kept on this device");
            var package = ContentPackage.LoadFromFile(path);
            if (package != null)
            {
                template = ChapterTemplate.FromPackage(package, name);
                // The template holds the chapter's data; the package is not needed once it is read.
                package.Unload();
            }
        }
        if (template == null)
        {
            card.Failed = true;
            Refresh();
            yield break;
        }
        Play(card.Index, template);
    }

    /// <summary>Leaves the home screen for the story view and opens the chapter where the player left it.</summary>
    public void Play(int index, Template template)
    {
        Registry?.SwapNameset("local_" + Language);
        StoryView.SetActive(true);
        Node.SetActive(false);
        Chapters.OpenChapter(template, index, ResumePassage(index));
        ChapterControl.currentChapterID = index;
    }
}
