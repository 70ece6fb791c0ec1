using System.Globalization;
using Rosewood.Tests;

namespace Rosewood.Engine.Tests;

public class KeyValueStoreTests
{
    [Fact]
    public void Absent_keys_read_defaults_and_writes_show_at_once()
    {
        var store = new KeyValueStore();
        Assert.Equal(0, store.GetInt("gems"));
        Assert.Equal(3, store.GetInt("nextId", 3));
        Assert.Equal("", store.GetString("playerName"));
        Assert.Equal(0f, store.GetFloat("volume"));
        Assert.False(store.HasKey("gems"));

        store.SetInt("gems", 5);
        store.SetString("playerName", "Lea");
        Assert.Equal(5, store.GetInt("gems"));
        Assert.True(store.HasKey("gems"));
        Assert.True(store.HasPendingChanges);
        // A key holds one kind; reading it as another kind gives the default.
        Assert.Equal("", store.GetString("gems"));
        store.SetString("gems", "many");
        Assert.Equal(0, store.GetInt("gems"));

        store.DeleteKey("gems");
        Assert.False(store.HasKey("gems"));
        store.DeleteAll();
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void Flushed_values_survive_a_reopened_store_and_unflushed_ones_do_not()
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path);
        store.SetInt("gems", 12);
        store.SetInt("chapterUnlocked10", 1);
        store.SetFloat("volume", 0.25f);
        store.SetString("playerName", "Ана ✓ لينا");
        store.SetString("Pay 5 diamonds: kiss him", "");
        Assert.True(store.Save());
        Assert.False(store.HasPendingChanges);
        store.SetInt("gems", 99); // never flushed

        var again = KeyValueStore.Open(dir.Path);
        Assert.Equal(12, again.GetInt("gems"));
        Assert.Equal(1, again.GetInt("chapterUnlocked10"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("Ана ✓ لينا", again.GetString("playerName"));
        Assert.True(again.HasKey("Pay 5 diamonds: kiss him"));
        Assert.Equal(5, again.Count);
        Assert.False(again.HasPendingChanges);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("one byte flipped")]
    [InlineData("empty")]
    public void An_unreadable_store_is_reported_kept_aside_and_replaced_by_the_backup(string damage)
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path);
        store.SetInt("gems", 1);
        store.Save();
        store.SetInt("gems", 2);
        store.Save(); // the backup now holds gems = 1
        var path = dir.File(KeyValueStore.FileName);
        var good = File.ReadAllBytes(path);
        var broken = damage switch
        {
            "garbage" => "{\"gems\": 2}"u8.ToArray(),
            "truncated" => good[..(good.Length / 2)],
            "one byte flipped" => Flip(good, good.Length / 2),
            _ => [],
        };
        File.WriteAllBytes(path, broken);
        Log.Clear();

        var reopened = KeyValueStore.Open(dir.Path);

        Assert.Equal(1, reopened.GetInt("gems"));
        var line = Assert.Single(Log.Lines, l => l.Contains("is unreadable"));
        Assert.Contains("starting from the backup", line);
        var aside = Directory.GetFiles(dir.Path, KeyValueStore.FileName + ".unreadable-*");
        Assert.Equal(broken, File.ReadAllBytes(Assert.Single(aside)));
        // The user's broken file is still where it was until the game flushes again.
        Assert.Equal(broken, File.ReadAllBytes(path));

