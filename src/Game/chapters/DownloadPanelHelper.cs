using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Localisation;

namespace Rosewood.Chapters;

/// <summary>
/// The progress panel of a download: a title, a message (the per cent while it runs, what went wrong after), a
/// progress bar, and two buttons the player can always reach: Cancel while it runs, Retry once it failed. Title and
/// message are given as interface keys and looked up as they are shown, so the panel reads in the language of the
/// moment; a text that is no key (a system's error) is shown as it is.
/// </summary>
public sealed class DownloadPanelHelper : Component
{
    public TextElement? errorTitleDisplay;
    public TextElement? errorMessageDisplay;

    /// <summary>The bar under the message (0 … 100), or null.</summary>
    public Slider? progressBar;

    public Button? cancelButton;
    public Button? retryButton;

    /// <summary>Closes the panel after a failure, leaving the tile as it is.</summary>
    public Button? closeButton;

    /// <summary>The titles the panel is given, by key: a chapter's download, the list's, and their failures.</summary>
    public static readonly string DownloadTitle = UiText.Key("DOWNLOAD");
    public static readonly string ListTitle = UiText.Key("Loading chapters");
    public static readonly string FailedTitle = UiText.Key("ERROR DOWNLOADING");
    public static readonly string LoadFailedTitle = UiText.Key("ERROR LOADING");
    public static readonly string ListFailedTitle = UiText.Key("ERROR!");

    /// <summary>Every title above; the texts check measures each on the panel.</summary>
    public static IReadOnlyList<string> Titles => [DownloadTitle, ListTitle, FailedTitle, LoadFailedTitle, ListFailedTitle];

    /// <summary>The message of a kept chapter that no longer opens.</summary>
    public static readonly string LoadFailedMessage = UiText.Key("Something went wrong, redownload chapter");

    /// <summary>Shown while the transfer runs, with the title's key.</summary>
    public void StartDownloading(string title)
    {
        Set(title, "0%");
        progressBar?.Node.SetActive(true);
        progressBar?.SetValueWithoutNotify(0);
        cancelButton?.Node.SetActive(cancelButton.onClick.ListenerCount > 0);
        retryButton?.Node.SetActive(false);
        closeButton?.Node.SetActive(false);
    }

    /// <summary>Shown when the download failed, with the keys of title and message; Retry appears when there is something to retry.</summary>
    public void OnDownloadError(string title, string error)
    {
        Set(title, error);
        progressBar?.Node.SetActive(false);
        cancelButton?.Node.SetActive(false);
        retryButton?.Node.SetActive(retryButton.onClick.ListenerCount > 0);
        closeButton?.Node.SetActive(closeButton.onClick.ListenerCount > 0);
        PlaceErrorButtons();
        GameEvents.Current?.ErrorShown(UiText.Get(title) + ": " + UiText.Get(error));
    }

    float? _retryX, _closeX;

    /// <summary>Retry and Close stand side by side as built; when only one is offered it stands in the middle.</summary>
    void PlaceErrorButtons()
    {
        if (retryButton?.Node.Rect is not { } retry || closeButton?.Node.Rect is not { } close) return;
        _retryX ??= retry.AnchoredPosition.X;
        _closeX ??= close.AnchoredPosition.X;
        var both = retryButton.Node.ActiveSelf && closeButton.Node.ActiveSelf;
        retry.AnchoredPosition = retry.AnchoredPosition with { X = both ? _retryX.Value : 0 };
        close.AnchoredPosition = close.AnchoredPosition with { X = both ? _closeX.Value : 0 };
    }

    public void DisplayPercents(string percent)
    {
        if (errorMessageDisplay != null) errorMessageDisplay.Text = percent;
    }

    /// <summary>Sets the bar (0 … 100) without calling its listeners.</summary>
    public void DisplayProgress(float value) => progressBar?.SetValueWithoutNotify(value);

    /// <summary>Wires Cancel, Retry and Close; any may be null when the panel has no use for it.</summary>
    public void OnButtons(Action? cancel, Action? retry, Action? close)
    {
        Wire(cancelButton, cancel);
        Wire(retryButton, retry);
        Wire(closeButton, close);
    }

    static void Wire(Button? button, Action? action)
    {
        if (button == null) return;
        button.onClick.RemoveAllListeners();
        if (action != null) button.onClick.AddListener(action);
    }

    void Set(string title, string message)
    {
        if (errorTitleDisplay != null) UiText.Show(errorTitleDisplay, title);
        if (errorMessageDisplay != null) UiText.Show(errorMessageDisplay, message);
    }

    /// <summary>The per cent text of a progress fraction: rounded to the nearest whole number, halves to even.</summary>
    public static string Percent(float fraction) =>
        ((int)Math.Round(fraction * 100, MidpointRounding.ToEven)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>The texts the panels show, looked up in the interface texts.</summary>
    public static string Text(string key) => UiText.Get(key);
}
