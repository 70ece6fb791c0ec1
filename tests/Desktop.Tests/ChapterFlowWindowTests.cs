using System.Net;
using System.Text.Json;
using Rosewood.ChapterServer;
using Rosewood.Engine;
using Rosewood.StoryBuild;

namespace Rosewood.Desktop.Tests;

/// <summary>
/// A chapter finished in the window and the next one bought, driven by --script under a virtual X screen against a
/// chapter server of two short chapters: the chapter's real end, the chapter-done menu and its key, the next
/// chapter's wait, "Unlock now" with too few keys (the shop, nothing charged), then, with enough keys after a
/// restart, "Unlock now" opening the chapter at once for its price.
/// </summary>
[Collection(nameof(WindowSmokeTests))]
public class ChapterFlowWindowTests
{
    static string Chapter(string intro, string first, string last) => $$"""
        {"passages": [
          {"name": "Start", "text": "go\n[[Intro]]", "links": [{"name": "Intro"}]},
          {"name": "Intro", "text": "Narrator: {{intro}}\n\n[[Room]]", "links": [{"name": "Room"}]},
          {"name": "Room", "tags": ["CHANGE"], "text": "ROOM$TANIA\n\n[[Line]]", "links": [{"name": "Line"}]},
          {"name": "Line", "text": "TANIA: {{first}}\n\n[[CHAPTEREND]]", "links": [{"name": "CHAPTEREND"}]},
          {"name": "CHAPTEREND", "text": "Narrator: {{last}}\n\n[[Start]]", "links": [{"name": "Start"}]}
        ]}
        """;

