namespace Rosewood.Engine;

/// <summary>
/// Room on the disk, asked of the disk itself: a full disk is told by the error code where the system gives one
/// (ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows), and otherwise by the room left, which
/// every system reports (a network share or another runtime may fail a write with no code, a translated Windows
/// message matches no English text).
/// </summary>
public static class DiskSpace
{
    const int Enospc = 28;
    const int ErrorDiskFull = unchecked((int)0x80070070);
    const int ErrorHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>The code of an IOException made without one (COR_E_IO).</summary>
    const int NoCode = unchecked((int)0x80131620);

    /// <summary>Bytes free to this user on the disk that holds <paramref name="folder"/>, or null when the system does not say.</summary>
    public static long? Free(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The system's message for a full disk, in the words it uses untranslated.</summary>
    public static bool IsFullMessage(string message) =>
        message.Contains("No space left", StringComparison.OrdinalIgnoreCase)
        || message.Contains("not enough space", StringComparison.OrdinalIgnoreCase)
        || message.Contains("disk full", StringComparison.OrdinalIgnoreCase)
        || message.Contains("disk is full", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// True when the failed write <paramref name="e"/> ran out of room: by its code, or, when it carries no code,
    /// by its words or because the disk has less than <paramref name="needed"/> bytes free now
    /// (<paramref name="free"/>: what the disk reports, null when it does not). Another code is another fault.
    /// </summary>
    public static bool IsFull(Exception e, long? free, long needed)
    {
        if (e is not IOException) return false;
        if (e.HResult is Enospc or ErrorDiskFull or ErrorHandleDiskFull) return true;
        if (e.HResult is not (NoCode or 0)) return false;
        return IsFullMessage(e.Message) || free is { } room && room < needed;
    }
}
