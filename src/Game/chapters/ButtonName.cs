namespace Rosewood.Chapters;

/// <summary>The states of a chapter tile, each with its own buttons.</summary>
public enum ButtonName
{
    /// <summary>Not on this device, on the server: "Download".</summary>
    Download = 0,

    /// <summary>On this device and open: "Play".</summary>
    Play = 1,

    /// <summary>Announced, or not on the server: the coming-soon badge.</summary>
    ComingSoon = 2,

    /// <summary>On this device, its wait not over: the countdown.</summary>
    Timer = 3,

    /// <summary>The chapter before it is not finished: the lock.</summary>
    Lock = 4,

    /// <summary>Downloading: no buttons.</summary>
    None = 5,
}
