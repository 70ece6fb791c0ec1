using System.Collections;
using System.Globalization;
using System.Numerics;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;

namespace Rosewood.Story;

/// <summary>
/// Stage directions and phone events: the parameterless actions a passage runs when it is activated or
/// deactivated. The moving actions are routines that hold <see cref="klik"/> while they run and hand over to the
/// next passage themselves when they finish; none of them can leave a passage waiting for ever.
/// </summary>
public partial class PassagScript
{
    /// <summary>Speed written as 0 in a character move.</summary>
    const float InstantCharacterSpeed = 1000f;

    /// <summary>Stage action: starts the character move of <see cref="_params"/>.</summary>
    public void MoveCharacter() => StartCoroutine(_MoveChar());

    /// <summary>Stage action: starts the camera move of <see cref="_paramskam"/>.</summary>
    public void MoveKamera() => StartCoroutine(_MoveCam());

    /// <summary>Stage action: starts the camera zoom of <see cref="_paramzoom"/>.</summary>
    public void ZoomKamera() => StartCoroutine(_ZoomCam());

    /// <summary>Stage action for a background change: clears the stage (camera home, characters off), then moves on.</summary>
    public void Pozadinachange() => StartCoroutine(_Pozadinaa());

    /// <summary>Starts the bubble placement (<see cref="proveri"/>).</summary>
    public void Proveriii() => StartCoroutine(proveri());

    /// <summary>Walks the named character to the target x at the given speed, its renderers raised ten orders per sorting step, then moves on.</summary>
    public IEnumerator _MoveChar()
    {
        klik = true;
        var presenter = StoryNames.MovedCharacter(_params) is { } moved ? RefScript.Instance?.GetCharScript(moved) : null;
        if (presenter == null || !TryNumber(_params, 2, out var targetX))
        {
            // Nothing to move: go on rather than hold the story.
            Log.Debug($"{Node.Name}: character move without a known character or target ({string.Join("$", _params)})");
            NextNode();
            yield break;
        }
        var mover = presenter.Node;

        layers = _params.Count > 4 && int.TryParse(_params[4].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var step) ? step : 0;
        if (layers != 0)
            foreach (var r in mover.GetComponentsInChildren<SpriteRenderer>())
                if (r.Node == mover || r.Node.ActiveInHierarchy) r.SortingOrder += layers * 10;

        var speed = TryNumber(_params, 3, out var s) ? s : 0;
        if (speed <= 0) speed = InstantCharacterSpeed;
        while (MathF.Abs(mover.Position.X - targetX) > 0.1f)
        {
            var p = mover.Position;
            var next = MoveTowards(new Vector2(p.X, p.Y), new Vector2(targetX, p.Y), speed * Host.Time.DeltaTime);
            mover.Position = new Vector3(next, 0);
            yield return oneFrame;
        }
        yield return new WaitForSeconds(0.1f);
        if (!mover.ActiveSelf) mover.SetActive(true);
        yield return oneFrame;
        yield return oneFrame;
        yield return oneFrame;
        NextNode();
    }

    /// <summary>Slides the stage camera to the target x at the given speed, then moves on.</summary>
    public IEnumerator _MoveCam()
    {
        klik = true;
        var cam = StageCamera();
        if (cam == null || !TryNumber(_paramskam, 1, out var targetX))
        {
            Log.Debug($"{Node.Name}: camera move without a camera or target ({string.Join("$", _paramskam)})");
            NextNode();
            yield break;
        }
        var speed = TryNumber(_paramskam, 2, out var s) ? s : 0;
        var node = cam.Node;
        var target = new Vector3(targetX, node.Position.Y, node.Position.Z);
        if (speed <= 0) node.Position = target; // a move that would never arrive arrives at once
        while (MathF.Abs(node.Position.X - target.X) > 0.01f)
        {
            node.Position = MoveTowards(node.Position, target, speed * Host.Time.DeltaTime);
            yield return oneFrame;
        }
        yield return oneFrame;
        yield return oneFrame;
        NextNode();
    }

