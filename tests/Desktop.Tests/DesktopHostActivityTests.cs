/*
 * Drives a DesktopHostActivity through Call and checks where a named request ends up: in the
 * browser, on the clipboard, or in a component on the menu node. The constructor builds a host,
 * wires recording versions of these targets and runs one frame. xUnit constructs the class anew
 * for every test case, so the recorded lists start empty. A test then makes one call and asserts
 * what was reached and what stayed untouched.
 */
using Rosewood.Desktop.Host;
using Rosewood.Engine;
using Rosewood.HostBridge;

namespace Rosewood.Desktop.Tests;

/// <summary>The desktop's host activity: pages to the browser, the share text to the clipboard, the exit question in the game.</summary>
public sealed class DesktopHostActivityTests
{
    sealed class Browser : IBrowser
    {
        public bool Works = true;
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Opened receives an address only when Works is true, so a failed attempt leaves the list
        /// empty and hands back a reason instead.
        /// </summary>
        public bool Open(string address, out string why)
        {
            why = Works ? "" : "no browser here";
            if (Works) Opened.Add(address);
            return Works;
        }
    }

    sealed class Clipboard : IClipboard
    {
        public string? Text;
        public bool SetText(string text)
        {
            Text = text;
            return true;
        }
    }

    /// <summary>Stands in for the main menu the host calls back by name.</summary>
    sealed class MenuCalls : Component
    {
        public List<string> Calls { get; } = [];
        public void ShowExitMenu(string s) => Calls.Add("ShowExitMenu " + s);
        public void ShareCopied(string s) => Calls.Add("ShareCopied");
    }

    readonly GameHost _host = TestHost.Create();
    readonly Browser _browser = new();
    readonly Clipboard _clipboard = new();
    readonly MenuCalls _menu;
    readonly DesktopHostActivity _activity;
    readonly List<GameEvent> _events = [];

    public DesktopHostActivityTests()
    {
        // The activity finds the menu through this node name, not through a reference; on a node
        // of another name Calls would stay empty.
        _menu = _host.CreateRoot(DesktopHostActivity.MenuNode).AddComponent(new MenuCalls());
        _activity = new DesktopHostActivity(_host, _browser, _clipboard);
        GameEvents.Install(_host).Raised += _events.Add;
        _host.RunFrame();
    }

    [Theory]
    [InlineData("Rate", "", "https://www.example.com/rosewood/rate")]
    [InlineData("More", "", "https://www.example.com/rosewood/more")]
    [InlineData("OpenUrl", "https://www.example.com/rosewood/privacy", "https://www.example.com/rosewood/privacy")]
    [InlineData("OpenUrl", "file:///etc/passwd", null)]
    [InlineData("OpenUrl", "rm -rf /", null)]
    [InlineData("OpenUrl", "", null)]
    [InlineData("ShowBanner", "", null)]
    public void Web_pages_go_to_the_browser_and_anything_else_is_refused(string method, string arg, string? opened)
    {
        _activity.Call(method, arg);
        Assert.Equal(opened == null ? [] : [opened], _browser.Opened);
        Assert.Empty(_menu.Calls);
        Assert.Null(_clipboard.Text);
    }

    [Fact]
    public void Without_a_browser_a_page_only_logs()
    {
        _browser.Works = false;
        var log = new List<string>();
        Log.Written += log.Add;
        try
        {
            _activity.Call("Rate", "");
        }
        finally
        {
            // Log.Written is static and outlives the test. Removing log.Add works because two
            // delegates with the same target and method are equal.
            Log.Written -= log.Add;
        }
        Assert.Contains(log, l => l.Contains("no browser", StringComparison.Ordinal) && l.Contains("/rosewood/rate", StringComparison.Ordinal));
        Assert.Empty(_menu.Calls);
    }

    [Fact]
    public void Share_puts_the_text_on_the_clipboard_and_the_game_confirms_it()
    {
        _activity.Call("Share", "");
        Assert.Equal(Menus.SettingsMenuScript.ShareText(), _clipboard.Text);
        Assert.Contains("https://www.example.com/rosewood/rate", _clipboard.Text, StringComparison.Ordinal);
        Assert.Equal(["ShareCopied"], _menu.Calls);
        Assert.Contains(_events, e => e.Kind == "shared");
        Assert.Empty(_browser.Opened);
    }

    [Fact]
    public void The_exit_dialog_is_the_games_own_question()
    {
        _activity.Call("show_custom_exit", "str");
        Assert.Equal(["ShowExitMenu str"], _menu.Calls);
        // The call only asks; quitting is left to the player's answer.
        Assert.False(_host.QuitRequested);
    }
}
