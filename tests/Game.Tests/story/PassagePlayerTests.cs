/*
 * Plays short chapters written in the tests through the real main scene and checks the reveal of
 * lines, taps, priced options, chapter ends, clothes tags, Arabic text, history and text messages.
 * Doc and P build a chapter from passages with a name, text, tags and links, and Play opens it and
 * runs until a passage waits for the player. From there a test usually calls FinishReveal and then
 * TapStory, because a tap during the reveal only completes the line. Diamonds, gems, the ad flag
 * and the Arabic flag are static members, so they are reached through their classes and not
 * through the fixture.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Localisation;
using Rosewood.Menus;
using Rosewood.Stage;
using Rosewood.Story;
using static Rosewood.Game.Tests.PlayerFixture;

namespace Rosewood.Game.Tests;

public class PassagePlayerTests
{
    /// <summary>
    /// Play comes to rest on One: Start hands over at once, and Stage, which brings HELEN on
    /// through its CHANGE tag, passes on without a tap. The speaker and the bracketed emotion are
    /// not part of the line shown.
    /// </summary>
    static readonly string TwoLines = Doc(
        P("Start", "Narrator: hidden", null, "Stage"),
        P("Stage", "HELEN\nshe walks in", ["CHANGE"], "One"),
        P("One", "HELEN: (HAPPY) Hi TANIA!", null, "Two"),
        P("Two", "Narrator: The bell rang.", null, "CHAPTEREND"),
        P("CHAPTEREND", "Narrator: The end.", null, "Start"));

    [Fact]
    public void A_line_is_revealed_a_letter_a_frame_and_only_a_tap_below_the_top_fifth_after_the_reveal_advances()
    {
        var f = Play(TwoLines, playerName: "Lena");
        Assert.Equal("One", f.Current!.Node.Name); // "Start" hands over at once and is never shown
        Assert.False(f.Passage("Start").Node.ActiveSelf);
        const string line = "Hi Lena!";                // the heroine's name is the player's
        Assert.Equal(line[..1], f.Shown);
        f.Host.RunFrames(2);
        Assert.Equal(line[..3], f.Shown);

        f.TapStory(); // during the reveal: the whole line at once, and the story stays
        Assert.Equal("One", f.Current!.Node.Name);
        Assert.Equal(line, f.Shown);
        f.FinishReveal();

        // The limit is 1920 * 0.8 = 1536. A tap exactly there is still ignored, and one at 1535
        // advances.
        f.TapStory(y: 1920 * 0.8f); // the top fifth: ignored
        f.TapStory(y: 1900);
        Assert.Equal("One", f.Current!.Node.Name);

        f.TapStory(y: 1920 * 0.8f - 1);
        Assert.Equal("Two", f.Current!.Node.Name);
        Assert.False(f.Passage("One").Node.ActiveSelf);
    }

    [Fact]
    public void The_speaker_talks_in_the_lines_emotion_during_the_reveal_and_idles_after()
    {
        var f = Play(TwoLines);
        // The emotion written in the line is the animator's state while letters appear, and the
        // end of the reveal moves it to the matching idle state and clears isTalking.
        var helen = f.Scene.Stage.Character("HELEN").Node.GetComponent<Animator>()!;
        Assert.Equal("HAPPY", helen.CurrentState);
        Assert.True(helen.GetBool("isTalking"));
        f.FinishReveal();
        Assert.Equal("IDDLENORMALHAPPY", helen.CurrentState);
        Assert.False(helen.GetBool("isTalking"));
    }

    [Fact]
    public void A_blocking_panel_holds_the_story()
    {
        var f = Play(TwoLines);
        // The reveal is finished first, so that the open panel is the only thing left that can
        // hold back the tap.
        f.FinishReveal();
        f.Scene.Story.DiamondShop.SetActive(true);
        f.TapStory();
        Assert.Equal("One", f.Current!.Node.Name);
        f.Scene.Story.DiamondShop.SetActive(false);
        f.Host.PressKey(Key.Space); // desktop players advance with the keyboard too
        Assert.Equal("Two", f.Current!.Node.Name);
    }

    /// <summary>
    /// The number in square brackets is the price and the part after the bar is the passage the
    /// option leads to. Ask and Again carry the same label on purpose, since payment is remembered
    /// by label and not by passage.
    /// </summary>
    static readonly string Priced = Doc(
        P("Start", "Narrator: x", null, "Ask"),
        P("Ask", "Narrator: What will you wear?", null, "Wear the silk gown [30]|Silk", "Keep the jeans|Jeans"),
        P("Silk", "Narrator: You shine.", null, "Again"),
        P("Jeans", "Narrator: Comfortable.", null, "Again"),
        P("Again", "Narrator: Once more?", null, "Wear the silk gown [30]|Silk", "Keep the jeans|Jeans"));

    [Fact]
    public void Too_few_diamonds_open_the_diamond_shop_saying_so_and_the_passage_stays()
    {
        var f = Play(Priced, diamonds: 20);
        var ask = f.Passage("Ask");
        Assert.Equal("Wear the silk gown", ask.options[0]!.Text);
        ask.SelectOption0();
        // Two seconds are longer than the hand-over of a second and a half, so a hand-over started
        // in spite of the missing 10 diamonds would have left the passage by now.
        f.Host.RunFor(2);
        Assert.True(f.Scene.Story.DiamondShop.ActiveSelf);
        Assert.False(f.Scene.Story.GemShop.ActiveSelf);
        Assert.True(f.Scene.Story.DiamondShop.FindDeep("ShortNote")!.ActiveInHierarchy);
        Assert.Equal(20, MainMenuScript.diamonds);
        Assert.False(Progress.IsOptionPaid("Wear the silk gown"));
        Assert.Same(ask, f.Current);
    }

    [Fact]
    public void A_priced_option_is_charged_once_hands_over_after_a_second_and_a_half_and_is_free_from_then_on()
    {
        var f = Play(Priced, diamonds: 30);
        var ask = f.Passage("Ask");
        ask.SelectOption0();
        ask.SelectOption0(); // a second press during the hand-over costs nothing more
        Assert.Equal(0, MainMenuScript.diamonds);
        Assert.Equal(0, f.Host.Store.GetInt(ProgressKeys.Diamond));
        // The purchase is stored under the option's text without its price. Changing a label in a
        // chapter therefore makes a paid option cost again.
        Assert.Equal(1, f.Host.Store.GetInt("Wear the silk gown"));
        Assert.Contains("Pressed", ask.options[0]!.Node.Parent!.GetComponent<Animator>()!.History);

        // Brackets the delay of 1.5 seconds: at 1.45 the passage is still there with its options
        // animating out, and at 1.55 the next one is open.
        f.Host.RunFor(1.45);
        Assert.Same(ask, f.Current);
        Assert.Equal("invers", ask.optionsHolder!.GetComponent<Animator>()!.CurrentState);
        f.Host.RunFor(0.1);
        Assert.Equal("Silk", f.Current!.Node.Name);

        // The same label elsewhere shows no price and costs nothing.
        f.FinishReveal();
        f.TapStory();
        var again = f.Passage("Again");
        Assert.Same(again, f.Current);
        // A single child means that no price stands beside the label.
        Assert.Equal(1, again.options[0]!.Node.Parent!.ChildCount);
        again.SelectOption0();
        f.Host.RunFor(1.6);
        Assert.Equal("Silk", f.Current!.Node.Name);
        Assert.Equal(0, MainMenuScript.diamonds);
    }

    [Fact]
    public void While_the_ad_splash_shows_a_tap_and_option_0_do_nothing_but_options_1_and_2_work()
    {
        var f = Play(Priced);
        var ask = f.Passage("Ask");
        // Set by hand, as no ad is shown here. Option 0 is refused outright and not postponed: two
        // seconds later the passage is unchanged.
        MainMenuScript.showingAd = true;
        ask.SelectOption0();
        f.Host.RunFor(2);
        Assert.Same(ask, f.Current);
        ask.SelectOption1();
        f.Host.RunFor(1.6);
        Assert.Equal("Jeans", f.Current!.Node.Name);
        f.Host.RunFor(1);
        // The flag is still set, so this tap is ignored although option 1 worked under the same
        // flag.
        f.TapStory();
        Assert.Equal("Jeans", f.Current!.Node.Name);
    }

    [Theory]
    [InlineData("CHAPTEREND", true)]
    [InlineData("chapterend", true)]
    [InlineData("CHAPTEREND1", true)]
    [InlineData("CHAPTER END", false)]
    public void Advancing_from_the_chapter_end_records_the_next_chapter_and_goes_home(string endName, bool ends)
    {
        // Start hands over to Last, the first tap goes to the passage named by the row, and the
        // second tap leaves it. The name is matched without regard to case and may have something
        // after it, but a space inside it makes it an ordinary passage.
        var f = Play(Doc(
            P("Start", "Narrator: x", null, "Last"),
            P("Last", "Narrator: Goodnight.", null, endName),
            P(endName, "Narrator: To be continued.", null, "Start")));
        f.FinishReveal();
        f.TapStory();
        f.FinishReveal();
        f.TapStory();
        var store = f.Host.Store;
        if (!ends)
        {
            Assert.False(store.HasKey(ProgressKeys.ChapterUnlocked(1)));
            Assert.Equal("Last", f.Current!.Node.Name); // an ordinary passage: on to Start, which hands over
            return;
        }
        // The chapter played has index 0, so finishing it unlocks 1, makes 1 the next chapter and
        // sets the last passage of 0 back to Start for a replay.
        Assert.Equal(1, store.GetInt(ProgressKeys.ChapterUnlocked(1)));
        Assert.Equal("Start", store.GetString(ProgressKeys.LastPlayedPassage(0)));
        Assert.Equal(1, store.GetInt(ProgressKeys.NextId));
        Assert.True(store.HasKey(ProgressKeys.ChapterUnlockTime(1)));
        Assert.Equal(6, MainMenuScript.totalGems); // the first completion's gem
        // The progress must already be saved when the chapter closes, not left as a pending
        // change.
        Assert.False(store.HasPendingChanges);
        Assert.Null(f.Scene.Story.Chapters.OpenChapterRoot);
        f.Host.RunFor(1);
        Assert.True(f.Scene.Story.ChapterDoneMenu.ActiveSelf);
    }

    [Fact]
    public void Finishing_a_chapter_again_pays_no_gem_and_keeps_the_first_wait()
    {
        var f = Play(Doc(P("Start", "Narrator: x", null, "CHAPTEREND"), P("CHAPTEREND", "Narrator: End.", null, "Start")),
            prepare: h => h.Store.SetInt(ProgressKeys.ChapterUnlocked(1), 1));
        // A value that the player would not write by itself: finding it unchanged after the end
        // proves that the wait was not started anew. Chapter 1 was unlocked before play began, so
        // this end counts as a repeat and the gems stay at 5.
        f.Host.Store.SetString(ProgressKeys.ChapterUnlockTime(1), "-1");
        f.FinishReveal();
        f.TapStory();
        Assert.Equal(5, MainMenuScript.totalGems);
        Assert.Equal("-1", f.Host.Store.GetString(ProgressKeys.ChapterUnlockTime(1)));
        f.Host.RunFor(1);
        Assert.False(f.Scene.Story.ChapterDoneMenu.ActiveSelf);
    }

    [Fact]
    public void A_passage_shown_a_second_time_starts_from_an_empty_line()
    {
        // Loop links to itself, so the tap shows the same node again. Text left from the first
        // showing would give a longer line than "Again?", and the condition below would not be
        // met.
        var f = Play(Doc(
            P("Start", "Narrator: x", null, "Loop"),
            P("Loop", "Narrator: Again?", null, "Loop")));
        f.FinishReveal();
        f.TapStory();
        Assert.Equal("Loop", f.Current!.Node.Name);
        Assert.True(f.Host.RunUntil(() => f.Shown == "Again?" && !f.Current!.animateText));
    }

    [Fact]
    public void An_arabic_line_grows_from_its_right_end()
    {
        var f = Play(Doc(P("Start", "Narrator: x", null, "A"), P("A", "Narrator: abc", null, "A")));
        var a = f.Passage("A");
        // The reveal begins when the node becomes active, so it is switched off, given its text
        // and direction, and switched on again. The line then grows as "c", "bc", "abc", each step
        // adding a letter in front.
        a.Node.SetActive(false);
        PassagScript.isArabic = true;
        a.text = "abc";
        a.Node.SetActive(true);
        Assert.Equal("c", f.Shown);
        f.Host.RunFrame();
        Assert.Equal("bc", f.Shown);
        f.FinishReveal();
        Assert.Equal("abc", f.Shown);
    }
}

public class ClothesTagTests
{
    [Fact]
    public void The_ball_tag_dresses_the_leads_and_the_default_tag_puts_the_chosen_looks_back()
    {
        // Outfit 2 is stored before play, so that putting back the player's choice differs from
        // simply putting on the first outfit.
        var f = PlayerFixture.Play(PlayerFixture.Doc(
            PlayerFixture.P("Start", "Narrator: x", null, "Ball"),
            PlayerFixture.P("Ball", "Narrator: The ball!", ["CHANGECHARSCLOTHESBALL"], "Home"),
            PlayerFixture.P("Home", "Narrator: Home again.", ["DEFAULTCLOTHES"], "Home")),
            prepare: h => h.Store.SetInt(ProgressKeys.LastUsedOutfit, 2));
        var tania = f.Scene.Stage.Character("TANIA");
        var daniel = f.Scene.Stage.Character("DANIEL");
        // The ball outfit is the last entry of each lead's OutfitsAlt. An outfit appended after it
        // would become the ball dress.
        Assert.Same(tania.OutfitsAlt[^1].bodySprite, tania.Script.clothesRends.bodyRend!.Sprite);
        Assert.Same(daniel.OutfitsAlt[^1].bodySprite, daniel.Script.clothesRends.bodyRend!.Sprite);

        f.FinishReveal();
        f.TapStory();
        Assert.Equal("Home", f.Current!.Node.Name);
        // TANIA returns to the stored outfit 2. No choice is stored for DANIEL, so he returns to
        // his first.
        Assert.Same(tania.Outfits[2].bodySprite, tania.Script.clothesRends.bodyRend!.Sprite);
        Assert.Same(daniel.Outfits[0].bodySprite, daniel.Script.clothesRends.bodyRend!.Sprite);
    }
}

public class ArabicNameTests
{
    [Fact]
    public void In_arabic_the_speakers_name_is_shown_joined_and_right_to_left()
    {
        var f = PlayerFixture.Play(PlayerFixture.Doc(
                PlayerFixture.P("Start", "Narrator: x", null, "On"),
                PlayerFixture.P("On", "HELEN\nshe is here", ["CHANGE"], "Say"),
                PlayerFixture.P("Say", "HELEN: مرحبا", null, "Say")),
            language: "local_ar");
        f.Host.RunFrames(8);
        var logical = NameSetTable.Shipped["arabicNames"].HELEN;
        Assert.Equal(ArabicShaper.Shape(logical), f.Passage("Say").charNameDisplay!.Text);
        // Guards the line before it: if shaping gave the name back unchanged, that comparison
        // would pass even with no shaping done.
        Assert.NotEqual(logical, f.Passage("Say").charNameDisplay!.Text);
    }

    [Theory]
    [InlineData("local_en")]
    [InlineData("local_ar")]
    public void The_history_names_a_thought_and_heads_a_text_message_as_the_language_reads(string language)
    {
        // The language is static and outlives the test, so the finally block puts English back
        // even when an assertion throws.
        TextManager.SetLanguage(language);
        try
        {
            var f = PlayerFixture.Play(PlayerFixture.Doc(
                    PlayerFixture.P("Start", "Narrator: x", null, "Think"),
                    PlayerFixture.P("Think", "TANIA: (THINKING) Maybe.", ["THINKING"], "Sms"),
                    PlayerFixture.P("Sms", "MIKE: Hey!", ["SMS"], "Sms")),
                playerName: "Lena", language: language);
            f.FinishReveal();
            f.TapStory();
            Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "Sms" && !f.Current.animateText, 40));
            // The H key opens the history, which fills the rows read below. The entries come from
            // the chapter and the rows from the screen, so both the recorded speaker and the drawn
            // heading are checked.
            f.Host.PressKey(Key.H);
            var entries = f.Chapter.GetComponent<Rosewood.Chapters.ChapterScript>()!.History.Entries;
            var rows = f.Scene.Story.History.Rows!.GetComponentsInChildren<TextElement>().Select(t => t.Text).ToList();
            var tag = UiText.Get("Text message");
            if (language == "local_en")
            {
                // The thought has no name plate: the heroine is still named as the player chose.
                Assert.Equal("Lena", entries[0].Speaker);
                Assert.Contains("Mike \u00B7 " + tag, rows);
            }
            else
            {
                // An Arabic chapter keeps the keys: the thinker is named in Arabic, and the message's head reads
                // name first, right to left, shaped as one line.
                var names = NameSetTable.Shipped["arabicNames"];
                Assert.Equal(ArabicShaper.Shape(names.TANIA), entries[0].Speaker);
                Assert.Contains(ArabicShaper.Shape(names.MIKE + " \u00B7 " + tag), rows);
            }
        }
        finally
        {
            TextManager.SetLanguage("local_en");
        }
    }

    [Theory]
    [InlineData("local_en")]
    [InlineData("local_ar")]
    public void The_heroines_own_text_message_is_sent_by_her_in_every_name_set(string language)
    {
        // MIKE writes first so that the phone has another person to name in its header; S2 then
        // links to itself and stays on screen.
        var f = PlayerFixture.Play(PlayerFixture.Doc(
                PlayerFixture.P("Start", "Narrator: x", null, "S1"),
                PlayerFixture.P("S1", "MIKE: Are you coming tonight?", ["SMS"], "S2"),
                PlayerFixture.P("S2", "TANIA: Maybe.", ["SMS"], "S2")),
            language: language);
        f.FinishReveal();
        f.TapStory();
        f.FinishReveal();
        f.TapStory();
        Assert.True(f.Host.RunUntil(() => f.Current?.Node.Name == "S2" && !f.Current.animateText, 40));
        f.Host.RunFrames(4);
        var phone = f.Passage("S2").Node.Find("PhoneHolder")!;
        // Her message has no avatar and no sender beside it, and the phone's header names the other person.
        Assert.False(phone.FindPath("Thread/SenderAvatar")!.ActiveSelf);
        Assert.False(f.Passage("S2").charNameDisplay!.Node.ActiveSelf);
        // Read from the first message and not written out, which lets one assertion serve both
        // languages.
        var mike = f.Passage("S1").charName;
        Assert.Equal(mike, phone.Find("Contact")!.GetComponent<TextElement>()!.Text);
    }
}
