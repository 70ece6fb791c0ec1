namespace Rosewood.Desktop.Tests;

/// <summary>
/// Counts, not times: a screen where nothing moves makes no picture, glyph or layout again, and its frames change
/// only with the idles of the characters standing there.
/// </summary>
public class StillScreenTests
{
    public static TheoryData<string> Screens => new(StillScreens.All);

    /// <summary>Frames a second one idle character may change: its blinks and its breath in whole steps.</summary>
    const int IdleChangesPerSecond = 6;

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_still_screen_makes_nothing_and_changes_only_with_the_idles_of_the_cast(string screen)
    {
        StillScreens.Open(screen, host =>
        {
            using var watch = new FrameWatch(host);
            watch.Run(60);
            watch.Reset();
            const int seconds = 8;
            watch.Run(seconds * 60);
            Assert.True(watch is { PicturesRasterised: 0, TexturesUploaded: 0, GlyphsFirstAsked: 0, TextMeasured: 0 }, watch.ToString());
            Assert.True(watch.FramesChanged <= watch.CharactersOnStage * IdleChangesPerSecond * seconds,
                $"{watch.CharactersOnStage} characters on stage: {watch}");
        });
    }
}
