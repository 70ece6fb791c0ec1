using Rosewood.Chapters;
using Rosewood.Engine;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// Counts, not times: a screen where nothing moves makes no picture, glyph or layout again, and its frames change
/// only with the idles of the characters standing there.
/// </summary>
public class StillScreenTests
{
    public static TheoryData<string> Screens => new(StillScreens.All);

    /// <summary>Frames a second one idle character may change: its blinks and its breath in whole steps.</summary>
    const int IdleChangesPerSecond = 3;

    /// <summary>Frames one turn of the home's cross-promotion carousel may change: a page's width in whole pixels.</summary>
    const int FramesPerCarouselTurn = 45;

    /// <summary>What the home's carousel may change in so many seconds: a turn every two seconds at most.</summary>
    static int CarouselChanges(string screen, double seconds) =>
        screen == StillScreens.Home ? (int)(seconds / Widgets.ScrollSnapRect2.AutoPageSeconds + 1) * FramesPerCarouselTurn : 0;

    /// <summary>The home's carousel has turned through every page once, so its pictures and glyphs are all made.</summary>
    static void WarmUp(FrameWatch watch, string screen) => watch.Run(screen == StillScreens.Home ? 16 * 60 : 60);

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_still_screen_makes_nothing_and_changes_only_with_the_idles_of_the_cast(string screen)
    {
        StillScreens.Open(screen, host =>
        {
            using var watch = new FrameWatch(host);
            WarmUp(watch, screen);
            watch.Reset();
            const int seconds = 8;
            watch.Run(seconds * 60);
            Assert.True(watch is { PicturesRasterised: 0, TexturesUploaded: 0, GlyphsFirstAsked: 0, TextMeasured: 0 }, watch.ToString());
            // Blinks and breaths do not line up with the window: a second's worth may be in flight at its ends.
            Assert.True(watch.FramesChanged <= watch.CharactersOnStage * IdleChangesPerSecond * (seconds + 1) + CarouselChanges(screen, seconds),
                $"{watch.CharactersOnStage} characters on stage: {watch}");
        });
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_still_screen_sleeps_between_the_frames_its_idles_change(string screen)
    {
        StillScreens.Open(screen, host =>
        {
            using var watch = new FrameWatch(host);
            watch.RunAsWindow(1);
            watch.Reset();
            watch.RunAsWindow(20);
            // Each change is followed by two quiet frames at most before the loop sleeps; with nobody on stage
            // nothing is due at all, but for the home's carousel, whose next turn is due within two seconds.
            Assert.True(watch.Frames <= 3 * watch.FramesChanged, $"{watch.Frames} frames run: {watch}");
            if (watch.CharactersOnStage == 0 && screen != StillScreens.Home) Assert.Equal((0, double.PositiveInfinity), (watch.Frames, host.NextFrameDue));
            if (screen == StillScreens.Home) Assert.InRange(host.NextFrameDue, host.Time.UnscaledTime, host.Time.UnscaledTime + 2.01);
        });
    }

    [Fact]
    public void A_waiting_chapter_wakes_the_chapter_list_once_a_second_for_its_countdown()
    {
        StillScreens.Open(StillScreens.Home, host =>
        {
            // Chapter 1 finished a minute ago: chapter 2, downloaded already, waits five hours.
            StillScreens.WaitForChapterServer(host);
            var clock = new ManualLocalClock(host.LocalClock.Now);
            host.LocalClock = clock;
            Economy.Progress.SetChapterUnlocked(1);
            Economy.Progress.SetUnlockTime(1, clock.Now + TimeSpan.FromHours(5), clock);
            var kept = ChapterStorage.PackagePath(host.DataFolder, "en", 2);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.Copy(Path.Combine(host.DataFolder, EmbeddedChapterServer.FolderName, "upload", "stories", "teststory",
                ChapterServerLayout.ChapterPackage("en", 2)), kept);
        }, host =>
        {
            // The countdown alone: the carousel is held still.
            foreach (var carousel in host.FindAll<Widgets.ScrollSnapRect2>()) carousel.Enabled = false;
            using var watch = new FrameWatch(host);
            watch.RunAsWindow(1);
            watch.Reset();
            watch.RunAsWindow(10);
            Assert.True(watch.FramesChanged is >= 9 and <= 11, watch.ToString());
            Assert.True(watch.Frames <= 3 * watch.FramesChanged + 3, watch.ToString());
        });
    }
}
