using System.Buffers.Binary;
using System.Text.Json;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// Every screen of the main menu and the way back from each, played in the window by a script and watched through
/// the events and the sound device's output (OpenAL's wave file): the settings and each of their pages, a rename,
/// sound off (the device goes silent) and on again, sharing, the pages of the browser, the exit question with No,
/// then with Yes, which saves and closes the window by itself.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class WindowMenuTests
{
    [SkippableFact]
    public void A_script_walks_every_screen_of_the_main_menu_and_back_and_yes_to_the_exit_question_closes_the_window()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-menus-");
        try
        {
            string script = Path.Combine(temp.FullName, "menus.txt"), events = Path.Combine(temp.FullName, "events.jsonl"),
                data = Path.Combine(temp.FullName, "data"), wave = Path.Combine(temp.FullName, "device.wav"), config = Path.Combine(temp.FullName, "alsoft.conf");
            File.WriteAllText(config, $"[general]\ndrivers = wave\nfrequency = 44100\nchannels = stereo\nsample-type = int16\n\n[wave]\nfile = {wave}\n");
            File.WriteAllText(script, """
                wait-for Continue 30
                tap Continue
                wait-for Confirm 10
                tap Confirm
                wait-for SettingsButton 10
                # The menu's music plays a while before the sound goes off.
                wait 4
                tap SettingsButton
                wait-for "Privacy policy"
                tap RenameButton
                wait-for Save
                type Mara
                tap Save
                wait-for "Name saved."
                tap SoundButton
                wait 4
                tap SoundButton
                wait 4
                tap LanguageRowButton
                wait-for Italiano
                key Escape
                tap PrivacyButton
                wait-for OK
                tap OK
                tap ShareButton
                wait-for "Copied! Paste it anywhere to share Rosewood."
                tap RateButton
                tap MoreButton
                tap CloseButton
                key Escape
                wait-for "Quit Rosewood?"
                tap No
                key Escape
                wait-for "Quit Rosewood?"
                tap Yes
                """);
            var (exitCode, output) = VirtualScreen.RunGame(
                ["--data-dir", data, "--script", script, "--events", events, "--seconds", "170"],
                TimeSpan.FromSeconds(180),
                new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "wave", ["ALSOFT_CONF"] = config, ["ROSEWOOD_BROWSER"] = "none" });
            var told = File.Exists(events) ? File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
            var log = string.Join("\n", told.Select(e => e.ToString()));
            Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}\n{log}");

            // The game's log lines go to its log file in the data folder.
            var gameLog = Path.Combine(data, "rosewood.log");
            var logged = File.Exists(gameLog) ? File.ReadAllText(gameLog) : output;

            static string Kind(JsonElement e) => e.GetProperty("kind").GetString()!;
            static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
            static double Time(JsonElement e) => e.GetProperty("time").GetDouble();
            int Count(string kind, string name) => told.Count(e => Kind(e) == kind && Text(e, "name") == name);

            // Every page was shown and hidden again; the exit question twice.
            foreach (var page in new[] { "SettingsMenu", "RenameMenu", "LanguagesMenu", "InfoMenu" })
                Assert.True(Count("panel-shown", page) == 1 && Count("panel-hidden", page) == 1, page + ":\n" + log);
            Assert.Equal(2, Count("panel-shown", "ExitMenu"));
            // Yes ended the game in the frame it was let go (so that step is never told done), by itself: the
            // script has no quit, and the run is far from its --seconds.
            Assert.Equal("wait-for \"Quit Rosewood?\"", Text(told.Last(e => Kind(e) == "step"), "step"));
            Assert.Matches(@"(?m)\bQuit\r?$", logged);
            Assert.True(Time(told[^1]) < 120, log);
            Assert.Contains(told, e => Kind(e) == "store-flushed");

            // The rename was saved, and flushed before the window closed.
            Assert.Equal("Mara", KeyValueStore.Open(data).GetString("playerName"));

            // Sharing put the text on the clipboard; rating and more games asked for their pages (no browser here: a log line).
            Assert.Contains(told, e => Kind(e) == "shared" && Text(e, "text")!.Contains("https://www.example.com/rosewood/rate", StringComparison.Ordinal));
            Assert.Equal(["https://www.example.com/rosewood/rate", "https://www.example.com/rosewood/more"],
                told.Where(e => Kind(e) == "link-opened").Select(e => Text(e, "address")));
            Assert.Contains("no browser to open https://www.example.com/rosewood/rate", logged, StringComparison.Ordinal);

            // Sound off, then on: the device is silent in between and plays again after.
            var sound = told.Where(e => Kind(e) == "sound").ToList();
            Assert.Equal([false, true], sound.Select(e => e.GetProperty("on").GetBoolean()));
            Skip.If(!File.Exists(wave), "the sound part skipped: OpenAL's wave output did not open:\n" + output);
            var pcm = ReadPcm16(File.ReadAllBytes(wave));
            // The device's file ends when the window closes, just after Yes: count the events' times back from there.
            var end = Time(told.Last(e => Kind(e) == "step"));
            double Device(double eventTime) => pcm.Length / 2 / 44100.0 - (end - eventTime);
            double off = Device(Time(sound[0])), on = Device(Time(sound[1]));
            var before = Rms(pcm, off - 2.5, off - 0.5);
            var silent = Rms(pcm, off + 0.5, on - 0.5);
            var again = Rms(pcm, on + 1.0, on + 3.0);
            Assert.True(before > 0.005, $"no music before the sound went off (RMS {before:0.0000})");
            Assert.True(silent < 0.0005, $"sound while it is off (RMS {silent:0.0000})");
            Assert.True(again > 0.005, $"no sound once it is on again (RMS {again:0.0000})");
        }
        finally
        {
            try { temp.Delete(recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The interleaved 16-bit samples of a wave file's data chunk.</summary>
    static short[] ReadPcm16(byte[] file)
    {
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            if (id == "data")
            {
                // A file cut off by the closing window has a size that runs past its end.
                var length = Math.Min(size, file.Length - at - 8) / 2;
                var samples = new short[length];
                for (var i = 0; i < length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(at + 8 + i * 2));
                return samples;
            }
            at += 8 + size;
        }
        return [];
    }

    /// <summary>Root mean square of both channels between two times, in full scale.</summary>
    static double Rms(short[] pcm, double from, double to)
    {
        int a = Math.Max(0, (int)(from * 44100) * 2), b = Math.Min(pcm.Length, (int)(to * 44100) * 2);
        if (b <= a) return 0;
        double sum = 0;
        for (var i = a; i < b; i++) sum += (pcm[i] / 32768.0) * (pcm[i] / 32768.0);
        return Math.Sqrt(sum / (b - a));
    }
}
