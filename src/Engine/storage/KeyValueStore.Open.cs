using System.Globalization;

namespace Rosewood.Engine;

public sealed partial class KeyValueStore
{
    /// <summary>
    /// Opens the store kept in <paramref name="dataDirectory"/> (creating the folder). A store file that cannot be
    /// read is logged, kept aside under a ".unreadable" name and replaced in memory by the backup of the previous
    /// flush when that one reads; the game never stops over it, and the user's file is never overwritten unseen.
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

        // The name says when the file was found unreadable, in the Gregorian calendar whatever the user's culture.
#pragma warning disable RS0030 // A file name's timestamp is real wall time, not game time.
        var aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        try
        {
            File.Copy(path, aside, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            aside = "(could not keep a copy: " + e.Message + ")";
        }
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