    /// <summary>Sizes at or above this zoom out (towards height 0); below it the camera rises to height 2.</summary>
    const float ZoomOutThreshold = 9.1f;

    /// <summary>Eases the stage camera to the target size (rising or settling in height), then moves on.</summary>
    public IEnumerator _ZoomCam()
    {
        klik = true;
        var cam = StageCamera();
        if (cam == null || !TryNumber(_paramzoom, 1, out var targetSize))
        {
            Log.Debug($"{Node.Name}: zoom without a camera or size ({string.Join("$", _paramzoom)})");
            NextNode();
            yield break;
        }
        var speed = TryNumber(_paramzoom, 2, out var s) ? s : 0;
        var node = cam.Node;
        var cx = node.Position.X;
        var cz = node.Position.Z;
        var zoomingOut = targetSize >= ZoomOutThreshold;
        var height = zoomingOut ? 0f : 2f;
        var riseSpeed = zoomingOut ? speed : speed * 0.5f;
        if (speed <= 0)
        {
            cam.OrthographicSize = targetSize;
            node.Position = new Vector3(cx, height, cz);
        }
        while (MathF.Abs(cam.OrthographicSize - targetSize) > 0.01f)
        {
            var dt = Host.Time.DeltaTime;
            cam.OrthographicSize += (targetSize - cam.OrthographicSize) * Math.Min(1f, speed * dt);
            if (MathF.Abs(node.Position.Y - height) > 0.01f)
                node.Position = MoveTowards(node.Position, new Vector3(cx, height, cz), riseSpeed * dt);
            Host.VisibleChange = true;
            yield return oneFrame;
        }
        for (var i = 0; i < 4; i++) yield return oneFrame;
        NextNode();
    }

    /// <summary>The background change: clears the stage, waits a frame, then moves on.</summary>
    public IEnumerator _Pozadinaa()
    {
        RefScript.Instance?.ResetStart();
        yield return oneFrame;
        klik = false;
        NextNode();
    }

    /// <summary>Measures the display lines of the hidden measuring text.</summary>
    public void Test()
    {
        if (Testtext == null) return;
        lenght = Testtext.LineCount;
    }

    /// <summary>Bubble placement: sizes the bubble to the line and points it at the speaker.</summary>
    public IEnumerator proveri()
    {
        klik = true;
        if (charNameDisplay != null)
        {
            if (charName != "Narrator")
            {
                CapturePositions();
                Test();
                yield return oneFrame;

                Test();
                var stored = Progress.PlayerName;
                if (MainMenuScript.Instance != null) MainMenuScript.Instance.NameCharacter = stored;
                if (stored.Length > 0 && IsHeroineName(charName))
                {
                    charName = stored;
                    charNameDisplay.Text = charName;
                }
                if (charName != "Narrator")
                {
                    SizeBubble();
                    if (R != null) ChooseSide(L, R, M);
                }
                yield return oneFrame;
            }
            else
            {
                RefScript.Instance?.ResetStart();
                yield return oneFrame;
            }
        }
        else
        {
            if (charName != "Narrator")
            {
                CapturePositions();
                if (MThink != null) ChooseSide(LThink, RThink, MThink);
            }
            yield return oneFrame;
        }

        yield return oneFrame;
        klik = false;
        yield return oneFrame;
        yield return oneFrame;
        klik = false;
    }

    /// <summary>
    /// Records where the speaker and the camera stand. A speaker who is no character of the stage is taken to
    /// stand at the camera, so the bubble sits in the middle.
    /// </summary>
    void CapturePositions()
    {
        var cam = StageCamera();
        Kamerapozicija = cam?.Node.Position ?? Vector3.Zero;
        var speaker = RefScript.Instance?.GetCharScript(charName);
        strelicatomove = speaker?.Node.Position ?? Kamerapozicija;
    }

