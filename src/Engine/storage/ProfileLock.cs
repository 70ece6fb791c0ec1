namespace Rosewood.Engine;

/// <summary>
/// The lock one running game holds on its data folder, so a second game on the same profile learns at start that
/// the profile is in use instead of sharing the store with it (where saves of one fail at random and the last
/// writer wins). The lock is the lock file held open without sharing for as long as the game runs; the system lets
/// it go when the game ends in any way, a kill included, so a stale lock never locks a player out.
/// </summary>
public sealed class ProfileLock : IDisposable
{
    public const string FileName = "rosewood.lock";

    readonly FileStream _file;

    ProfileLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (which must exist); null with why when another game holds it
    /// (<paramref name="inUse"/>) or the lock file cannot be made.
    /// </summary>
    public static ProfileLock? TryTake(string folder, out bool inUse, out string error)
    {
        inUse = false;
        error = "";
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            return new ProfileLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            inUse = true;
            error = $"the profile in {folder} is in use by another Rosewood";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"cannot lock the profile in {folder}: {e.Message}";
        }
        return null;
    }

    // EWOULDBLOCK from the advisory lock on Linux (11) and macOS (35); the sharing and lock violations on Windows.
    static bool IsSharingViolation(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose() => _file.Dispose();
}
