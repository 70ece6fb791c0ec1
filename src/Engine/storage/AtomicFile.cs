namespace Rosewood.Engine;

/// <summary>Writes a whole file so that a reader sees the old bytes or the new ones, never a half-written file.</summary>
public static class AtomicFile
{
    public static void Write(string path, byte[] bytes) => StoreFile.WriteAtomically(path, bytes, keepBackup: false);
}
