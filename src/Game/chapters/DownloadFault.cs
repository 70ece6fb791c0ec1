using Rosewood.Engine;
using Rosewood.Localisation;

namespace Rosewood.Chapters;

/// <summary>Why a download gave nothing to play, told apart so the player can be told what to do about it.</summary>
public enum DownloadFault
{
    None,

    /// <summary>No answer from the chapter server at all.</summary>
    NoConnection,

    /// <summary>The server answered, then the connection broke off.</summary>
    CutOff,

    /// <summary>Bytes came too slowly to finish in any sensible time.</summary>
    Stalled,

    /// <summary>The server has no such file (404, 410).</summary>
    NotOnServer,

    /// <summary>Any other error status of the server.</summary>
    ServerError,

    /// <summary>What came is not the chapter asked for: a web page, an empty body, another package, a broken or hostile archive.</summary>
    BadPackage,

    /// <summary>This device has no room left for the package.</summary>
    DiskFull,

    /// <summary>The package could not be written for another reason.</summary>
    SaveFailed,

    /// <summary>The player cancelled.</summary>
    Cancelled,
}

/// <summary>Reads a finished request as a <see cref="DownloadFault"/> and says each fault in the player's words.</summary>
public static class DownloadFaults
{
    public static DownloadFault Of(WebRequest request)
    {
        if (request.error == null) return DownloadFault.None;
        if (request.isFileError) return IsDiskFull(request.error) ? DownloadFault.DiskFull : DownloadFault.SaveFailed;
        if (request.isHttpError) return request.responseCode is 404 or 410 ? DownloadFault.NotOnServer : DownloadFault.ServerError;
        if (request.error == "Request aborted") return DownloadFault.Cancelled;
        if (request.isTimeout) return DownloadFault.Stalled;
        if (request.isBadReply) return DownloadFault.BadPackage;
        if (request.isCutOff) return DownloadFault.CutOff;
        return DownloadFault.NoConnection;
    }

    /// <summary>A failed write that ran out of room (ENOSPC on Unix, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows).</summary>
    public static bool IsDiskFull(string error) => DiskSpace.IsFullMessage(error);

    /// <summary>What the player reads under the panel's title, in the interface language.</summary>
    public static string Message(DownloadFault fault) => UiText.Get(Key(fault));

    /// <summary>The interface key of <see cref="Message"/>, for a panel that looks it up when shown.</summary>
    public static string Key(DownloadFault fault) => fault switch
    {
        DownloadFault.NoConnection => UiText.Key("Cannot reach the chapter server. Check your internet connection and try again."),
        DownloadFault.CutOff => UiText.Key("The connection broke off during the download. Try again."),
        DownloadFault.Stalled => UiText.Key("The download stopped moving. Try again when your connection is better."),
        DownloadFault.NotOnServer => UiText.Key("This chapter is not on the server yet. Try again later."),
        DownloadFault.ServerError => UiText.Key("The chapter server has a problem right now. Try again later."),
        DownloadFault.BadPackage => UiText.Key("The server sent something that is not this chapter. Try again later."),
        DownloadFault.DiskFull => UiText.Key("Not enough free space on this device. Free some space and try again."),
        DownloadFault.SaveFailed => UiText.Key("The chapter could not be saved on this device. Try again."),
        DownloadFault.Cancelled => UiText.Key("Download cancelled."),
        _ => "",
    };

    /// <summary>What the player reads when the chapter list itself could not be fetched: a missing or wrong icon
    /// package is the list, not a chapter; the other faults read as for a chapter.</summary>
    public static string ListMessage(DownloadFault fault) => UiText.Get(ListKey(fault));

    /// <summary>The interface key of <see cref="ListMessage"/>.</summary>
    public static string ListKey(DownloadFault fault) => fault switch
    {
        DownloadFault.NotOnServer => UiText.Key("The chapter list is not on the server. Try again later."),
        DownloadFault.BadPackage => UiText.Key("The server sent something that is not the chapter list. Try again later."),
        _ => Key(fault),
    };
}
