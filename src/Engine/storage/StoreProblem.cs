namespace Rosewood.Engine;

/// <summary>Why progress is not being saved (or was damaged), for the player to be told on screen.</summary>
public enum StoreProblemKind
{
    /// <summary>The store file cannot be read or kept aside; nothing is written over it until it can.</summary>
    Unreadable,

    /// <summary>The store file was damaged; it was kept aside and the game started from the backup or afresh.</summary>
    Damaged,

    /// <summary>The disk refuses the save (permissions, a folder in the file's place).</summary>
    SavesRefused,

    DiskFull,

    /// <summary>The data folder, or a folder above it, is a file.</summary>
    FolderIsFile,
}

/// <summary>A store problem: its kind, the data folder it is in, and the system's message.</summary>
public sealed record StoreProblem(StoreProblemKind Kind, string Folder, string Detail);
