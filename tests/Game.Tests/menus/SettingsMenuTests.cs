/*
 * Works the settings menu and its pages through taps on a MenuFixture scene, then checks the
 * screen, the store, the sound backend and the calls the host activity recorded. Tests that need
 * stored values pass them to the fixture, which writes them before the scene starts, so they also
 * cover how the menus read their state at startup. The last test plays a story instead, to show
 * that a new name reaches lines not yet displayed.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Menus;
using Rosewood.Stage;

namespace Rosewood.Game.Tests;

/// <summary>The settings menu as a player uses it: its pages, the heroine's name, sound, the language icon and the host's pages.</summary>
public sealed class SettingsMenuTests
{
    [Fact]
    public void Each_page_opens_once_however_often_it_is_tapped_and_closing_leaves_the_main_menu_taking_taps()
    {
        var f = new MenuFixture();
        f.Tap("SettingsButton");
        f.Tap("SettingsButton"); // a double click: the page is already up, and its veil takes the second tap
        Assert.True(f.Shown(f.Settings.SettingsMenu));
        // Opening the menu hides the banner, so a second opening would add a second call. The time
        // limit leaves out calls made while the scene was starting.
        Assert.Single(f.Activity.Calls, c => c.Method == "HideBanner" && c.Time > 0.02);

        f.Tap("PrivacyButton");
        Assert.True(f.Shown(f.Settings.InfoMenu));
        // A path is used because button names such as CloseButton occur on several pages, and a
        // bare name would tap whichever is found first.
        f.Tap("InfoMenu/Panel/OkButton");
        Assert.False(f.Shown(f.Settings.InfoMenu));
        f.Tap("LanguageRowButton");
        Assert.True(f.Shown(f.Settings.LanguagesMenu));
        f.Tap("LanguagesMenu/Panel/CloseButton");
        f.Tap("RenameButton");
        Assert.True(f.Shown(f.Settings.RenameMenu));
        f.Tap("RenameMenu/Panel/CancelButton");
        f.Tap("SettingsMenu/Panel/CloseButton");
        Assert.False(f.Shown(f.Settings.SettingsMenu));

        // Nothing left over the main menu: its corner buttons take taps again, and the language badge opens the list.
        f.Tap("LanguageButton");
        // The badge opens the list over the settings menu, so both must be showing.
        Assert.True(f.Shown(f.Settings.LanguagesMenu) && f.Shown(f.Settings.SettingsMenu));
    }

    [Theory]
    [InlineData("Mia", "Mia")]
    [InlineData("  Zoë  ", "Zoë")]
    [InlineData("Anastasia-Josephine Maria", "Anastasia-Joseph")] // the field keeps sixteen letters
    [InlineData("", null)]
    [InlineData("   ", null)]
    public void A_name_is_trimmed_and_kept_to_sixteen_letters_and_a_blank_one_is_refused_with_a_message(string typed, string? kept)
    {
        var f = new MenuFixture(store => store.SetString(ProgressKeys.PlayerName, "Tess"));
        f.Tap("SettingsButton");
        f.Tap("RenameButton");
        var field = f.Settings.Menu.textinputtt!;
        Assert.Equal("Tess", field.Text);
        Assert.True(field.IsFocused); // the page opens ready to type
        // Setting the text directly skips the keyboard. "Anastasia-Josephine Maria" is cut after
        // sixteen characters to "Anastasia-Joseph", and the spaces around "Zoë" go when it is
        // saved.
        field.Text = typed;
        f.Tap("SaveButton");

        var message = f.Find("RenameMenu/Panel/Message").GetComponent<TextElement>()!.Text;
        // A refused name keeps the page open with its message, and the old name stays both in the
        // store and in memory. The checks after this block are for accepted names only.
        if (kept == null)
        {
            Assert.True(f.Shown(f.Settings.RenameMenu));
            Assert.Equal("Please type a name.", message);
            Assert.Equal("Tess", f.Stored(ProgressKeys.PlayerName));
            Assert.Equal("Tess", MainMenuScript.playerName);
            return;
        }
        Assert.False(f.Shown(f.Settings.RenameMenu));
        Assert.Equal(kept, f.Stored(ProgressKeys.PlayerName));
        Assert.Equal(kept, MainMenuScript.playerName);
        Assert.True(f.Flushed);
        Assert.True(f.Shown(f.Menu.toast));
        // A language switch keeps the chosen name.
        RefScript.Instance!.SwapNameset("local_de");
        Assert.Equal(kept, MainMenuScript.playerName);
    }

    [Fact]
    public void Enter_in_the_name_field_saves_and_the_field_is_empty_while_she_bears_the_default_name()
    {
        var f = new MenuFixture();
        f.Tap("SettingsButton");
        f.Tap("RenameButton");
        Assert.Equal(RefScript.currNameset.Player, MainMenuScript.playerName);
        // The default is not offered as text to edit, so the field starts empty although
        // playerName has a value.
        Assert.Equal("", f.Settings.Menu.textinputtt!.Text);
        // Typed through the input queue, not set on the field, so this also proves that the field
        // has focus when the page opens.
        f.Host.Input.QueueText("Lena");
        f.Host.RunFrame();
        f.Host.PressKey(Key.Enter);
        Assert.Equal("Lena", f.Stored(ProgressKeys.PlayerName));
        Assert.False(f.Shown(f.Settings.RenameMenu));
    }

    [Fact]
    public void Sound_off_silences_music_and_effects_at_once_and_at_the_next_start_and_on_brings_the_menu_music_back()
    {
        var f = new MenuFixture();
        Assert.True(f.MusicPlaying);
        Assert.True(f.Sound.IsClipPlaying("mainMenuAudio"));
        f.Tap("SettingsButton");
        f.Tap("SoundButton");
        // The stored value runs against its key's name: 1 means that sound is off and 0 that it is
        // on.
        Assert.Equal(1, f.StoredInt(ProgressKeys.MusicOn));
        Assert.True(f.Flushed);
        Assert.False(f.MusicPlaying);
        Assert.False(f.Sound.IsClipPlaying("mainMenuAudio"));
        Assert.True(f.Audio.effectsAsrc!.Mute);
        Assert.Equal("toggleOff", f.Settings.Menu.musicImage!.Sprite?.Name);
        // With effects muted, asking for a click must not even reach the backend, so the count of
        // plays stays the same.
        var plays = f.Sound.Plays.Count;
        f.Menu.PlayClickAudio();
        Assert.Equal(plays, f.Sound.Plays.Count);

        f.Tap("SoundButton");
        Assert.Equal(0, f.StoredInt(ProgressKeys.MusicOn));
        Assert.True(f.Sound.IsClipPlaying("mainMenuAudio"));
        Assert.False(f.Audio.effectsAsrc.Mute);
        Assert.Equal("toggleOn", f.Settings.Menu.musicImage.Sprite?.Name);

        // A new fixture with sound already stored as off stands for the next start. A full second
        // of frames gives the menu music time to begin if it were going to.
        var muted = new MenuFixture(store => store.SetInt(ProgressKeys.MusicOn, 1));
        muted.Host.RunFor(1);
        Assert.Empty(muted.Sound.Plays);
        Assert.False(muted.MusicPlaying);
        muted.Tap("SettingsButton");
        Assert.Equal("toggleOff", muted.Settings.Menu.musicImage!.Sprite?.Name);
        Assert.Equal("soundOffSmall", muted.Settings.Menu.dropDownSoundRend!.Sprite?.Name);
    }

    [Theory]
    [InlineData("local_pl", "pl")]
    [InlineData("local_it", "it")]
    [InlineData("local_sr", "sr")]
    [InlineData("local_ar", "ar")]
    public void Both_menus_show_the_icon_of_the_language_in_use_each_language_its_own(string file, string code)
    {
        var f = new MenuFixture(store => store.SetString(ProgressKeys.UsedLanguage, file));
        // Comparing the whole list of active icons, not just looking for the right one, also
        // catches a second icon left on.
        Assert.Equal(["Lang_" + code], f.Menu.languageicn.Where(n => n.ActiveSelf).Select(n => n.Name));
        f.Tap("SettingsButton");
        Assert.Equal(code, f.Settings.Menu.lngIconRend!.Sprite?.Name);
    }

    [Fact]
    public void Rate_share_and_more_go_to_the_host_and_a_rating_is_remembered_only_when_a_host_took_it()
    {
        var f = new MenuFixture();
        f.Tap("SettingsButton");
        f.Tap("RateButton");
        f.Tap("ShareButton");
        f.Tap("MoreButton");
        // Other calls are filtered out, but the order of these three is kept and must follow the
        // taps.
        Assert.Equal(["Rate", "Share", "More"], f.Activity.Calls.Select(c => c.Method).Where(m => m is "Rate" or "Share" or "More"));
        // Of the recorded calls, only OpenUrl may carry an argument.
        Assert.All(f.Activity.Calls, c => Assert.True(c.Method == "OpenUrl" || c.Arg.Length == 0));
        Assert.Equal(1, f.StoredInt(ProgressKeys.Rated));

        // Without a registered host activity nothing can take the rating, so the flag must stay at
        // 0 and the player is not counted as having rated.
        var alone = new MenuFixture(withHost: false);
        alone.Tap("SettingsButton");
        alone.Tap("RateButton");
        Assert.Equal(0, alone.StoredInt(ProgressKeys.Rated));
    }

    [Fact]
    public void The_share_text_is_in_the_interface_language_and_names_where_to_get_the_game()
    {
        // ShareText is static and takes no language, so the fixture has to start the scene in
        // German first.
        var f = new MenuFixture(store => store.SetString(ProgressKeys.UsedLanguage, "local_de"));
        var text = SettingsMenuScript.ShareText();
        Assert.StartsWith("Lies Rosewood mit mir", text, StringComparison.Ordinal);
        Assert.EndsWith("https://www.example.com/rosewood/rate", text, StringComparison.Ordinal);
        Assert.NotNull(f.Menu);
    }

    [Fact]
    public void A_new_name_is_the_heroines_from_the_next_line_on()
    {
        // The script writes the heroine as TANIA, and the shown line puts the player's name in her
        // place. "Two" leads to itself, so the story cannot end during the test.
        var f = PlayerFixture.Play(PlayerFixture.Doc(
            PlayerFixture.P("Start", "Narrator: hidden", null, "One"),
            PlayerFixture.P("One", "HELEN: Hi TANIA!", null, "Two"),
            PlayerFixture.P("Two", "HELEN: See you, TANIA.", null, "Two")), playerName: "Lena");
        f.FinishReveal();
        Assert.Equal("Hi Lena!", f.Shown);
        var settings = f.Scene.Settings.Menu;
        f.Menu.ShowSettingsMenu();
        f.Host.RunFrame();
        settings.OpenRename();
        settings.textinputtt!.Text = "Mara";
        // Saves the text just set without tapping the button; the settings are then closed so that
        // the tap below reaches the story.
        settings.SetNewPlayerName();
        f.Menu.CloseSettingsMenu();
        f.Host.RunFrame();
        // Moves on to the next line, which is the first one made after the change and so the first
        // to carry the new name.
        f.TapStory();
        f.FinishReveal();
        Assert.Equal("See you, Mara.", f.Shown);
    }
}