        // That flush replaces it without making the broken file the backup.
        reopened.SetInt("gems", 3);
        Assert.True(reopened.Save());
        File.WriteAllBytes(path, broken);
        Assert.Equal(1, KeyValueStore.Open(dir.Path).GetInt("gems"));
    }

    [Fact]
    public void An_unreadable_store_without_a_backup_starts_empty_and_keeps_the_file()
    {
        using var dir = new TempDir();
        var path = dir.File(KeyValueStore.FileName);
        File.WriteAllText(path, "not a store");
        Log.Clear();

        var store = KeyValueStore.Open(dir.Path);

        Assert.Equal(0, store.Count);
        Assert.False(store.HasPendingChanges);
        Assert.Contains(Log.Lines, l => l.StartsWith("WARNING KeyValueStore: ", StringComparison.Ordinal) && l.Contains("starting with an empty store"));
        // Nothing is written until the game flushes: the unreadable file stays where it was, its copy beside it.
        Assert.Equal("not a store", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".bak"));
        store.SetInt("gems", 5);
        Assert.True(store.Save());
        store.SetInt("gems", 6);
        Assert.True(store.Save());

        // The unreadable file never became the backup, and its copy outlives the flushes.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "*.unreadable-*"));
        Assert.Equal("not a store", File.ReadAllText(aside));
        Assert.Equal(5, ReadFile(path + ".bak").GetInt("gems"));
        Assert.Equal(6, KeyValueStore.Open(dir.Path).GetInt("gems"));
    }

    [Fact]
    public void A_store_file_that_cannot_be_read_is_never_written_over_and_saving_resumes_once_it_reads()
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path);
        store.SetInt("gems", 1);
        store.Save();
        store.SetInt("gems", 2);
        store.Save(); // the backup holds gems = 1, the file gems = 2
        var path = dir.File(KeyValueStore.FileName);
        var file = File.ReadAllBytes(path);
        var backup = File.ReadAllBytes(path + ".bak");
        KeyValueStore reopened;
        // Held without sharing, the file refuses every reader, as a file of another user does.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            reopened = KeyValueStore.Open(dir.Path);
            Assert.Equal(1, reopened.GetInt("gems")); // played on from the backup, in memory
            Assert.Equal(StoreProblemKind.Unreadable, reopened.Problem?.Kind);
            Assert.Equal(dir.Path, reopened.Problem?.Folder);
            for (var i = 0; i < 3; i++)
            {
                reopened.SetInt("gems", 10 + i);
                Assert.False(reopened.Save());
            }
            Assert.True(reopened.HasPendingChanges);
            Assert.Empty(Directory.GetFiles(dir.Path, "*.unreadable-*"));
        }
        Assert.Equal(file, File.ReadAllBytes(path));
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));

        // Once the file reads again it is kept aside, and the progress of this run is saved.
        Assert.True(reopened.Save());
        Assert.Null(reopened.Problem);
        Assert.Equal(file, File.ReadAllBytes(Assert.Single(Directory.GetFiles(dir.Path, "*.unreadable-*"))));
        Assert.Equal(backup, File.ReadAllBytes(path + ".bak"));
        Assert.Equal(12, KeyValueStore.Open(dir.Path).GetInt("gems"));
    }

    [Fact]
    public void Store_problems_are_told_by_kind_with_the_folder_and_cleared_by_a_good_save()
    {
        using var dir = new TempDir();
        // A file where the data folder should be.
        var blocked = dir.File("profile");
        File.WriteAllText(blocked, "");
        var store = KeyValueStore.Open(Path.Combine(blocked, "sub"));
        Assert.Equal(StoreProblemKind.FolderIsFile, store.Problem?.Kind);
        Assert.Equal(Path.Combine(blocked, "sub"), store.Problem?.Folder);
        store.SetInt("gems", 1);
        Assert.False(store.Save());
        Assert.Equal(StoreProblemKind.FolderIsFile, store.Problem?.Kind);

        // A folder where the store file should be: saves are refused until it is gone.
        var folder = dir.File("other");
        Directory.CreateDirectory(Path.Combine(folder, KeyValueStore.FileName));
        store = KeyValueStore.Open(folder);
        var told = new List<StoreProblem?>();
        store.ProblemChanged += told.Add;
        store.SetInt("gems", 1);
        Assert.False(store.Save());
        Assert.False(store.Save()); // the same problem is told once
        Assert.Equal(StoreProblemKind.SavesRefused, store.Problem?.Kind);
        Directory.Delete(Path.Combine(folder, KeyValueStore.FileName));
        Assert.True(store.Save());
        Assert.Null(store.Problem);
        Assert.Equal([StoreProblemKind.SavesRefused, (StoreProblemKind?)null], told.Select(p => p?.Kind));

        // A damaged file kept aside is told, and stays told after the next good save: the player has not seen it yet.
        File.WriteAllText(Path.Combine(folder, KeyValueStore.FileName), "not a store");
        store = KeyValueStore.Open(folder);
        Assert.Equal(StoreProblemKind.Damaged, store.Problem?.Kind);
        store.SetInt("gems", 2);
        Assert.True(store.Save());
        Assert.Equal(StoreProblemKind.Damaged, store.Problem?.Kind);
    }

    [Theory]
    [InlineData(28, "write failed", -1, StoreProblemKind.DiskFull)] // ENOSPC
    [InlineData(unchecked((int)0x80070070), "write failed", -1, StoreProblemKind.DiskFull)] // disk full on Windows
    [InlineData(unchecked((int)0x80070027), "write failed", -1, StoreProblemKind.DiskFull)] // end of a full disk's handle
    [InlineData(0, "No space left on device", -1, StoreProblemKind.DiskFull)] // the system's words without its code
    [InlineData(0, "Espace insuffisant sur le disque.", 300, StoreProblemKind.DiskFull)] // no code, words unknown: the disk has no room
    [InlineData(0, "write failed", 1L << 30, StoreProblemKind.SavesRefused)] // room enough: something else refused it
    [InlineData(0, "write failed", -1, StoreProblemKind.SavesRefused)] // the disk does not say
    [InlineData(5, "write failed", 300, StoreProblemKind.SavesRefused)] // access denied, on a nearly full disk
    public void A_failed_write_is_told_as_a_full_disk_only_when_it_is_one(int code, string message, long free, StoreProblemKind kind)
    {
        using var dir = new TempDir();
        var e = code == 0 ? new IOException(message) : new IOException(message, code);
        Assert.Equal(kind, KeyValueStore.KindOf(e, dir.Path, free < 0 ? null : free, needed: 4096));
        Assert.Equal(StoreProblemKind.SavesRefused, KeyValueStore.KindOf(new UnauthorizedAccessException(), dir.Path, 0, 4096));
    }

    [Fact]
    public void A_missing_store_file_starts_from_its_backup()
    {
        using var dir = new TempDir();
        var store = KeyValueStore.Open(dir.Path);
        store.SetInt("gems", 1);
        store.SetString("playerName", "Lea");
        store.Save();
        store.SetInt("gems", 2);
        store.Save(); // the backup now holds gems = 1
        var path = dir.File(KeyValueStore.FileName);
        File.Delete(path);
        Log.Clear();

        var reopened = KeyValueStore.Open(dir.Path);

        Assert.Equal(1, reopened.GetInt("gems"));
        Assert.Equal("Lea", reopened.GetString("playerName"));
        Assert.Contains(Log.Lines, l => l.Contains("missing, restored from its backup"));
        // The restored values are written back as the store file on the next flush, and the backup is kept.
        Assert.True(reopened.HasPendingChanges);
        Assert.True(reopened.Save());
        Assert.Equal(1, KeyValueStore.Open(dir.Path).GetInt("gems"));
        Assert.Equal(1, ReadFile(path + ".bak").GetInt("gems"));
        Assert.Empty(Directory.GetFiles(dir.Path, "*.unreadable-*"));
    }

    [Theory]
    [InlineData("ar-SA")] // Umm al-Qura calendar: the year would read in the 1400s
    [InlineData("th-TH")] // Thai Buddhist calendar: 543 years ahead
    public void The_kept_unreadable_file_is_named_by_the_gregorian_time_in_any_culture(string culture)
    {
        using var dir = new TempDir();
        var path = dir.File(KeyValueStore.FileName);
        File.WriteAllText(path, "not a store");
        var written = File.GetLastWriteTimeUtc(path);
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            KeyValueStore.Open(dir.Path);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        var name = Path.GetFileName(Assert.Single(Directory.GetFiles(dir.Path, "*.unreadable-*")));
        var stamp = name[(KeyValueStore.FileName + ".unreadable-").Length..];
        Assert.Matches("^[0-9]{14}$", stamp);
        var kept = DateTime.ParseExact(stamp, "yyyyMMddHHmmss", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        Assert.InRange(kept, written.AddMinutes(-5), written.AddMinutes(5));
    }

    [Fact]
    public void A_refused_flush_is_logged_and_keeps_the_changes_pending()
    {
        using var dir = new TempDir();
        Directory.CreateDirectory(dir.File(KeyValueStore.FileName)); // a folder where the file should be
        var store = KeyValueStore.Open(dir.Path);
        store.SetInt("gems", 5);
        Log.Clear();
        var flushes = new List<string?>();
        store.Flushed += flushes.Add;

        Assert.False(store.Save());

        Assert.True(store.HasPendingChanges);
        Assert.NotNull(store.LastSaveError);
        Assert.Equal([store.LastSaveError], flushes); // the flush is told with what refused it
        Assert.Single(Log.Lines, l => l.StartsWith("WARNING ErrorSaving: ", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(dir.Path)); // no temporary file left behind
        Assert.Equal(StoreProblemKind.SavesRefused, store.Problem?.Kind);
    }

    /// <summary>A store file read on its own, as the store would read it under the store file's name.</summary>
    static KeyValueStore ReadFile(string file)
    {
        using var copy = new TempDir();
        File.Copy(file, copy.File(KeyValueStore.FileName));
        return KeyValueStore.Open(copy.Path);
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x40;
        return copy;
    }
}
