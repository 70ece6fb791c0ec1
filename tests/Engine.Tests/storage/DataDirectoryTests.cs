/*
 * Checks where the game's data directory is and what GameFiles does inside it. The first test
 * covers DataDirectory.Resolve, which picks between an argument, an environment variable and the
 * platform's folder. The others write, read and delete through GameFiles in a TempDir, including
 * paths that lead out of the root and a write that cannot succeed.
 */
using Rosewood.Tests;
namespace Rosewood.Engine.Tests;

public sealed class DataDirectoryTests : IDisposable
{
    readonly TempDir _dir = new();
    /// <summary>
    /// The variable belongs to the whole process, so its value is kept before a test changes it and
    /// put back in Dispose. A null value there removes it again.
    /// </summary>
    readonly string? _oldEnv = Environment.GetEnvironmentVariable(DataDirectory.EnvironmentVariable);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, _oldEnv);
        _dir.Dispose();
    }

    [Fact]
    public void The_option_beats_the_environment_which_beats_the_platform_folder()
    {
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, _dir.File("from-env"));
        Assert.Equal(_dir.File("from-arg"), DataDirectory.Resolve(_dir.File("from-arg")));
        Assert.Equal(_dir.File("from-env"), DataDirectory.Resolve(null));
        // A blank option counts as none given, so the environment still decides.
        Assert.Equal(_dir.File("from-env"), DataDirectory.Resolve(" "));
        // Setting null removes the variable, which leaves only the platform folder to choose.
        Environment.SetEnvironmentVariable(DataDirectory.EnvironmentVariable, null);
        var platform = DataDirectory.Resolve(null);
        Assert.Equal(DataDirectory.PlatformDefault(), platform);
        if (OperatingSystem.IsLinux())
            Assert.True(platform.EndsWith("/rosewood", StringComparison.Ordinal), platform);
        // A relative option is resolved against the current directory, not against the platform
        // folder.
        Assert.Equal(Path.GetFullPath("relative/profile"), DataDirectory.Resolve("relative/profile"));
    }

    [Fact]
    public void Files_are_written_whole_deleted_and_kept_inside_the_data_directory()
    {
        var host = TestHosts.Create();
        host.DataFolder = _dir.Path;
        var files = host.Files;
        Assert.Equal(_dir.Path, files.Root);
        Assert.False(files.Exists("Chapters/en"));
        Assert.True(files.CreateDirectory("Chapters/en"));
        Assert.True(files.Exists("Chapters/en"));

        Assert.True(files.WriteAllBytes("Chapters/chapterIcons", [1, 2, 3], out var error), error);
        // An absolute path is accepted when it lies under the root. It names the same file as the
        // relative path above, so this write replaces the first one.
        Assert.True(files.WriteAllBytes(_dir.File("Chapters/chapterIcons"), [4, 5]));
        Assert.Equal([4, 5], files.ReadAllBytes("Chapters/chapterIcons"));
        // Exactly one file may remain after two writes; a leftover temporary file would show up
        // here.
        Assert.Equal(["chapterIcons"], Directory.GetFiles(_dir.File("Chapters")).Select(Path.GetFileName));
        Assert.True(files.WriteAllBytes("new/deeper/file", [9]));

        Assert.True(files.Delete("Chapters/chapterIcons"));
        Assert.True(files.Delete("Chapters/chapterIcons")); // missing is no error
        Assert.False(files.Exists("Chapters/chapterIcons"));

        // Drops earlier lines so that the refusal found at the end was logged by the loop below.
        Log.Clear();
        // The three ways out are climbing directly, climbing through a folder that exists, and an
        // absolute path elsewhere. Exists and ReadAllBytes answer false and null for them instead
        // of throwing.
        foreach (var escape in new[] { "../outside", "Chapters/../../outside", "/etc/passwd" })
        {
            Assert.False(files.WriteAllBytes(escape, [1], out error));
            Assert.Equal("path outside the data directory", error);
            Assert.False(files.Exists(escape));
            Assert.Null(files.ReadAllBytes(escape));
        }
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_dir.Path)!, "outside")));
        Assert.Contains(Log.Lines, l => l.StartsWith("GameFiles: refused path outside the data directory", StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_that_cannot_happen_reports_the_reason()
    {
        var files = new GameFiles(_dir.Path);
        // A plain file takes the name that the path needs as a folder, so creating "Chapters/en"
        // must fail. The failure comes back as false with a reason, not as an exception.
        File.WriteAllText(_dir.File("Chapters"), "a file where a folder should be");
        Assert.False(files.WriteAllBytes("Chapters/en/enchapter1", [1], out var error));
        Assert.False(string.IsNullOrEmpty(error));
        Assert.False(files.CreateDirectory("Chapters/en"));
    }
}
