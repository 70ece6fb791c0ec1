using System.Collections;
using System.Globalization;
using Rosewood.Chapters;
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.HostBridge;
using Rosewood.Menus;
using Rosewood.Stage;

namespace Rosewood.Story;

/// <summary>
/// Playing a passage: each passage plays itself when it is activated, shows its line (revealed letter by letter,
/// or at once with its options), waits for a tap or a choice, and hands over to its target.
/// </summary>
public partial class PassagScript
{
    // ---- player state shared by all passages ----

    /// <summary>Taps at or above this height (screen pixels from the bottom) never advance.</summary>
    public static float topLimit;

    /// <summary>Blocking panels: while any is active a tap does nothing. The main menu fills them in.</summary>
    public static SceneNode? shopPanel, shopdiamond, videoFinished, videoFinishedDiamond, videoNotFinished,
        askTowatchVideo, asktowatchdiamond, dropDownMenu, changeroom;

    /// <summary>The story's history: while it is open the story holds, as under the other panels.</summary>
    public static SceneNode? historyPanel;

    /// <summary>The one-frame wait every routine of the player yields (null resumes on the next frame).</summary>
    public static object? oneFrame;

    /// <summary>Index of the chapter after the one just finished.</summary>
    public static int nextId;

    /// <summary>The speaking character's presenter; none for narration.</summary>
    public CharacterScript? myChar;

    /// <summary>The passage's own sound source for call tones.</summary>
    public SoundSource? callsound;

    // An option was accepted and is handing over: further presses would charge a priced option again.
    bool _choiceAccepted;

    /// <summary>A choice was accepted and the passage is handing over.</summary>
    public bool ChoiceAccepted => _choiceAccepted;

    static readonly string[] ChapterEndNames = ["CHAPTEREND", "CHAPTEREND1"];

    // The frame the passage was shown in: the press that brought it on screen is not also a press on it.
    int _shownFrame = -1;

    // A tap during the reveal asked for the whole line at once.
    bool _revealWhole;

    // The line was read in an earlier run and skipping is on: it is shown whole and passed by.
    bool _skipping;

    bool IsChapterEnd => ChapterEndNames.Contains(Node.Name.ToUpperInvariant());

    protected override void OnEnable()
    {
        _choiceAccepted = false;
        _revealWhole = false;
        _skipping = false;
        _shownFrame = Host.Time.FrameCount;
        OnEnableEvent.Invoke(this);
        if (Node.Name == "Start") NextNode();
        // An action (or the entry passage itself) that handed over at once ends this passage's turn: going on
        // would put it back as the passage on screen behind the one that now plays.
        if (!Node.ActiveInHierarchy) return;

        phoneholder = Node.Find("PhoneHolder");
        var menu = MainMenuScript.Instance;
        menu?.WatchVideoButtonCase?.SetActive(!(phoneholder?.ActiveInHierarchy ?? false));
        menu?.watchVideoButton?.SetActive(false);

        ChapterScript.currentPassage = this;

        switch (isChangeCharsDefaultClothes)
        {
            case -1: GameControl.Instance?.EquipDefaultClothes(); break;
            case 1 or 2: GameControl.Instance?.EquipAltClothes(isChangeCharsDefaultClothes); break;
        }

        if (charName != "Narrator")
        {
            myChar = RefScript.Instance?.GetCharScript(charName);
            StopTalking();
        }

        PutInPlayerName();

        if (isChangeScene)
        {
            ActivateItems();
        }
        else if (isChangeRoom)
        {
            menu?.watchVideoButton?.SetActive(false);
            GameControl.Instance?.ShowChangeRoom();
            if (GameControl.Instance != null) GameControl.Instance.nodeToContinueFromAfterChange = this;
        }
        else if (optionsHolder == null)
        {
            animateText = true;
            checkForInput = true;
            _skipping = ReadingSettings.SkipRead && !IsChapterEnd && ReadLines.IsRead(ChapterControl.currentChapterID, Node.Name);
            // A passage shown again starts from an empty line instead of carrying on from the last reveal.
            if (contentDisplay != null) contentDisplay.VisibleLength = 0;
            StartCoroutine(isArabic ? AnimateTextArabic() : AnimateText());
            RefScript.Instance?.FocusCamera(charName);
        }
        else
        {
            animateText = false;
            RefScript.Instance?.ActivateItem(charName);
            RefScript.Instance?.FocusCamera(charName);
            if (contentDisplay != null) contentDisplay.Text = text;
            foreach (var label in options)
            {
                if (label == null) continue;
                var button = label.Node.Parent;
                if (button != null && button.ChildCount > 1 && Progress.IsOptionPaid(label.Text)) button.GetChild(1).Destroy();
            }
            optionsHolder.SetActive(true);
        }

        if (isArabic && charNameDisplay != null)
        {
            charName = RefScript.Instance?.ReplaceArabicNames(charName, charName) ?? charName;
            charNameDisplay.Text = charName;
        }

        topLimit = Host.ScreenHeight * 0.8f;
        // A passage that handed over while it started (a stage direction) is no longer the one shown.
        if (menu is { isDebug: true, debugText: { } debug } && ChapterScript.currentPassage == this) debug.Text = Node.Name;
        menu?.CheckForVideoAndActivateButton();
        if (!isChangeScene && !isChangeRoom)
        {
            TellShown();
            RecordShown();
        }
    }

