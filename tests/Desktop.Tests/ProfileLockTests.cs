/*
 * Checks that a data folder has one holder at a time, first inside one process through
 * Program.TakeProfile, then between the test and a real second game process. The second test saves
 * a store, takes the lock itself and starts the game on the same folder, then compares the exit
 * code, the message and the files.
 */
using System.Diagnostics;
using Rosewood.Engine;
namespace Rosewood.Desktop.Tests;

/// <summary>One game per data folder: a second one on the same profile says so and leaves the store alone.</summary>
public sealed class ProfileLockTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and no lock or store
    /// carries over.
    /// </summary>
    readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("rosewood-profile-");

    public void Dispose() => _temp.Delete(recursive: true);

    [Fact]
    public void The_lock_is_held_once_and_free_again_when_let_go()
    {
        var options = new DesktopOptions { DataDir = _temp.FullName };
        // The lock is let go at the end of this block, which is what lets the last TakeProfile
        // succeed.
        using (var first = Program.TakeProfile(options, TextWriter.Null, out var exitCode))
        {
            Assert.NotNull(first);
            Assert.Equal(0, exitCode);
            var error = new StringWriter();
            Assert.Null(Program.TakeProfile(options, error, out exitCode));
            Assert.Equal(4, exitCode);
            Assert.StartsWith($"Rosewood: the profile in {_temp.FullName} is in use by another Rosewood; close it first", error.ToString(), StringComparison.Ordinal);
        }
        using var again = Program.TakeProfile(options, TextWriter.Null, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public async Task A_second_game_on_a_profile_in_use_exits_before_touching_its_store()
    {
        var store = KeyValueStore.Open(_temp.FullName);
        store.SetInt("gems", 41);
        Assert.True(store.Save());
        var before = File.ReadAllBytes(Path.Combine(_temp.FullName, KeyValueStore.FileName));
        using var running = ProfileLock.TryTake(_temp.FullName, out _, out _);
        Assert.NotNull(running);

        var psi = new ProcessStartInfo("dotnet", [typeof(RosewoodGame).Assembly.Location, "--data-dir", _temp.FullName, "--seconds", "0"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(psi)!;
        // Reading of stderr starts before stdout is drained, so the game cannot block on a full
        // pipe.
        var stderr = game.StandardError.ReadToEndAsync();
        await game.StandardOutput.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await game.WaitForExitAsync(limit.Token);

        Assert.Equal(4, game.ExitCode);
        Assert.Contains("is in use by another Rosewood", await stderr, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(_temp.FullName, KeyValueStore.FileName)));
        // Names are sorted because the listing order is not guaranteed; the exact list also shows
        // that the second game left no extra file.
        Assert.Equal([KeyValueStore.FileName, ProfileLock.FileName], Directory.GetFiles(_temp.FullName).Select(Path.GetFileName).Order());
    }
}
