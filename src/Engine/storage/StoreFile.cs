/*
 * Turns the store's key/value dictionary into a checksummed byte block and back, and puts byte
 * blocks on disk by way of a temporary file and a rename. KeyValueStore encodes under its own
 * lock, then hands the bytes to the atomic write; on opening it clears leftover temporary files
 * before it reads and decodes. Decoding reports bad content through its result and a reason, while
 * a failed write throws after trying to remove its temporary file. GameFiles uses the same write,
 * without a backup, for arbitrary files.
 */
using System.Security.Cryptography;
using System.Text;

namespace Rosewood.Engine;

/// <summary>
/// The store file format and the atomic write. Layout: "RWKV", format version (1 byte), entry count, entries
/// (kind byte, key, value), then the SHA-256 of everything before it, so a torn or altered file is recognised.
/// </summary>
static class StoreFile
{
    internal const string BackupSuffix = ".bak";
    const string TempMarker = ".tmp-";
    static readonly byte[] Magic = "RWKV"u8.ToArray();
    const byte Version = 1;
    const byte KindInt = 1, KindFloat = 2, KindString = 3;
    const int HashSize = 32;
    const long MaxFileBytes = 64L * 1024 * 1024;

    internal static byte[] Encode(Dictionary<string, object> values)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write(values.Count);
            // Ordinal order makes equal contents encode to equal bytes, whatever order the keys
            // were set in.
            foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                // The count is already written, so each value must match a case; a new type needs
                // a kind here and in TryDecode.
                switch (value)
                {
                    case int i: w.Write(KindInt); w.Write(key); w.Write(i); break;
                    case float f: w.Write(KindFloat); w.Write(key); w.Write(f); break;
                    case string s: w.Write(KindString); w.Write(key); w.Write(s); break;
                }
            }
        }
        var body = ms.ToArray();
        var result = new byte[body.Length + HashSize];
        body.CopyTo(result, 0);
        SHA256.HashData(body, result.AsSpan(body.Length));
        return result;
    }

    internal static bool TryDecode(byte[] bytes, out Dictionary<string, object> values, out string reason)
    {
        values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (bytes.Length > MaxFileBytes) { reason = "file too large"; return false; }
        // The shortest valid file is an empty store: 4 magic + 1 version + 4 count + 32 hash = 41
        // bytes.
        if (bytes.Length < Magic.Length + 1 + 4 + HashSize || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            reason = bytes.Length == 0 ? "file is empty" : "not a store file";
            return false;
        }
        var body = bytes.AsSpan(0, bytes.Length - HashSize);
        Span<byte> hash = stackalloc byte[HashSize];
        SHA256.HashData(body, hash);
        if (!hash.SequenceEqual(bytes.AsSpan(bytes.Length - HashSize))) { reason = "checksum mismatch"; return false; }
        if (bytes[Magic.Length] != Version) { reason = $"unknown format version {bytes[Magic.Length]}"; return false; }
        try
        {
            // The stream ends where the hash begins, so a wrong length runs into its end instead
            // of reading hash bytes as data; the strict UTF-8 decoder throws on invalid text.
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length), new UTF8Encoding(false, true));
            r.ReadBytes(Magic.Length + 1);
            var count = r.ReadInt32();
            if (count < 0) { reason = "bad entry count"; return false; }
            for (var n = 0; n < count; n++)
            {
                var kind = r.ReadByte();
                var key = r.ReadString();
                // Each value is boxed as its own type, which KeyValueStore's typed getters test
                // for. A repeated key keeps its last value.
                values[key] = kind switch
                {
                    KindInt => r.ReadInt32(),
                    KindFloat => r.ReadSingle(),
                    KindString => r.ReadString(),
                    _ => throw new InvalidDataException($"unknown value kind {kind}"),
                };
            }
            if (r.BaseStream.Position != body.Length) { reason = "trailing data"; return false; }
            reason = "";
            return true;
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or DecoderFallbackException or FormatException)
        {
            // Entries read before the failure remain in values, so callers use it only on true.
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to a fresh temporary file beside <paramref name="path"/>, forces it to disk
    /// and moves it over <paramref name="path"/> in one rename, so readers see the old file or the new one, never a
    /// part. With <paramref name="keepBackup"/> the replaced file stays as path + ".bak".
    /// </summary>
    internal static void WriteAtomically(string path, byte[] bytes, bool keepBackup)
    {
        // Being in the target's folder keeps the final move a rename within one volume.
        var temp = path + TempMarker + Guid.NewGuid().ToString("N")[..12];
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                fs.Write(bytes);
                // The data must reach the disk before the rename, or a crash could leave the new
                // name on incomplete contents.
                fs.Flush(flushToDisk: true);
            }
            // File.Replace needs an existing target, so a first save takes the move; that branch
            // leaves any older backup untouched.
            if (keepBackup && File.Exists(path))
                File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
            else
                File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Removes temporary files a killed writer left beside <paramref name="path"/>.</summary>
    internal static void DeleteLeftoverTemp(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir)) return;
        foreach (var f in Directory.EnumerateFiles(dir, System.IO.Path.GetFileName(path) + TempMarker + "*"))
            TryDelete(f);
    }

    internal static bool IsTempFile(string path) => System.IO.Path.GetFileName(path).Contains(TempMarker, StringComparison.Ordinal);

    static void TryDelete(string path)
    {
        // A failed delete is swallowed so that it neither hides the write's own exception nor
        // stops the store from opening.
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
