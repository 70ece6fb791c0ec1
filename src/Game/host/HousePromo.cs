using System.Globalization;
using System.Numerics;
using Rosewood.Engine;
using Rosewood.Story;
namespace Rosewood.HostBridge;

/// <summary>
/// Our own promo, played where a phone would show an advertisement: a short full-screen trailer of our chapters
/// (their pictures slowly zooming under a line each, our music) with a countdown and a close button. While it
/// plays the game under it is paused, as a phone pauses a game under a full-screen advertisement: game time stands
/// still, so the reward check 1.4 s of game time after the request comes 1.4 s after the promo ends. It reports
/// how it ended exactly once: finished when it ran to the end, not finished when it was closed early.
/// </summary>
public sealed class HousePromo : Component
{
    /// <summary>The length of the trailer, in seconds.</summary>
    public const float Length = 12f;

    /// <summary>Crossfade between two slides, in seconds.</summary>
    public const float Fade = 0.5f;

    /// <summary>The slides in order (each a node with a <see cref="CanvasGroup"/> and a "Picture" child).</summary>
    public List<SceneNode> slides = [];

    /// <summary>Seconds left, shown in the corner.</summary>
    public TextElement? countdown;

    /// <summary>The line telling that watching to the end pays the reward; shown for rewarded promos.</summary>
    public SceneNode? rewardHint;

    /// <summary>The trailer's music.</summary>
    public SoundSource? music;

    /// <summary>The scene's promo, for the host activity that plays it.</summary>
    public static HousePromo? Instance { get; private set; }

    internal static void ResetStatics() => Instance = null;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    Action<bool>? _ended;
    float _elapsed;
    float _pausedScale = 1f;
    bool _musicWasMuted;
    int _shownSeconds = -1;

    /// <summary>A promo is on screen.</summary>
    public bool IsPlaying => _ended != null;

    /// <summary>Seconds of the trailer shown so far.</summary>
    public float Elapsed => _elapsed;

    /// <summary>
    /// Plays the trailer from the start; <paramref name="ended"/> is told once whether it was watched to the end. A
    /// request while one plays is refused (false) and told nothing.
    /// </summary>
    public bool Play(bool rewarded, Action<bool> ended)
    {
        if (IsPlaying) return false;
        _ended = ended;
        _elapsed = 0;
        _shownSeconds = -1;
        _pausedScale = Host.Time.TimeScale;
        Host.Time.TimeScale = 0;
        rewardHint?.SetActive(rewarded);
        Node.SetActive(true);
        Show();
        StartMusic();
        Host.RequestFrame();
        return true;
    }

    /// <summary>The close button: ends the trailer early, not finished.</summary>
    public void Close() => End(finished: false);

    protected override void Update()
    {
        if (!IsPlaying) return;
        _elapsed += Host.Time.UnscaledDeltaTime;
        if (_elapsed >= Length)
        {
            End(finished: true);
            return;
        }
        Show();
        Host.RequestFrame();
    }

    void End(bool finished)
    {
        var ended = _ended;
        if (ended == null) return;
        _ended = null;
        StopMusic();
        Host.Time.TimeScale = _pausedScale;
        Node.SetActive(false);
        ended(finished);
    }

    /// <summary>Each slide fades in, zooms slowly while shown, and fades out into the next.</summary>
    void Show()
    {
        var each = Length / Math.Max(1, slides.Count);
        for (var i = 0; i < slides.Count; i++)
        {
            var start = i * each;
            var t = _elapsed - start;
            var alpha = i == 0 && t < each ? 1f : Math.Clamp(t / Fade, 0, 1);
            if (t > each) alpha = i == slides.Count - 1 ? 1 : Math.Clamp(1 - (t - each) / Fade, 0, 1);
            var slide = slides[i];
            var shown = alpha > 0 && t > -Fade;
            if (slide.ActiveSelf != shown) slide.SetActive(shown);
            if (!shown) continue;
            if (slide.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
            if (slide.Find("Picture") is { } picture)
            {
                var zoom = 1f + 0.08f * Math.Clamp(t / (each + Fade), 0, 1);
                picture.LocalScale = new Vector3(zoom, zoom, 1);
            }
        }
        var left = (int)MathF.Ceiling(Length - _elapsed);
        if (left != _shownSeconds && countdown != null)
        {
            _shownSeconds = left;
            countdown.Text = left.ToString(CultureInfo.InvariantCulture);
        }
        Host.VisibleChange = true;
    }

    void StartMusic()
    {
        var audio = AudioManager.Instance;
        if (music == null || audio == null || !audio.isAudioOn) return;
        music.Clip = audio.partyAudio ?? audio.mainMenuAudio;
        if (audio.musicAsrc != null)
        {
            _musicWasMuted = audio.musicAsrc.Mute;
            audio.musicAsrc.Mute = true;
        }
        music.Play();
    }

    void StopMusic()
    {
        music?.Stop();
        var audio = AudioManager.Instance;
        if (audio?.musicAsrc != null) audio.musicAsrc.Mute = _musicWasMuted;
    }
}
