using System.Text.Json.Nodes;
using Rosewood.Tests;

namespace Rosewood.StoryBuild.Tests;

public class HeadlessSpeedTests
{
    /// <summary>A chain of <paramref name="n"/> lines of speech in one room.</summary>
    static string Chain(int n)
    {
        var passages = new JsonArray(
            new JsonObject { ["name"] = "Start", ["text"] = "go\n[[Room]]", ["links"] = new JsonArray(new JsonObject { ["name"] = "Room" }) },
            new JsonObject { ["name"] = "Room", ["tags"] = new JsonArray("CHANGE"), ["text"] = "ROOM$HELEN\n\n[[P0]]", ["links"] = new JsonArray(new JsonObject { ["name"] = "P0" }) });
        for (var i = 0; i < n; i++)
        {
            var next = i + 1 < n ? $"P{i + 1}" : "CHAPTEREND";
            passages.Add(new JsonObject { ["name"] = $"P{i}", ["text"] = $"HELEN: Line {i}.\n\n[[{next}]]", ["links"] = new JsonArray(new JsonObject { ["name"] = next }) });
        }
        passages.Add(new JsonObject { ["name"] = "CHAPTEREND", ["text"] = "Narrator: The end." });
        return new JsonObject { ["passages"] = passages }.ToJsonString();
    }

    /// <summary>
    /// A frame costs what is on screen, not every passage of the chapter's tree: four times the passages take
    /// about four times as long to play (the walk over every passage each frame made it nearly forty).
    /// </summary>
    [Fact]
    public void Playing_takes_time_in_proportion_to_the_chapter()
    {
        double Seconds(int n)
        {
            var chapter = StoryImport.ImportText(Chain(n), "en", 1, out var error) ?? throw new InvalidOperationException(error);
            // CPU time of this thread, not the wall clock: other tests and processes share the machine.
            return ThreadCpuTime.Least(3, () =>
            {
                var result = new HeadlessStoryRun { Chapter = chapter }.Run(TextWriter.Null);
                Assert.True(result.ReachedEnd, result.Problem);
            });
        }
        Seconds(50);
        var ratio = Seconds(1600) / Seconds(400);
        // Linear is 4, the walk over every passage made it 37; the margin is for a loaded machine.
        Assert.True(ratio < 12, $"1,600 passages took {ratio:0.0} times as long to play as 400");
    }
}
