/*
 * Drives the save-problem banner with real files in a temporary data folder. One test puts a
 * directory where the save file belongs, so writing fails until it is removed; the other starts on
 * a file that is not a store. Scene() opens the store and builds the main scene on it, so a
 * damaged file must be written before that call. Retries happen as frame time passes, which the
 * tests move on with RunFor.
 */
using Rosewood.Economy;
using Rosewood.Engine;
using Rosewood.Scenes;
using Rosewood.Stage;
using Rosewood.Tests;

namespace Rosewood.Game.Tests;

/// <summary>The banner of the main scene that tells the player progress is not being saved, and the retries behind it.</summary>
public sealed class StoreBannerTests : IDisposable
{
    readonly TempDir _data = new();

    public void Dispose()
    {
        ContentPackage.UnloadAllPackages();
        _data.Dispose();
    }

    (GameHost, StoreBanner) Scene()
    {
        var host = TestHosts.Create();
        host.DataFolder = _data.Path;
        host.Store = KeyValueStore.Open(_data.Path);
        RefScript.LoadBuiltInSprite = path => new Sprite(path, 2160, 1920);
        var scene = MainSceneBuilder.Build(host, StageFixture.StandInPiece);
        // One frame lets the banner show a problem the store already had when it was opened.
        host.RunFrame();
        return (host, scene.StoreBanner!);
    }

    [Fact]
    public void A_refused_save_shows_the_banner_with_the_folder_and_a_retry_that_succeeds_hides_it()
    {
        var (host, banner) = Scene();
        Assert.False(banner.Panel.ActiveInHierarchy);
        var blocker = Path.Combine(_data.Path, KeyValueStore.FileName);
        // The file must go first, because a directory cannot be created under the name of an
        // existing file.
        File.Delete(blocker);
        Directory.CreateDirectory(blocker); // a folder where the save file should be

        host.Store.SetInt(ProgressKeys.Diamond, 7);
        Progress.Flush();
        host.RunFrame();

        Assert.True(banner.Panel.ActiveInHierarchy);
        Assert.StartsWith("Progress cannot be saved", banner.Message.Text, StringComparison.Ordinal);
        Assert.Equal(_data.Path, banner.Folder.Text);

        // A tap hides it; the problem lasting shows nothing new.
        banner.Hide();
        // The extra half second makes sure a retry has come and failed while the directory is
        // still in the way.
        host.RunFor(StoreBanner.RetrySeconds + 0.5);
        Assert.False(banner.Panel.ActiveInHierarchy);

        Directory.Delete(blocker);
        host.RunFor(StoreBanner.RetrySeconds + 0.5);
        Assert.Null(host.Store.Problem);
        Assert.False(host.Store.HasPendingChanges);
        // Opened afresh from disk, so the 7 proves that the retry wrote the value and not just
        // that memory still holds it.
        Assert.Equal(7, KeyValueStore.Open(_data.Path).GetInt(ProgressKeys.Diamond));
        Assert.False(banner.Panel.ActiveInHierarchy);
    }

    [Fact]
    public void A_damaged_save_file_is_told_at_start_until_tapped()
    {
        File.WriteAllText(Path.Combine(_data.Path, KeyValueStore.FileName), "not a store");
        var (host, banner) = Scene();
        Assert.True(banner.Panel.ActiveInHierarchy);
        Assert.StartsWith("The save file was damaged", banner.Message.Text, StringComparison.Ordinal);
        banner.Hide();
        host.RunFrame();
        Assert.False(banner.Panel.ActiveInHierarchy);
    }
}
