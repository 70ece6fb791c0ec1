/*
 * Turns the bytes of a zip archive into an open package, or into null and a log line. Both loaders
 * check the size against the package limit and then call Open. Open checks the archive directory,
 * the names and declared sizes of the entries, and the manifest, in that order, before it inflates
 * the assets the manifest names. The package joins the shared static list only after every step
 * has passed, so a failure part way leaves that list unchanged.
 */
using System.IO.Compression;

namespace Rosewood.Engine;

public sealed partial class ContentPackage
{
    /// <summary>Opens the package file at <paramref name="path"/>; null (logged) when it is missing, too big or malformed.</summary>
    public static ContentPackage? LoadFromFile(string path)
    {
        byte[] data;
        try
        {
            // The length comes from the file system, so a file over the limit is refused before
            // its bytes are read into memory.
            var info = new FileInfo(path);
            if (!info.Exists) return Fail(path, "file not found");
            if (info.Length > Limits.MaxPackageBytes) return Fail(path, $"{info.Length} bytes, more than the limit of {Limits.MaxPackageBytes}");
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(path, e.Message);
        }
        return Open(data, path);
    }

    /// <summary>Opens a package from bytes already in memory (the icon package comes straight from its download).</summary>
    public static ContentPackage? LoadFromMemory(byte[] data, string source = "memory")
    {
        if (data == null) return Fail(source, "no data");
        if (data.LongLength > Limits.MaxPackageBytes) return Fail(source, $"{data.LongLength} bytes, more than the limit of {Limits.MaxPackageBytes}");
        return Open(data, source);
    }

    static ContentPackage? Open(byte[] data, string source)
    {
        // Limits is a settable static; one copy keeps every check of this opening on the same
        // values.
        var limits = Limits;
        // Works on the raw bytes, before ZipArchive builds its entry objects from the directory.
        if (!ZipCheck.TryCheckDirectory(data, limits, out var error)) return Fail(source, error);
        try
        {
            // Entries can be read only while the archive is open, and it closes on return, so each
            // asset is inflated in full below.
            using var zip = new ZipArchive(new MemoryStream(data, writable: false), ZipArchiveMode.Read);
            var entries = new Dictionary<string, ZipArchiveEntry>(StringComparer.Ordinal);
            long total = 0;
            foreach (var e in zip.Entries)
            {
                if (!ZipCheck.IsSafeEntryName(e.FullName)) return Fail(source, $"unsafe entry name \"{Printable(e.FullName)}\"");
                if (e.Length > limits.MaxEntryBytes) return Fail(source, $"entry {e.FullName} declares {e.Length} bytes, more than the limit of {limits.MaxEntryBytes}");
                // Multiplying instead of dividing copes with a compressed length of 0. With the
                // default limits, an entry declaring 2,000,000 bytes needs at least 10,000
                // compressed ones; at 9,999 the product is 1,999,800 and it is refused. Entries of
                // 1 MiB or less skip this test.
                if (e.Length > limits.RatioCheckFromBytes && e.Length > e.CompressedLength * limits.MaxCompressionRatio)
                    return Fail(source, $"entry {e.FullName} compression ratio above {limits.MaxCompressionRatio}");
                // Counts entries the manifest never names as well. By default four entries of 64
                // MiB reach exactly 256 MiB and pass; one byte more fails.
                total += e.Length;
                if (total > limits.MaxTotalBytes) return Fail(source, $"entries total more than the limit of {limits.MaxTotalBytes} bytes");
                if (!entries.TryAdd(e.FullName, e)) return Fail(source, $"entry {e.FullName} appears twice");
            }

            if (!entries.TryGetValue(ManifestEntry, out var manifestEntry)) return Fail(source, "no manifest.json");
            if (manifestEntry.Length > limits.Manifest.MaxBytes) return Fail(source, "manifest too large");
            if (!TryInflate(manifestEntry, out var manifestBytes, out error)) return Fail(source, error);
            var json = new PackageJsonContext(SafeJson.ReaderOptions(limits.Manifest));
            if (!SafeJson.TryDeserialize(manifestBytes, limits.Manifest, json.Manifest, out var manifest, out error))
                return Fail(source, "manifest: " + error);
            if (manifest!.Format != FormatVersion) return Fail(source, $"manifest format {manifest.Format}, expected {FormatVersion}");
            if (manifest.Assets == null) return Fail(source, "manifest lists no assets");

            var assets = new Dictionary<string, Asset>(StringComparer.Ordinal);
            var names = new List<string>();
            foreach (var m in manifest.Assets)
            {
                // A JSON null in the asset list arrives as a null element, hence the "?." before
                // the name.
                if (string.IsNullOrEmpty(m?.Name)) return Fail(source, "manifest asset without a name");
                if (m.Kind == null || !AssetKind.IsKnown(m.Kind)) return Fail(source, $"asset {m.Name} has unknown kind \"{m.Kind}\"");
                if (m.Path == null || !entries.TryGetValue(m.Path, out var entry)) return Fail(source, $"asset {m.Name} names a missing entry");
                if (assets.ContainsKey(m.Name)) return Fail(source, $"asset {m.Name} is named twice");
                if (!TryInflate(entry, out var bytes, out error)) return Fail(source, error);
                Sprite? sprite = null;
                if (m.Kind == AssetKind.Sprite)
                {
                    // Sprites are built now, so one unusable picture fails the whole package, and
                    // later lookups share this object.
                    sprite = SpriteHeader.CreateSprite(m.Name, bytes, null, out error);
                    if (sprite == null) return Fail(source, $"sprite {m.Name}: {error}");
                }
                assets[m.Name] = new Asset(m.Kind, bytes, sprite);
                names.Add(m.Name);
            }

            var package = new ContentPackage(source, assets, names);
            lock (_open) _open.Add(package);
            return package;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or NotSupportedException or ArgumentException)
        {
            return Fail(source, "malformed archive: " + e.Message);
        }
    }

    /// <summary>Inflates an entry into a buffer of exactly its declared size; more or fewer bytes is an error.</summary>
    static bool TryInflate(ZipArchiveEntry entry, out byte[] bytes, out string error)
    {
        // Allocates the declared size at once, so callers must have checked the entry's length
        // against the limits first.
        bytes = new byte[entry.Length];
        using var stream = entry.Open();
        var read = 0;
        while (read < bytes.Length)
        {
            // Read may return fewer bytes than asked for; only 0 means the end.
            var n = stream.Read(bytes, read, bytes.Length - read);
            if (n == 0) break;
            read += n;
        }
        if (read < bytes.Length) { error = $"entry {entry.FullName} is shorter than it declares"; return false; }
        Span<byte> probe = stackalloc byte[1];
        if (stream.Read(probe) != 0) { error = $"entry {entry.FullName} is longer than it declares"; return false; }
        // The archive reader stops at the declared size; the checksum tells whether that was the whole entry.
        if (ZipCheck.Crc32(bytes) != entry.Crc32) { error = $"entry {entry.FullName} fails its checksum"; return false; }
        error = "";
        return true;
    }

    /// <summary>
    /// Returns null typed as a package so that callers can log and leave in one statement.
    /// </summary>
    static ContentPackage? Fail(string source, string reason)
    {
        Log.Debug($"ContentPackage: cannot open {source}: {reason}");
        return null;
    }

    /// <summary>
    /// Keeps a refused name to one short log line: at most 80 characters, with control characters
    /// such as a line break shown as "?".
    /// </summary>
    static string Printable(string name) => new(name.Take(80).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