    /// <summary>The chapter's history of this tree, or null for a passage outside a chapter.</summary>
    StoryHistory? History => Node.GetComponentInParent<ChapterScript>()?.History;

    /// <summary>Puts the line (and the choice offered with it) in the chapter's history.</summary>
    void RecordShown()
    {
        if (History is not { } history) return;
        var kind = layout switch { PassageLayouts.Sms => HistoryKind.Message, PassageLayouts.Call => HistoryKind.Call, _ => HistoryKind.Line };
        var speaker = charName == "Narrator" ? "" : charNameDisplay is { Text.Length: > 0 } shown ? shown.Text : UnplatedName();
        if (text.Length > 0) history.Add(new HistoryEntry { Kind = kind, Speaker = speaker, Text = text, RightToLeft = isArabic });
        if (optionsHolder == null) return;
        var labels = new List<string>();
        for (var i = 0; i < options.Count; i++)
            if (options[i]?.Node.Parent is { ActiveSelf: true }) labels.Add(options[i]!.Text);
        if (labels.Count > 0) history.Add(new HistoryEntry { Kind = HistoryKind.Choice, Options = labels, RightToLeft = isArabic });
    }

    /// <summary>
    /// The speaker's name as a name plate would show it, for a layout without one (a thought): an Arabic chapter
    /// keeps the character keys, and the heroine bears the name the player chose.
    /// </summary>
    string UnplatedName()
    {
        if (isArabic) return RefScript.Instance?.ReplaceArabicNames(charName, charName) ?? charName;
        return Progress.PlayerName is { Length: > 0 } chosen && IsHeroineName(charName) ? chosen : charName;
    }

    /// <summary>Tells the game's events what is on screen now: the line, and the choices with their prices.</summary>
    void TellShown()
    {
        if (GameEvents.Of(Host) is not { } events) return;
        events.PassageShown(Node.Name, charName, text);
        if (optionsHolder == null) return;
        var offered = options.Where(l => l?.Node.Parent is { ActiveSelf: true }).Select(l =>
        {
            var button = l!.Node.Parent!;
            return (l.Text, button.ChildCount > 1 ? PriceOf(button.GetChild(1)) : 0);
        });
        events.OptionsOffered(Node.Name, offered);
    }

    protected override void OnDisable() => OnDisableEvent.Invoke(this);

