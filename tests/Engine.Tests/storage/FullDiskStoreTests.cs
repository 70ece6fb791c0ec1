using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

/// <summary>Saves on a disk with no room: refused before they start, the saved file and its backup left whole.</summary>
public class FullDiskStoreTests
{
    [Fact]
    public void A_save_that_would_leave_less_than_the_margin_is_not_started()
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path);
        store.SetInt("gems", 1);
        Assert.True(store.Save());
        store.SetInt("gems", 2);
        Assert.True(store.Save());
        var path = dir.File(KeyValueStore.FileName);
        var saved = File.ReadAllBytes(path);
        var backup = File.ReadAllBytes(path + ".bak");
        Log.Clear();

        // 100 KiB left: the save would leave less than the margin.
        store.FreeSpace = _ => 100 << 10;
        store.SetInt("gems", 3);
        Assert.False(store.Save());
        Assert.Equal(StoreProblemKind.DiskFull, store.Problem?.Kind);
        Assert.True(store.HasPendingChanges);
        Assert.Equal(saved, File.ReadAllBytes(path));
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length); // no temporary file was begun
        Assert.Single(Log.Lines, l => l.Contains("ErrorSaving: ", StringComparison.Ordinal) && l.Contains("KiB free", StringComparison.Ordinal));

        // The real disk asked: a margin above all it has refuses too, then a margin it has lets the save through.
        store.FreeSpace = DiskSpace.Free;
        store.FreeSpaceMargin = DiskSpace.Free(dir.Path)!.Value + (1L << 30);
        Assert.False(store.Save());
        Assert.Equal(saved, File.ReadAllBytes(path));
        store.FreeSpaceMargin = KeyValueStore.DefaultFreeSpaceMargin;
        Assert.True(store.Save());
        Assert.Null(store.Problem);
        Assert.Equal(3, ReopenedGems(dir.Path));
    }

    [Fact]
    public void A_disk_that_does_not_say_its_room_is_written_as_before()
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path);
        store.FreeSpace = _ => null;
        store.SetInt("gems", 4);
        Assert.True(store.Save());
        Assert.Equal(4, ReopenedGems(dir.Path));
    }

    [SkippableFact]
    public void On_a_really_full_disk_saves_fail_cleanly_and_resume_once_there_is_room()
    {
        using var disk = SmallDisk.TryMount(256);
        Skip.If(disk == null, "full-disk test skipped: this machine does not let the tests mount a small disk");
        var store = KeyValueStore.Open(disk.Path);
        store.FreeSpaceMargin = 16 << 10;
        store.SetInt("gems", 1);
        store.SetString("playerName", "Lea");
        Assert.True(store.Save());
        var path = Path.Combine(disk.Path, KeyValueStore.FileName);
        var saved = File.ReadAllBytes(path);
        var filler = disk.Fill();

        // Told by the room the disk reports, before anything is written.
        store.SetInt("gems", 2);
        Assert.False(store.Save());
        Assert.Equal(StoreProblemKind.DiskFull, store.Problem?.Kind);
        Assert.Equal(saved, File.ReadAllBytes(path));

        // Told by the write itself where the disk does not say its room.
        store.FreeSpace = _ => null;
        Assert.False(store.Save());
        Assert.Equal(StoreProblemKind.DiskFull, store.Problem?.Kind);
        Assert.Equal(saved, File.ReadAllBytes(path));
        Assert.Equal(["filler", KeyValueStore.FileName], Directory.GetFiles(disk.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // Room again: the next save goes through and the problem is over.
        store.FreeSpace = DiskSpace.Free;
        File.Delete(filler);
        Assert.True(store.Save());
        Assert.Null(store.Problem);
        Assert.Equal(2, ReopenedGems(disk.Path));
    }

    static int ReopenedGems(string folder) => KeyValueStore.Open(folder).GetInt("gems");
}