    /// <summary>Anchored heights of the name display and the line for one to five display lines.</summary>
    static readonly (float Name, float Content)[] BubbleHeights =
    [
        (7, -12), (-147, -159), (-122, -129), (-76, -87), (-43, -48), (7, -6),
    ];

    void SizeBubble()
    {
        if (lenght < 0 || lenght >= BubbleHeights.Length) return;
        if (lenght == 0 && (MThink != null || M == null)) return;
        var (nameY, contentY) = BubbleHeights[lenght];
        SetAnchoredY(charNameDisplay?.Node, nameY);
        SetAnchoredY(contentDisplay?.Node, contentY);
        var background = lenght switch { 1 => p1, 2 => p2, 3 => p3, 4 => p4, _ => p5 };
        background?.SetActive(true);
    }

    static void SetAnchoredY(SceneNode? node, float y)
    {
        if (node?.Rect == null) return;
        node.Rect.AnchoredPosition = new Vector2(node.Rect.AnchoredPosition.X, y);
    }

    /// <summary>A speaker right of the camera gets the left bubble, left of it the right one, level with it the middle.</summary>
    void ChooseSide(SceneNode? left, SceneNode? right, SceneNode? middle)
    {
        var d = strelicatomove.X - Kamerapozicija.X;
        left?.SetActive(d > 0);
        right?.SetActive(d < 0);
        middle?.SetActive(d == 0);
    }

    // ---- phone and mood events ----

    public void IncomingCall()
    {
        Log.Debug("IncomingCall");
        var audio = AudioManager.Instance;
        if (audio is { isAudioOn: true } && callsound != null)
        {
            callsound.PlayOnAwake = true;
            callsound.Mute = false;
            callsound.Clip = audio.outgoingSound;
            callsound.Play();
        }
        audio?.PlayRingingSound();
    }

    public void OutgoingCall()
    {
        var audio = AudioManager.Instance;
        if (audio is { isAudioOn: true } && callsound != null)
        {
            callsound.Clip = audio.outgoingSound;
            callsound.Play();
        }
        audio?.PlayOutgoingSound();
    }

    public void SchoolRing() => AudioManager.Instance?.PlaySchoolRingSound();

    public void Knocking() => AudioManager.Instance?.PlayKnockingSound();

    public void StopRinging() => AudioManager.Instance?.StopRinging();

    /// <summary>Stage action: the suspense music interrupts the location music.</summary>
    public void SuspensfulMusic() => AudioManager.Instance?.PlaySuspensfulMusic();

    /// <summary>Stage action: the music from before the suspense music comes back.</summary>
    public void StopSuspensfulMusic() => AudioManager.Instance?.StopSuspensfulMusic();

    // ---- helpers ----

    /// <summary>The speaker is the main character's name in any language's name set.</summary>
    static bool IsHeroineName(string speaker)
    {
        var r = RefScript.Instance;
        if (r == null || speaker.Length == 0) return false;
        foreach (var set in new[] { r.defaultNames, r.englishNames, r.arabicNames, r.frenchNames, r.italianNames,
                     r.turkishNames, r.rusianNames, r.germanNames, r.portugeseNames, r.spanishNames, r.SerbianNames,
                     r.PolandNames })
            if (set.TANIA.Length > 0 && set.TANIA == speaker) return true;
        return false;
    }

    static Camera? StageCamera() => RefScript.Instance?.kamera ?? Camera.Main;

    static bool TryNumber(List<string> pieces, int index, out float value)
    {
        value = 0;
        return pieces.Count > index &&
               float.TryParse(pieces[index].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        return len <= maxStep || len == 0 ? to : from + d / len * maxStep;
    }

    static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var len = d.Length();
        return len <= maxStep || len == 0 ? to : from + d / len * maxStep;
    }
}
