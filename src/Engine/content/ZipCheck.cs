using System.Buffers.Binary;

namespace Rosewood.Engine;

/// <summary>Checks made on a zip archive's raw bytes before the archive reader builds anything from them.</summary>
static class ZipCheck
{
    const uint EndOfCentralDirectory = 0x06054B50;
    const int EndRecordSize = 22;

    /// <summary>Finds the end record and checks the entry count and the central directory's bounds.</summary>
    internal static bool TryCheckDirectory(ReadOnlySpan<byte> zip, PackageLimits limits, out string error)
    {
        var end = FindEndRecord(zip);
        if (end < 0) { error = "not a zip archive (no end of central directory)"; return false; }
        var entries = BinaryPrimitives.ReadUInt16LittleEndian(zip[(end + 10)..]);
        var size = BinaryPrimitives.ReadUInt32LittleEndian(zip[(end + 12)..]);
        var offset = BinaryPrimitives.ReadUInt32LittleEndian(zip[(end + 16)..]);
        if (entries == 0xFFFF || size == 0xFFFFFFFF || offset == 0xFFFFFFFF)
        {
            error = "zip64 archives are not accepted";
            return false;
        }
        if (entries > limits.MaxEntries)
        {
            error = $"{entries} entries, more than the limit of {limits.MaxEntries}";
            return false;
        }
        if ((long)offset + size > end)
        {
            error = "central directory out of bounds";
            return false;
        }
        error = "";
        return true;
    }

    static int FindEndRecord(ReadOnlySpan<byte> zip)
    {
        // The record sits at the end, followed only by a comment of at most 65535 bytes.
        var lowest = Math.Max(0, zip.Length - EndRecordSize - 0xFFFF);
        for (var i = zip.Length - EndRecordSize; i >= lowest; i--)
            if (BinaryPrimitives.ReadUInt32LittleEndian(zip[i..]) == EndOfCentralDirectory) return i;
        return -1;
    }

    /// <summary>Entry names must be plain relative paths: no "..", no root, no drive, no backslash, no control characters.</summary>
    internal static bool IsSafeEntryName(string name)
    {
        if (name.Length == 0 || name.Length > 260) return false;
        if (name[0] == '/' || name.Contains('\\') || name.Contains(':')) return false;
        foreach (var c in name)
            if (char.IsControl(c)) return false;
        foreach (var part in name.Split('/'))
            if (part is ".." or ".") return false;
        return true;
    }

    static readonly uint[] CrcTable = BuildCrcTable();

    /// <summary>The zip checksum (CRC-32, reflected polynomial 0xEDB88320) of <paramref name="data"/>.</summary>
    internal static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return ~crc;
    }

    static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
