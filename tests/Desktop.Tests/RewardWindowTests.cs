using System.Text.Json;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// The rewards in the window, driven by --script under a virtual X screen over three starts of one data folder:
/// the diamond shop's trailer watched to the end and one closed early, the four follow rewards, the daily reward on
/// the next day (and not again later that day), and the play statistics turned off.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class RewardWindowTests
{
    const string Start = """
        wait-for Continue 30
        tap Continue

        """;

    const string FirstStart = Start + """
        wait-for Confirm 10
        tap Confirm

        """;

    const string WatchToTheEnd = """
        tap ChapterList/DiamondCounter
        wait-for "Watch a trailer" 10
        tap ShopDiamond/Panel/WatchVideoButton
        tap Watch
        wait-for PromoCloseButton 5
        wait-for "Thanks for watching!" 30
        tap VideoCompletedMenuDiamond/Panel/CloseButton

        """;

    const string FirstDay = FirstStart + "wait-for Download 60\n" + WatchToTheEnd + """
        tap ShopDiamond/Panel/WatchVideoButton
        tap Watch
        wait-for PromoCloseButton 5
        wait 2
        tap PromoCloseButton
        wait-for "The trailer ended early" 10
        tap VideoNotFinished/Panel/CloseButton
        tap ShopDiamond/Panel/FacebookButton
        wait-for "Thank you!" 5
        tap AfterRateOrLikeReward/Panel/CloseButton
        tap ShopDiamond/Panel/InstagramButton
        wait-for "Thank you!" 5
        tap AfterInstagram/Panel/CloseButton
        tap ShopDiamond/Panel/PinterestButton
        wait-for "Thank you!" 5
        tap AfterInstagram/Panel/CloseButton
        tap ShopDiamond/Panel/YoutubeButton
        wait-for "Thank you!" 5
        tap AfterRateOrLikeReward/Panel/CloseButton
        wait 2
        quit

        """;

    const string NextDay = Start + """
        wait-for "Daily reward" 10
        tap Collect
        wait 2.5
        tap SettingsButton
        tap StatisticsButton
        tap SettingsMenu/Panel/CloseButton
        quit

        """;

    // The third start also asks for a rating, once every third start.
    const string LaterThatDay = Start + """
        wait-for "Enjoying Rosewood?" 10
        tap RateMenu/Panel/CloseButton
        wait-for Download 60

        """ + WatchToTheEnd + "quit\n";

    [SkippableFact]
    public void Trailers_follows_and_the_daily_reward_pay_once_each_and_statistics_stay_off_once_turned_off()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-rewards-");
        try
        {
            var data = Path.Combine(temp.FullName, "data");
            var analytics = Path.Combine(data, "analytics.jsonl");

            var first = Play(temp, data, "first", FirstDay, 0);
            // +4 diamonds for the trailer watched to the end, nothing for the one closed early, then the follows:
            // Facebook a key, Instagram and Pinterest a diamond each, YouTube a key.
            Assert.Equal([(5, 7), (5, 11), (6, 11), (6, 12), (6, 13), (7, 13)], Balances(first));
            Assert.Equal(4, first.Count(e => e.GetProperty("kind").GetString() == "link-opened"));
            Assert.Equal(["Video:diamonds", "Follow:facebook", "Follow:instagram", "Follow:pinterest", "Follow:youtube"], Statistics(analytics));

            // The next day the daily reward pays one key; the statistics are turned off.
            var next = Play(temp, data, "next", NextDay, 24);
            Assert.Equal((8, 13), Balances(next)[^1]);
            Assert.Contains(next, e => Panel(e) == "DailyReward");

            // Later that day: no daily reward, and a trailer watched pays but is not written down.
            var later = Play(temp, data, "later", LaterThatDay, 30);
            Assert.DoesNotContain(later, e => Panel(e) == "DailyReward");
            Assert.Contains(later, e => Panel(e) == "RateMenu");
            Assert.Equal((8, 17), Balances(later)[^1]);
            Assert.Equal(["Video:diamonds", "Follow:facebook", "Follow:instagram", "Follow:pinterest", "Follow:youtube", "Daily:1"], Statistics(analytics));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    static string? Panel(JsonElement e) =>
        e.GetProperty("kind").GetString() == "panel-shown" ? e.GetProperty("name").GetString() : null;

    static List<(int Gems, int Diamonds)> Balances(List<JsonElement> events) =>
        events.Where(e => e.GetProperty("kind").GetString() == "balance")
            .Select(e => (e.GetProperty("gems").GetInt32(), e.GetProperty("diamonds").GetInt32())).ToList();

    static List<string> Statistics(string file) =>
        File.ReadAllLines(file).Select(l => JsonDocument.Parse(l).RootElement)
            .Select(e => e.GetProperty("name").GetString() + e.GetProperty("value").GetString()).ToList();

    static List<JsonElement> Play(DirectoryInfo temp, string data, string name, string script, double clockAhead)
    {
        var file = Path.Combine(temp.FullName, name + ".script");
        var events = Path.Combine(temp.FullName, name + ".jsonl");
        File.WriteAllText(file, script);
        var (exitCode, output) = VirtualScreen.RunGame(
            ["--data-dir", data, "--script", file, "--events", events, "--clock-ahead", clockAhead.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seconds", "150"],
            TimeSpan.FromSeconds(160), new Dictionary<string, string> { ["ROSEWOOD_BROWSER"] = "none" });
        Assert.True(exitCode == 0, $"{name}: exit code {exitCode}:\n{output}");
        return File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }
}
