/*
 * Plays the English chapter documents without a window, once under each of three language codes,
 * and checks the log and the run's event lines for scene items the stage couldn't resolve.
 * Chapters makes the rows from the files on disk; the test copies a document into a temporary
 * stories folder, imports it and runs it.
 */
using System.Globalization;
using Rosewood.Engine;
using Rosewood.Stage;
using Rosewood.Tests;

namespace Rosewood.StoryBuild.Tests;

/// <summary>The shipped chapters against the stage: every scene item is a character or a location the registry knows.</summary>
public class ShippedStoryStageTests
{
    public static TheoryData<string, int> Chapters()
    {
        var data = new TheoryData<string, int>();
        var english = ContentPaths.Combine("stories", "en");
        foreach (var file in Directory.EnumerateFiles(english, "CHAPTER*.txt").Order())
        {
            // The number is what follows "CHAPTER" in the file name; anything but digits there
            // throws and stops the rows from being made.
            var n = int.Parse(Path.GetFileNameWithoutExtension(file)["CHAPTER".Length..], CultureInfo.InvariantCulture);
            foreach (var lng in new[] { "en", "fr", "ar" }) data.Add(lng, n);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void Every_scene_item_of_a_shipped_chapter_is_a_character_or_a_location_with_its_picture(string lng, int chapter)
    {
        // The importer reads <stories>/<language>/CHAPTER<N>.txt; the English documents stand for every language.
        using var stories = new TempDir();
        Directory.CreateDirectory(Path.Combine(stories.Path, lng));
        File.Copy(ContentPaths.Combine("stories", "en", $"CHAPTER{chapter}.txt"), Path.Combine(stories.Path, lng, $"CHAPTER{chapter}.txt"));
        var data = new StoryImport(stories.Path).Import(lng, chapter, out var error);
        Assert.True(data != null, error);

        // A static hook, set before the run so that sprites come from the built-in resources.
        RefScript.LoadBuiltInSprite = Resources.LoadSprite;
        Log.Clear();
        var run = new HeadlessStoryRun { Chapter = data!, Language = "local_" + lng }.Run(TextWriter.Null);

        Assert.True(run.ReachedEnd, run.StuckAt);
        Assert.DoesNotContain(Log.Lines, l => l.StartsWith("INVALID ACTIVEATE", StringComparison.Ordinal));
        var locations = run.Lines.Where(l => l.Contains("\"event\":\"location\"", StringComparison.Ordinal)).ToList();
        // Without this, a run that reported no location would pass the loop below unchecked.
        Assert.NotEmpty(locations);
        foreach (var line in locations)
        {
            var key = System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("key").GetString()!;
            Assert.True(Resources.LoadSprite(LocationTable.BackgroundPath(key)) != null, $"no picture for {key}");
        }
    }
}