    [SkippableFact]
    public void Finishing_chapter_one_offers_chapter_two_behind_its_wait_and_unlock_now_charges_its_price_once_or_opens_the_shop()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-flow-");
        try
        {
            using var server = Serve(temp);
            var data = Path.Combine(temp.FullName, "data");

            // A first start: chapter 1 downloaded and read to its end. The chapter-done menu's download of chapter 2
            // starts by itself; its play button then leads to the wait, and 6 keys do not buy it.
            var first = Play(temp, server, data, "first", """
                wait-for Continue 20
                tap Continue
                wait-for Confirm 10
                tap Confirm
                wait-for Download | Play 60
                tap Download | Play
                wait-for Play 60
                tap Play
                wait-for "Monday morning." 60
                wait-still
                tap 540,960
                wait-for "What a first day." 60
                wait-still
                tap 540,960
                wait-for "The end of chapter one." 30
                wait-still
                tap 540,960
                wait-for "Chapter complete!" 30
                wait-for "Play next chapter" 60
                tap Play next chapter
                wait-for "Unlock now" 30
                tap BuyButton
                wait-for "Not enough keys" 10
                wait 0.5
                quit
                """);
            var log = string.Join("\n", first);
            Assert.True(first.Exists(e => Kind(e) == "panel-shown" && Text(e, "name") == "ChapterDoneMenu"), log);
            Assert.True(first.Exists(e => Kind(e) == "download-done" && Text(e, "package") == "enchapter2"), log);
            // From the step before the tap on Unlock now: an event is told when its frame ends, the step after it.
            var buy = first.FindIndex(e => Kind(e) == "step" && e.GetProperty("line").GetInt32() == 21);
            Assert.True(first.Skip(buy).Any(e => Kind(e) == "panel-shown" && Text(e, "name") == "ShopPanel"), log);
            Assert.Equal(6, Gems(first)); // the five of a first start and the chapter's key; nothing charged
            Assert.DoesNotContain(first.Skip(buy), e => Kind(e) == "balance");
            var store = KeyValueStore.Open(data);
            Assert.Equal((6, 1, 0), (store.GetInt("gems"), store.GetInt("chapterUnlocked1"), store.GetInt("chapterBought1")));

            // More keys, a restart: chapter 2 still waits on its tile; Unlock now opens it at once and takes 10.
            store.SetInt("gems", 23);
            store.SetInt("rated", 1); // no rate-us question in the way
            Assert.True(store.Save());
            var second = Play(temp, server, data, "second", """
                wait-for Continue 20
                tap Continue
                wait-for Chapter2/Timer 30
                tap Chapter2/Timer
                wait-for "Unlock now" 30
                tap BuyButton
                wait-for "Chapter two begins." 60
                quit
                """);
            Assert.Equal(13, Gems(second));
            Assert.Single(second, e => Kind(e) == "balance" && e.GetProperty("gems").GetInt32() != 23);
            store = KeyValueStore.Open(data);
            Assert.Equal((13, 1, 0), (store.GetInt("gems"), store.GetInt("chapterBought1"), store.GetInt("hasActiveTimer")));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    [SkippableFact]
    public void A_chapter_left_half_way_asks_on_the_next_start_and_continue_resumes_where_it_was_and_start_over_from_the_first_line()
    {
        var temp = Directory.CreateTempSubdirectory("rosewood-resume-");
        try
        {
            using var server = Serve(temp);
            var data = Path.Combine(temp.FullName, "data");
            // Chapter 1 left at its line, after the room it switched to stored it as the place to come back to.
            Play(temp, server, data, "leave", """
                wait-for Continue 20
                tap Continue
                wait-for Confirm 10
                tap Confirm
                wait-for Download | Play 60
                tap Download | Play
                wait-for Play 60
                tap Play
                wait-for "Monday morning." 60
                wait-still
                tap 540,960
                wait-for "What a first day." 60
                quit
                """);
            var store = KeyValueStore.Open(data);
            Assert.Equal("Room", store.GetString("lastPlayedPassage0"));
            // A player who declined to rate: the rate-us question of every third start stays away.
            store.SetInt("rated", 1);
            Assert.True(store.Save());

            const string Ask = """
                wait-for Continue 20
                tap Continue
                wait-for Play 30
                tap Play
                wait-for "Continue your story?" 30

                """;
            var resumed = Play(temp, server, data, "continue", Ask + """
                tap OptionsPanel/Panel/ContinueButton
                wait-for "What a first day." 60
                quit
                """);
            Assert.Equal(["Line"], Passages(resumed)); // back in the room at the line, not the morning before it
            Assert.Contains(resumed, e => Kind(e) == "panel-shown" && Text(e, "name") == "OptionsPanel");

            var again = Play(temp, server, data, "start-over", Ask + """
                tap StartOverButton
                wait-for "Monday morning." 60
                wait-still
                tap 540,960
                wait-for "What a first day." 60
                quit
                """);
            Assert.Equal(["Intro", "Line"], Passages(again));
            // Start over stored "Start" at once; the room's switch then stored itself again.
            Assert.Contains(again, e => Kind(e) == "step" && Text(e, "step") == "tap StartOverButton");
            Assert.Equal("Room", KeyValueStore.Open(data).GetString("lastPlayedPassage0"));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>Builds the two short chapters with the shipped tile pictures and serves them on loopback.</summary>
    static StaticFileServer Serve(DirectoryInfo temp)
    {
        var stories = Path.Combine(temp.FullName, "stories", "en");
        Directory.CreateDirectory(stories);
        File.WriteAllText(Path.Combine(stories, "CHAPTER1.txt"), Chapter("Monday morning.", "What a first day.", "The end of chapter one."));
        File.WriteAllText(Path.Combine(stories, "CHAPTER2.txt"), Chapter("Chapter two begins.", "Tuesday, then.", "The end of chapter two."));
        var site = Path.Combine(temp.FullName, "site");
        var built = new PackageBuilder
        {
            StoriesFolder = Path.Combine(temp.FullName, "stories"),
            OutputFolder = site,
            ArtFolder = ContentPaths.Combine("art", "chapters"),
            Languages = ["en"],
            Out = TextWriter.Null,
        }.Build();
        Assert.True(built.Ok, string.Join("\n", built.Errors));
        return new StaticFileServer(site, IPAddress.Loopback, 0).Start();
    }

    static List<string> Passages(List<JsonElement> told) =>
        told.Where(e => Kind(e) == "passage").Select(e => Text(e, "name")!).ToList();

    static List<JsonElement> Play(DirectoryInfo temp, StaticFileServer server, string data, string name, string script)
    {
        var (file, events) = (Path.Combine(temp.FullName, name + ".script"), Path.Combine(temp.FullName, name + ".jsonl"));
        File.WriteAllText(file, script);
        var (exitCode, output) = VirtualScreen.RunGame(
            ["--server", server.BaseUrl.ToString(), "--data-dir", data, "--script", file, "--events", events, "--seconds", "170"],
            TimeSpan.FromSeconds(180));
        var told = File.Exists(events) ? File.ReadAllLines(events).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
        Assert.True(exitCode == 0, $"{name}: exit code {exitCode}:\n{output}\n{string.Join("\n", told)}");
        return told;
    }

    static string Kind(JsonElement e) => e.GetProperty("kind").GetString()!;

    static string? Text(JsonElement e, string name) => e.TryGetProperty(name, out var v) ? v.GetString() : null;

    /// <summary>The key balance last told.</summary>
    static int Gems(List<JsonElement> told) => told.Last(e => Kind(e) == "balance").GetProperty("gems").GetInt32();
}
