namespace Rosewood.Chapters;

public enum DownloadEventKind { Started, Progress, Failed, Done }

/// <summary>
/// Something a download did, for whoever watches the game (an event log, a test): the package ("enchapter1",
/// "chaptericons"), the per cent reached, and for a failure the message the player reads.
/// </summary>
public readonly record struct DownloadEvent(DownloadEventKind Kind, string Package, int Percent, string Message);