    /// <summary>The main character's name in the line becomes the name the player chose.</summary>
    void PutInPlayerName()
    {
        var heroine = RefScript.currNameset?.TANIA ?? "";
        if (heroine.Length > 0 && text.Contains(heroine, StringComparison.Ordinal))
        {
            text = isArabic
                ? RefScript.Instance?.ReplaceArabicNames(text, "") ?? text
                : text.Replace(heroine, MainMenuScript.playerName, StringComparison.Ordinal);
        }
        else if (isArabic)
        {
            text = RefScript.Instance?.ReplaceArabicNames(text, "") ?? text;
        }
        // Every layout names the heroine as the player chose, as the speech bubble does once it is placed.
        if (!isArabic && charNameDisplay != null && Progress.PlayerName is { Length: > 0 } chosen && IsHeroineName(charName))
            charNameDisplay.Text = chosen;
    }

    /// <summary>
    /// The input check: a fresh press below the top fifth shows the rest of a line being revealed, or advances a
    /// whole one; keys 1, 2 and 3 choose the options shown.
    /// </summary>
    protected override void Update()
    {
        var input = Host.Input;
        if (Host.Time.FrameCount == _shownFrame) return;
        if (optionsHolder != null)
        {
            var chosen = input.GetKeyDown(Key.Digit1) ? 0 : input.GetKeyDown(Key.Digit2) ? 1 : input.GetKeyDown(Key.Digit3) ? 2 : -1;
            if (chosen >= 0 && optionsHolder.ActiveInHierarchy && !AnyBlockingPanel() && OptionShown(chosen)) SelectOption(chosen);
            return;
        }
        // Enter is the focused button's while the arrow keys hold a focus.
        var keyTap = input.GetKeyDown(Key.Space) || input.GetKeyDown(Key.Enter) && Host.Events.Navigation.Current == null;
        if (!input.PointerPressed && !keyTap) return;
        if (!keyTap && input.PressPosition.Y >= topLimit) return;
        // A press on a button of the interface is that button's, not the story's.
        if (!keyTap && Host.Events.LastPressTarget?.GetComponentInParent<Button>() != null) return;
        if (AnyBlockingPanel() || !checkForInput) return;
        if (animateText)
        {
            if (!SplashCovers) _revealWhole = true;
            return;
        }
        SelectOption0();
    }

    bool OptionShown(int i) => options.Count > i && options[i]?.Node.Parent is { ActiveInHierarchy: true };

    void SelectOption(int i)
    {
        if (i == 0) SelectOption0();
        else SelectLater(i);
    }

    static bool AnyBlockingPanel()
    {
        foreach (var panel in new[] { videoFinished, videoFinishedDiamond, videoNotFinished, shopdiamond, shopPanel,
                     askTowatchVideo, asktowatchdiamond, dropDownMenu, changeroom, historyPanel })
            if (panel != null && panel.ActiveInHierarchy) return true;
        return false;
    }

