using System.Globalization;

namespace Rosewood.Engine;

public sealed partial class KeyValueStore
{
    /// <summary>
    /// Opens the store kept in <paramref name="dataDirectory"/> (creating the folder). A store file that cannot be
    /// read is logged, kept aside under a ".unreadable" name and replaced in memory by the backup of the previous
    /// flush when that one reads; the game never stops over it, and the user's file is never overwritten unseen.
    /// When it cannot even be kept aside, the game plays on in memory and no flush writes over it or its backup
    /// until it can be (<see cref="Problem"/> says so).
    /// </summary>
    public static KeyValueStore Open(string dataDirectory)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        var store = new KeyValueStore(path);
        try
        {
            Directory.CreateDirectory(dataDirectory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"KeyValueStore: cannot create {dataDirectory}: {e.Message}; starting with an empty store");
            store.Problem = new StoreProblem(KindOf(e, dataDirectory), dataDirectory, e.Message);
            return store;
        }

        StoreFile.DeleteLeftoverTemp(path);
        if (!File.Exists(path))
        {
            // A crash between moving the old file to the backup and the new one into place is not possible with
            // File.Replace, but a user may have deleted the main file by hand: the backup is then the best we have.
            if (File.Exists(path + StoreFile.BackupSuffix) && store.TryLoad(path + StoreFile.BackupSuffix, out _))
            {
                Log.Debug($"KeyValueStore: {FileName} missing, restored from its backup");
                store.HasPendingChanges = true;
            }
            return store;
        }

        if (store.TryLoad(path, out var reason)) return store;
        store._fileUnreadable = true;

        var kept = store.TryKeepAside(out var aside);
        if (!kept)
        {
            store._guarded = true;
            aside = "(could not keep a copy: " + aside + "; it is not written over until it can be)";
        }
        store.Problem = new StoreProblem(kept ? StoreProblemKind.Damaged : StoreProblemKind.Unreadable, dataDirectory, reason);
        if (File.Exists(path + StoreFile.BackupSuffix) && store.TryLoad(path + StoreFile.BackupSuffix, out _))
        {
            Log.Warning($"KeyValueStore: {path} is unreadable ({reason}); kept as {aside}; starting from the backup of the previous save");
            store.HasPendingChanges = true;
        }
        else
        {
            Log.Warning($"KeyValueStore: {path} is unreadable ({reason}); kept as {aside}; starting with an empty store");
        }
        return store;
    }

    /// <summary>
    /// Copies the unreadable store file aside; true with the copy's name, else false with why. A file gone by now
    /// needs no copy.
    /// </summary>
    bool TryKeepAside(out string asideOrWhy)
    {
        var path = FilePath!;
        // The name says when the file was found unreadable, in the Gregorian calendar whatever the user's culture.
#pragma warning disable RS0030 // A file name's timestamp is real wall time, not game time.
        asideOrWhy = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        try
        {
            if (File.Exists(path)) File.Copy(path, asideOrWhy, overwrite: true);
            if (_guarded) Log.Debug($"KeyValueStore: {path} kept as {asideOrWhy}; saving again");
            _guarded = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            asideOrWhy = e.Message;
            return false;
        }
    }

    bool TryLoad(string path, out string reason)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!StoreFile.TryDecode(bytes, out var values, out reason)) return false;
            lock (_gate)
            {
                _values.Clear();
                foreach (var (k, v) in values) _values[k] = v;
                HasPendingChanges = false;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }
}
