/*
 * Tests the package format from both sides: packages made by ContentPackageWriter must open with
 * their assets intact, and damaged archives must be refused with a logged reason. IconPackage
 * supplies the valid bytes, while MakeHostile builds each broken case from the Manifest, Zip and
 * PatchSizes helpers. The open packages, the limits and the log are static state shared between
 * tests, so the constructor and Dispose reset them around each test case.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Rosewood.Engine;
using Rosewood.Tests;

namespace Rosewood.StoryBuild.Tests;

public sealed class ContentPackageTests : IDisposable
{
    /// <summary>
    /// The pivot comment is in pixels: 50 of 200 wide and 150 of 300 high give the (0.25, 0.5)
    /// expected below. One size has a "px" suffix and the other has none, so both forms are read.
    /// </summary>
    const string Svg = "<?xml version=\"1.0\"?>\n<!-- pivot: 50 150 -->\n<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200px\" height=\"300\"><rect/></svg>";

    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs before each one, theory rows
    /// included. Without it the assertions on OpenPackages and Log.Lines would see what earlier
    /// tests left.
    /// </summary>
    public ContentPackageTests()
    {
        ContentPackage.UnloadAllPackages();
        Log.Clear();
    }

    /// <summary>
    /// One test lowers the static Limits to 100 bytes; left in place, that would make later loads
    /// fail.
    /// </summary>
    public void Dispose()
    {
        ContentPackage.UnloadAllPackages();
        ContentPackage.Limits = PackageLimits.Default;
    }

    /// <summary>
    /// Only the start of a PNG: the 8-byte signature and a 25-byte header chunk make 33 bytes, with
    /// big-endian width at 16 and height at 20. The checksum stays zero and there are no pixels, so
    /// it serves only readers that take the size from the header.
    /// </summary>
    static byte[] Png(int w, int h)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(b, 0);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), (uint)h);
        return b;
    }

    /// <summary>
    /// Five assets covering the three ways a sprite states its size: SVG width and height, a PNG
    /// header, and an SVG with nothing but a viewBox. The heart in the text shows that non-ASCII
    /// characters survive the round trip.
    /// </summary>
    static byte[] IconPackage() => new ContentPackageWriter()
        .AddSprite("chapter1", Encoding.UTF8.GetBytes(Svg))
        .AddSprite("chapter2", Png(640, 360))
        .AddSprite("comingSoonIcn", Encoding.UTF8.GetBytes("<svg viewBox=\"0 0 64 32\"/>"))
        .AddText("date", "Coming on 14 February ♥")
        .AddChapterTemplate("enchapter3", "{\"name\":\"enchapter3\",\"children\":[]}")
        .ToArray();

    [Fact]
    public void Written_package_opens_from_memory_and_from_file_with_every_asset()
    {
        using var dir = new TempDir();
        var bytes = IconPackage();
        new ContentPackageWriter().AddText("date", "x").WriteTo(dir.File("Chapters/chapterIcons"));
        File.WriteAllBytes(dir.File("Chapters/enchapter3"), bytes);

        // The same bytes go through both ways of loading and must give identical results.
        foreach (var package in new[] { ContentPackage.LoadFromMemory(bytes), ContentPackage.LoadFromFile(dir.File("Chapters/enchapter3")) })
        {
            Assert.NotNull(package);
            Assert.Equal(5, package.AssetCount);
            Assert.Equal(["chapter1", "chapter2", "comingSoonIcn", "date", "enchapter3"], package.AssetNames);
            var svg = package.GetSprite("chapter1")!;
            Assert.Equal((200f, 300f), (svg.Width, svg.Height));
            Assert.Equal(new Vector2(0.25f, 0.5f), svg.Pivot);
            Assert.Equal(Svg, Encoding.UTF8.GetString(svg.Data!));
            // A second load must return the same object, not an equal one, because a sprite
            // carries its texture in RendererCache.
            Assert.Same(svg, package.LoadAsset<Sprite>("chapter1"));
            Assert.Equal((640f, 360f), (package.GetSprite("chapter2")!.Width, package.GetSprite("chapter2")!.Height));
            Assert.Equal((64f, 32f), (package.GetSprite("comingSoonIcn")!.Width, package.GetSprite("comingSoonIcn")!.Height));
            Assert.Equal("Coming on 14 February ♥", package.LoadAsset<string>("date"));
            Assert.StartsWith("{\"name\":\"enchapter3\"", package.GetText("enchapter3"));
            Assert.Equal("chapter", package.KindOf("enchapter3"));
            // Asking for an asset as the wrong kind gives null, like asking for a missing one.
            Assert.Null(package.GetSprite("date"));
            Assert.Null(package.GetText("missing"));
            Assert.Contains(Log.Lines, l => l.Contains("no asset missing"));
        }
        Assert.Equal(1, ContentPackage.LoadFromFile(dir.File("Chapters/chapterIcons"))!.AssetCount);
        // Two packages from the loop and one from the line above; nothing has been unloaded, and
        // loading the same content again doesn't replace the earlier package.
        Assert.Equal(3, ContentPackage.OpenPackages.Count);
    }

    [Fact]
    public void Unload_closes_one_package_and_drops_the_textures_of_its_sprites()
    {
        var a = ContentPackage.LoadFromMemory(IconPackage())!;
        // Opened from equal bytes, yet a separate package: unloading the first must leave this one
        // usable.
        var b = ContentPackage.LoadFromMemory(IconPackage())!;
        var sprite = a.GetSprite("chapter1")!;
        var texture = new FakeTexture();
        sprite.RendererCache = texture;

        a.Unload();
        // Repeated on purpose: a second Unload must neither throw nor disturb the other open
        // package.
        a.Unload();

        Assert.False(a.Contains("chapter1"));
        Assert.Null(a.GetText("date"));
        Assert.True(texture.Disposed);
        Assert.Null(sprite.RendererCache);
        Assert.True(b.Contains("chapter1"));
        Assert.Equal([b], ContentPackage.OpenPackages);

        ContentPackage.UnloadAllPackages();
        Assert.False(b.IsLoaded);
        Assert.Empty(ContentPackage.OpenPackages);
    }

    sealed class FakeTexture : IDisposable
    {
        public bool Disposed;
        public void Dispose() => Disposed = true;
    }

    /// <summary>
    /// Each row pairs a kind, which selects a case in MakeHostile, with a fragment its log line
    /// must contain. The numbers follow from the input: 4026531840 is the patched size 0xF0000000,
    /// and 5001 is 5000 entries plus the manifest. "empty" has no case of its own and gets the
    /// default, an empty array.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "path traversal", "unsafe entry name \"../a.txt\"" },
        { "absolute path", "unsafe entry name \"/etc/a\"" },
        { "huge declared size", "declares 4026531840 bytes" },
        { "size lie", "fails its checksum" },
        { "compression bomb", "compression ratio above 200" },
        { "thousands of entries", "5001 entries, more than the limit of 1024" },
        { "not a zip", "not a zip archive" },
        { "truncated", "not a zip archive" },
        { "no manifest", "no manifest.json" },
        { "manifest not json", "manifest: " },
        { "manifest too deep", "depth" },
        { "missing entry", "asset a names a missing entry" },
        { "unknown kind", "unknown kind \"script\"" },
        { "duplicate asset", "asset a is named twice" },
        { "broken sprite", "sprite a: " },
        { "empty", "not a zip archive" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void Hostile_or_malformed_packages_are_refused_with_one_log_line_and_little_memory(string kind, string reason)
    {
        var zip = MakeHostile(kind);
        Log.Clear();

        // Counted for this thread alone, so tests running on others don't add to it. The archive
        // is built beforehand to keep its own cost out of the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var package = ContentPackage.LoadFromMemory(zip);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Null(package);
        // Single fails on a second matching line as well as on none.
        var line = Assert.Single(Log.Lines, l => l.StartsWith("ContentPackage: cannot open memory: ", StringComparison.Ordinal));
        Assert.Contains(reason, line);
        Assert.Empty(ContentPackage.OpenPackages);
        // The 4 MiB ceiling shows that a refusal comes before memory is reserved on the word of a
        // header, such as the one declaring almost 4 GB.
        Assert.True(allocated < 4 * 1024 * 1024, $"{kind}: {allocated} bytes allocated");
    }

    [Fact]
    public void Missing_or_oversized_files_are_refused()
    {
        using var dir = new TempDir();
        Assert.Null(ContentPackage.LoadFromFile(dir.File("Chapters/en/enchapter1")));
        File.WriteAllBytes(dir.File("big"), IconPackage());
        // Lowered after the package is written, so only the load meets the limit. Dispose puts the
        // default back.
        ContentPackage.Limits = PackageLimits.Default with { MaxPackageBytes = 100 };
        Assert.Null(ContentPackage.LoadFromFile(dir.File("big")));
        Assert.Contains(Log.Lines, l => l.Contains("file not found"));
        Assert.Contains(Log.Lines, l => l.Contains("more than the limit of 100"));
    }

    /// <summary>
    /// Each case is meant to have one defect, so that the logged reason can be tied to it. A new
    /// kind needs a case here as well as a row in Hostile, or it falls through to the empty array.
    /// </summary>
    static byte[] MakeHostile(string kind)
    {
        switch (kind)
        {
            case "path traversal": return Zip(("manifest.json", Manifest(("a", "text", "../a.txt"))), ("../a.txt", "hi"u8.ToArray()));
            case "absolute path": return Zip(("manifest.json", Manifest(("a", "text", "/etc/a"))), ("/etc/a", "hi"u8.ToArray()));
            case "huge declared size":
                return PatchSizes(Zip(("manifest.json", Manifest(("a", "text", "a.txt"))), ("a.txt", new byte[1000])), "a.txt", 0xF0000000u);
            case "size lie":
                // The entry really holds 300,000 bytes but declares 100.
                return PatchSizes(Zip(("manifest.json", Manifest(("a", "text", "a.txt"))), ("a.txt", new byte[300_000])), "a.txt", 100u);
            // Three million zero bytes shrink to a few thousand, far beyond the ratio of 200.
            case "compression bomb": return Zip(("manifest.json", Manifest(("a", "text", "a.txt"))), ("a.txt", new byte[3_000_000]));
            case "thousands of entries":
                return Zip(new[] { ("manifest.json", Manifest(("a", "text", "e0"))) }
                    .Concat(Enumerable.Range(0, 5000).Select(i => ($"e{i}", new byte[] { 1 }))).ToArray());
            case "not a zip": return Encoding.UTF8.GetBytes(new string('z', 5000));
            // A zip's directory is at its end, so the first 400 bytes of a valid package have lost
            // it.
            case "truncated": return IconPackage()[..400];
            case "no manifest": return Zip(("a.txt", "hi"u8.ToArray()));
            case "manifest not json": return Zip(("manifest.json", "{ assets: "u8.ToArray()));
            case "manifest too deep":
                // The hundred nested objects are balanced, valid JSON, so depth is the only thing
                // wrong.
                return Zip(("manifest.json", Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("{\"a\":", 100)) + "1" + new string('}', 100))));
            case "missing entry": return Zip(("manifest.json", Manifest(("a", "text", "nope.txt"))));
            case "unknown kind": return Zip(("manifest.json", Manifest(("a", "script", "a.txt"))), ("a.txt", "x"u8.ToArray()));
            case "duplicate asset":
                return Zip(("manifest.json", Manifest(("a", "text", "a.txt"), ("a", "text", "a.txt"))), ("a.txt", "x"u8.ToArray()));
            case "broken sprite": return Zip(("manifest.json", Manifest(("a", "sprite", "a.svg"))), ("a.svg", "<svg><g"u8.ToArray()));
            default: return [];
        }
    }

    /// <summary>
    /// Values go into the JSON unescaped, so they must not contain quotes or backslashes.
    /// </summary>
    static byte[] Manifest(params (string Name, string Kind, string Path)[] assets) =>
        Encoding.UTF8.GetBytes("{\"format\":1,\"assets\":[" +
            string.Join(",", assets.Select(a => $"{{\"name\":\"{a.Name}\",\"kind\":\"{a.Kind}\",\"path\":\"{a.Path}\"}}")) + "]}");

    static byte[] Zip(params (string Name, byte[] Data)[] entries)
    {
        using var ms = new MemoryStream();
        // The archive has to be disposed before ToArray, because that is when its central
        // directory is written. Entry names are stored as given, which lets "../a.txt" through.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
            foreach (var (name, data) in entries)
            {
                using var s = zip.CreateEntry(name).Open();
                s.Write(data);
            }
        return ms.ToArray();
    }

    /// <summary>Rewrites the uncompressed size an entry declares in its local and central headers.</summary>
    static byte[] PatchSizes(byte[] zip, string entryName, uint size)
    {
        var name = Encoding.UTF8.GetBytes(entryName);
        // Searches byte by byte for the two header signatures and changes the array in place. 46
        // is the fixed length of a central header, the longer of the two, so the fixed fields read
        // below stay in range.
        for (var i = 0; i + 46 < zip.Length; i++)
        {
            var sig = BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(i));
            // Local header: name at offset 30, uncompressed size at 22.
            if (sig == 0x04034B50 && zip.AsSpan(i + 30, name.Length).SequenceEqual(name))
                BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(i + 22), size);
            // Central header: name at offset 46, uncompressed size at 24. Both copies are changed
            // so that they agree with each other and only the data contradicts them.
            if (sig == 0x02014B50 && zip.AsSpan(i + 46, name.Length).SequenceEqual(name))
                BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(i + 24), size);
        }
        return zip;
    }
}
