namespace Rosewood.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("rosewood-log-");
    readonly ManualLocalClock _clock = new(new DateTime(2026, 12, 25, 9, 30, 0));

    public void Dispose() => _temp.Delete(recursive: true);

    string PathOf(string name) => Path.Combine(_temp.FullName, name);

    [Fact]
    public void Lines_are_appended_with_the_time_and_a_later_run_goes_on_in_the_same_file()
    {
        using (var log = LogFile.Open(_temp.FullName, _clock, out _)!) log.Write("first run");
        _clock.Advance(TimeSpan.FromMilliseconds(1500));
        using (var log = LogFile.Open(_temp.FullName, _clock, out _)!) log.Write("second run: ünïcode ✓");
        Assert.Equal(["2026-12-25 09:30:00.000 first run", "2026-12-25 09:30:01.500 second run: ünïcode ✓"],
            File.ReadAllLines(PathOf(LogFile.FileName)));
    }

    [Fact]
    public void A_full_file_is_rotated_and_only_the_kept_number_of_old_files_stays()
    {
        const long cap = 1000;
        using (var log = LogFile.Open(_temp.FullName, _clock, out _, cap)!)
            for (var i = 0; i < 200; i++) log.Write($"line {i:000} " + new string('x', 40));

        var files = Directory.GetFiles(_temp.FullName).Select(f => Path.GetFileName(f)!).Order().ToArray();
        Assert.Equal([LogFile.FileName, LogFile.FileName + ".1", LogFile.FileName + ".2"], files);
        foreach (var f in files) Assert.InRange(new FileInfo(PathOf(f)).Length, 1, cap);
        // Newest last, nothing lost between the kept files: they hold the last lines in order.
        var kept = new[] { ".2", ".1", "" }.SelectMany(s => File.ReadAllLines(PathOf(LogFile.FileName + s))).ToArray();
        Assert.EndsWith("line 199 " + new string('x', 40), kept[^1]);
        var numbers = kept.Select(l => int.Parse(l.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Length), numbers);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_is_told()
    {
        File.WriteAllText(PathOf("file"), "");
        Assert.Null(LogFile.Open(PathOf("file"), _clock, out var error));
        Assert.StartsWith("cannot write the log file " + PathOf("file/" + LogFile.FileName), error);
    }
}