    /// <summary>
    /// The splash over a scene change is up, coming in or holding, or not yet half faded on its way out
    /// ("LogoDemoEnd"): the line under it waits.
    /// </summary>
    static bool SplashCovers
    {
        get
        {
            var menu = MainMenuScript.Instance;
            if (menu?.splash is not { ActiveInHierarchy: true } splash) return false;
            var leaving = menu.splashAnimator?.CurrentState == "LogoDemoEnd";
            return !leaving || (splash.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0.5f;
        }
    }

    /// <summary>The story cannot go on now: a panel is up over it, or the ad's splash shows.</summary>
    public static bool StoryHeld => AnyBlockingPanel() || MainMenuScript.showingAd;

    // ---- choices ----

    public void SelectOption0()
    {
        if (MainMenuScript.showingAd) return;
        var label = options.Count > 0 ? options[0] : null;
        if (label != null)
        {
            if (_choiceAccepted) return;
            if (!TryPay(label, playShopClick: true)) return;
        }

        if (!ChapterEndNames.Contains(Node.Name.ToUpperInvariant()))
        {
            AudioManager.Instance?.PlayTextClickSound();
            if (label != null)
            {
                _choiceAccepted = true;
                History?.Choose(0);
                StartCoroutine(cekajAnim0());
            }
            else
            {
                HandOver(0);
            }
            return;
        }

        EndChapter();
    }

    public void SelectOption1() => SelectLater(1);

    public void SelectOption2() => SelectLater(2);

    void SelectLater(int i)
    {
        var label = options.Count > i ? options[i] : null;
        if (label == null || _choiceAccepted) return;
        if (!TryPay(label, playShopClick: false)) return;
        _choiceAccepted = true;
        History?.Choose(i);
        StartCoroutine(i == 1 ? cekajAnim1() : cekajAnim2());
    }

    /// <summary>
    /// Presses the option's button and pays its price, if it has one that is not paid yet. False when the player
    /// cannot pay: the diamond shop opens and the passage stays.
    /// </summary>
    bool TryPay(TextElement label, bool playShopClick)
    {
        var button = label.Node.Parent;
        button?.GetComponent<Animator>()?.Play("Pressed");
        AudioManager.Instance?.PlayClickSound2();
        if (button == null || button.ChildCount <= 1) return true;
        var price = PriceOf(button.GetChild(1));
        if (MainMenuScript.diamonds < price)
        {
            if (playShopClick) AudioManager.Instance?.PlayClickSound2();
            // Diamonds are short: the diamond shop opens, saying so.
            MainMenuScript.Instance?.ShowDiamondsShort();
            return false;
        }
        Progress.SetOptionPaid(label.Text);
        MainMenuScript.Instance?.RefreshDiaomondDisplay(price);
        return true;
    }

    /// <summary>The price written in a price badge (its first child's text).</summary>
    static int PriceOf(SceneNode badge)
    {
        var priceText = badge.ChildCount > 0 ? badge.GetChild(0).GetComponent<TextElement>()?.Text : null;
        return int.TryParse(priceText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : 0;
    }

    /// <summary>The wait after option 0 was chosen: the options go away, then link 0 plays.</summary>
    public IEnumerator cekajAnim0() => HandOverAfterChoice(0, clickOnHandOver: false);

    /// <summary>The wait after option 1 was chosen, with a click on the hand-over.</summary>
    public IEnumerator cekajAnim1() => HandOverAfterChoice(1, clickOnHandOver: true);

    /// <summary>The wait after option 2 was chosen, with a click on the hand-over.</summary>
    public IEnumerator cekajAnim2() => HandOverAfterChoice(2, clickOnHandOver: true);

    /// <summary>After a choice: the button's press shows, the options go away, then the story moves on to link i.</summary>
    IEnumerator HandOverAfterChoice(int i, bool clickOnHandOver)
    {
        yield return new WaitForSeconds(0.5f);
        optionsHolder?.GetComponent<Animator>()?.Play("invers");
        yield return new WaitForSeconds(1f);
        if (clickOnHandOver) AudioManager.Instance?.PlayClickSound();
        HandOver(i);
    }

    /// <summary>Activates target <paramref name="i"/> and deactivates this passage.</summary>
    void HandOver(int i)
    {
        var target = linkRefs.Count > i ? linkRefs[i] : null;
        if (target == null)
        {
            Log.Debug($"{Node.Name}: no passage to go on to (link {i})");
            return;
        }
        target.SetActive(true);
        Node.SetActive(false);
    }

    /// <summary>Hands over to the continuation; stays when the target does not become active.</summary>
    public void NextNode()
    {
        klik = false;
        var target = linkRefs.Count > 0 ? linkRefs[0] : null;
        if (target == null)
        {
            Log.Debug($"{Node.Name}: no passage to go on to");
            return;
        }
        target.SetActive(true);
        // The target may already have handed over in turn (a scene change that moves straight on), so it is not
        // asked to be active still: only a target under an inactive parent keeps this passage on screen.
        var targetReachable = target.Parent == null ? target.ActiveInHierarchy : target.Parent.ActiveInHierarchy;
        if (targetReachable) Node.SetActive(false);
    }

    void EndChapter()
    {
        var current = ChapterControl.currentChapterID;
        nextId = current + 1;
        var menu = MainMenuScript.Instance;
        if (!Progress.IsChapterUnlocked(nextId)) menu?.ShowChapterDoneMenu();
        Progress.SetChapterUnlocked(nextId);
        Progress.SetLastPlayedPassage(current, "Start");
        Progress.Flush();
        menu?.GoHome();
        menu?.SetChapterUnlockTime(nextId);
        RefScript.Instance?.DeactivateAll();
        Progress.NextId = nextId;
        Progress.Flush();
    }

    // ---- scene items, reveal, talking ----

    public void ActivateItems()
    {
        foreach (var item in itemsToActivate.ToArray()) RefScript.Instance?.ActivateItem(item);
        if (!MainMenuScript.showingAd && !klik) HandOver(0);
    }

    public IEnumerator AnimateText() => RevealLine(fromEnd: false);

    /// <summary>The reveal for right-to-left lines: the shaped line grows from its right end.</summary>
    public IEnumerator AnimateTextArabic() => RevealLine(fromEnd: true);

    /// <summary>
    /// Reveals the line at the player's text speed, a number of text elements a frame (never half of one: an emoji
    /// or an accented letter made of several chars appears whole, so the line never holds a lone surrogate). A tap
    /// shows the rest at once. The whole line is laid out once; each frame shows more of it.
    /// </summary>
    IEnumerator RevealLine(bool fromEnd)
    {
        // A new scene's first line waits under the splash and is typed out once the player can see it.
        while (SplashCovers) yield return oneFrame;
        BeginTalking();
        var line = text;
        var starts = StringInfo.ParseCombiningCharacters(line);
        var perFrame = _skipping ? int.MaxValue : ReadingSettings.CharsPerFrame[ReadingSettings.TextSpeed];
        var shown = 0;
        Reveal(line, 0, fromEnd);
        while (true)
        {
            if (!animateText) break;
            shown = _revealWhole || perFrame >= starts.Length - shown ? starts.Length : shown + perFrame;
            Reveal(line, CharsOf(line, starts, shown, fromEnd), fromEnd);
            if (shown >= starts.Length) break;
            yield return oneFrame;
        }
        animateText = false;
        StopTalking();
        LineWhole();
    }

    /// <summary>The chars that the first <paramref name="elements"/> text elements take, from the start or the end.</summary>
    static int CharsOf(string line, int[] starts, int elements, bool fromEnd)
    {
        if (elements >= starts.Length) return line.Length;
        return fromEnd ? line.Length - starts[starts.Length - elements] : starts[elements];
    }

    /// <summary>The line is on screen whole: it counts as read, and skipping or auto-advance may take it on.</summary>
    void LineWhole()
    {
        ReadLines.MarkRead(ChapterControl.currentChapterID, Node.Name);
        if (IsChapterEnd) return;
        if (_skipping) StartCoroutine(MoveOnAfter(ReadingSettings.SkipSeconds));
        else if (ReadingSettings.AutoAdvance) StartCoroutine(MoveOnAfter(ReadingSettings.AutoDelay(StringInfo.ParseCombiningCharacters(text).Length)));
    }

    /// <summary>
    /// Goes on to the next passage after <paramref name="seconds"/>, as a tap would, once no panel holds the
    /// story. The wait is the routine's own, so the window sleeps until it is due.
    /// </summary>
    IEnumerator MoveOnAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        while (StoryHeld) yield return new WaitForSeconds(HeldRecheckSeconds);
        if (checkForInput && !animateText) SelectOption0();
    }

    /// <summary>While a panel holds the story, a line waiting to go on by itself looks again this often.</summary>
    const float HeldRecheckSeconds = 0.25f;

    /// <summary>Shows <paramref name="shown"/> chars of the line, from its start or its end.</summary>
    void Reveal(string line, int shown, bool fromEnd)
    {
        if (contentDisplay == null) return;
        contentDisplay.Text = line;
        contentDisplay.RevealsFromEnd = fromEnd;
        contentDisplay.VisibleLength = shown;
    }

    void BeginTalking()
    {
        if (myChar == null) return;
        myChar.StartTalking(emotion);
        if (emotion == "NORMAL") myChar.StartTalking("NORMALP1");
    }

    public void StopTalking()
    {
        if (myChar == null) return;
        myChar.StopTalking(emotion);
        if (emotion == "NORMAL") myChar.StartTalking("IDDLENORMAL");
    }
}
