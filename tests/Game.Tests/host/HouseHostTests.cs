/*
 * Tests three services of the desktop host, each on a fresh test host whose clock moves only when
 * the test runs it. The promo is played past its end and closed early to count its answers. The
 * analytics log is pointed at a temporary data folder, and its files are read back through Lines,
 * one JSON object per line. The shake is followed frame by frame through its offset and the host's
 * next due frame.
 */
using System.Text.Json;
using Rosewood.Economy;
using Rosewood.HostBridge;
using Rosewood.Scenes;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>What the desktop's host activity answers with: the promo, the analytics file and the shake.</summary>
public class HouseHostTests
{
    [Fact]
    public void The_promo_tells_its_end_once_however_it_ends_and_refuses_a_second_while_it_plays()
    {
        var host = TestHosts.Create();
        var promo = MainSceneBuilder.BuildHousePromo(host);
        var told = new List<bool>();
        Assert.True(promo.Play(rewarded: true, told.Add));
        Assert.False(promo.Play(rewarded: true, told.Add));
        // Stops 0.05 s before the end, where the promo must still be playing; the 0.1 s after it
        // then crosses the end.
        host.RunFor(HousePromo.Length - 0.05);
        Assert.True(promo.IsPlaying);
        host.RunFor(0.1);
        promo.Close(); // the close button in the frame after the end
        Assert.Equal([true], told);
        // The time scale must be back at 1 once the promo is over, or the game would go on at the
        // wrong speed.
        Assert.Equal(1f, host.Time.TimeScale);

        // The same promo can be played again after it has ended. Closed after 3 s it answers false
        // once, and neither the second Close nor the passing of the full length adds another
        // answer.
        Assert.True(promo.Play(rewarded: false, told.Add));
        host.RunFor(3);
        promo.Close();
        promo.Close();
        host.RunFor(HousePromo.Length);
        Assert.Equal([true, false], told);
        Assert.False(promo.Node.ActiveSelf);
    }

    /// <summary>
    /// A missing file reads as no lines, so callers need not check for it. Clone detaches each
    /// element from its JsonDocument, so it can be used without keeping the document.
    /// </summary>
    static List<JsonElement> Lines(string path) =>
        File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList() : [];

    [Fact]
    public void Analytics_are_lines_of_time_name_and_value_in_the_data_folder_and_nothing_when_turned_off()
    {
        using var data = new TempDir();
        var host = TestHosts.Create();
        host.DataFolder = data.Path;
        var log = new AnalyticsLog(host);
        // The three asterisks part the name from the value: "Dress:***3" is written as name
        // "Dress:" and value "3", and a call without them gets an empty value.
        log.Call("callFlurry", "Dress:***3");
        log.Call("callFlurry_single", "DailyReward");
        var lines = Lines(log.PathName);
        Assert.Equal(["Dress:|3", "DailyReward|"], lines.Select(l => l.GetProperty("name").GetString() + "|" + l.GetProperty("value").GetString()));
        Assert.Equal("2026-05-01T12:00:00+00:00", lines[0].GetProperty("time").GetString());

        Progress.AnalyticsOff = true;
        log.Call("callFlurry", "Hair:***1");
        Assert.Equal(2, Lines(log.PathName).Count);
    }

    [Fact]
    public void The_analytics_file_is_rotated_at_its_cap_keeping_the_newest_events()
    {
        using var data = new TempDir();
        var host = TestHosts.Create();
        host.DataFolder = data.Path;
        var log = new AnalyticsLog(host) { Cap = 400 };
        // Each event carries its number as its value, so the files show which of the twenty were
        // kept.
        for (var i = 0; i < 20; i++) log.Write("Eyes:", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.True(new FileInfo(log.PathName).Length <= 400);
        var rotated = Path.Combine(data.Path, AnalyticsLog.RotatedName);
        Assert.True(new FileInfo(rotated).Length <= 400);
        var kept = Lines(rotated).Concat(Lines(log.PathName)).Select(l => int.Parse(l.GetProperty("value").GetString()!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The rotated file is read first because it holds the older events. What is kept must be
        // an unbroken run up to the newest: with 7 kept, the values are 13 to 19.
        Assert.Equal(Enumerable.Range(20 - kept.Count, kept.Count), kept);
        Assert.Equal(19, kept[^1]);
    }

    [Fact]
    public void The_wardrobe_s_four_events_reach_the_analytics_file_through_the_host()
    {
        using var f = new RewardFixture();
        f.Scene.Story.Wardrobe.ContinueStory();
        var names = Lines(Path.Combine(f.DataFolder, AnalyticsLog.FileName)).Select(l => l.GetProperty("name").GetString());
        Assert.Equal(["Dress:", "Lips:", "Hair:", "Eyes:"], names);
    }

    [Fact]
    public void A_vibration_shakes_the_picture_asking_for_frames_only_while_it_shakes()
    {
        var host = TestHosts.Create();
        host.RunFrame();
        // An idle host has no next frame due, which it expresses as positive infinity.
        Assert.Equal(double.PositiveInfinity, host.NextFrameDue);
        var shake = ScreenShake.Of(host);
        shake.Vibrate();
        var moved = false;
        while (shake.IsShaking)
        {
            host.RunFrame();
            // The offset may be zero in a single frame, so it is enough that one frame of the
            // shake moved the picture.
            moved |= shake.Offset != System.Numerics.Vector2.Zero;
            // IsShaking is asked again because the frame just run may have ended the shake, and
            // then no further frame has to be due.
            if (shake.IsShaking) Assert.True(host.NextFrameDue <= host.Time.UnscaledTime, "the next frame is due at once");
        }
        Assert.True(moved);
        host.RunFrame();
        Assert.Equal(System.Numerics.Vector2.Zero, shake.Offset);
        Assert.Equal(double.PositiveInfinity, host.NextFrameDue);
    }
}
