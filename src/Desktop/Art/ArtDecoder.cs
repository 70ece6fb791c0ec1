using System.Security.Cryptography;
using SkiaSharp;
using Svg.Skia;

namespace Rosewood.Desktop.Art;

/// <summary>
/// Turns picture files into pixels. SVG is rasterised at the size it is drawn and the result is kept as a PNG under
/// the cache folder, named by the file's content hash and the size, so a changed picture is never served stale and
/// the next start loads the PNG instead of rasterising again. PNG files are decoded as they are.
/// Safe to call from worker threads.
/// </summary>
public sealed class ArtDecoder
{
    readonly string? _cacheFolder;

    public ArtDecoder(string? cacheFolder) => _cacheFolder = cacheFolder;

    public static bool IsPng(ReadOnlySpan<byte> data) =>
        data.Length >= 8 && data[0] == 0x89 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G';

    /// <summary>Hex of the first 16 bytes of the SHA-256 of <paramref name="data"/>: the cache key of a picture's content.</summary>
    public static string ContentKey(ReadOnlySpan<byte> data) => Convert.ToHexString(SHA256.HashData(data)[..16]).ToLowerInvariant();

    /// <summary>Where the PNG of this content at this size is cached, or null without a cache folder.</summary>
    public string? CachePath(string contentKey, int width, int height) =>
        _cacheFolder == null ? null : Path.Combine(_cacheFolder, $"{contentKey}-{width}x{height}.png");

    /// <summary>Decodes a PNG at its own size, straight into the raster's pixels (a picture is held once while it decodes).</summary>
    public static unsafe Raster DecodePng(byte[] data)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(data)) ?? throw new InvalidDataException("not a picture");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            var result = codec.GetPixels(info, (nint)p);
            if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) throw new InvalidDataException("picture does not decode");
        }
        return new Raster(info.Width, info.Height, pixels);
    }

    /// <summary>The natural size an SVG declares (its view box or width and height).</summary>
    public static (float Width, float Height) SvgSize(byte[] data)
    {
        using var svg = LoadSvg(data);
        var cull = svg.Picture!.CullRect;
        return (cull.Width, cull.Height);
    }

    /// <summary>The SVG at <paramref name="width"/> × <paramref name="height"/> pixels, from the cache when it is there.</summary>
    public unsafe Raster DecodeSvg(byte[] data, int width, int height, string? contentKey = null)
    {
        contentKey ??= ContentKey(data);
        var cached = CachePath(contentKey, width, height);
        if (cached != null && File.Exists(cached))
        {
            try
            {
                var r = DecodePng(File.ReadAllBytes(cached));
                if (r.Width == width && r.Height == height) return r;
            }
            catch (Exception)
            {
                // A damaged cache file is rasterised again and replaced below.
            }
        }
        using var svg = LoadSvg(data);
        var picture = svg.Picture!;
        var cull = picture.CullRect;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        // Drawn straight into the raster's pixels: a large background is held once, not as a bitmap and a copy.
        var pixels = new byte[info.BytesSize];
        fixed (byte* p = pixels)
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, (nint)p, info.RowBytes)) throw new InvalidDataException("no room for the picture");
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(width / cull.Width, height / cull.Height);
                canvas.Translate(-cull.Left, -cull.Top);
                canvas.DrawPicture(picture);
            }
            if (cached != null) WriteCache(cached, bitmap);
        }
        return new Raster(width, height, pixels);
    }

    static SKSvg LoadSvg(byte[] data)
    {
        var svg = new SKSvg();
        using var stream = new MemoryStream(data);
        if (svg.Load(stream) == null || svg.Picture == null || svg.Picture.CullRect.Width <= 0 || svg.Picture.CullRect.Height <= 0)
        {
            svg.Dispose();
            throw new InvalidDataException("SVG does not load");
        }
        return svg;
    }

    static void WriteCache(string path, SKBitmap bitmap)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var image = SKImage.FromBitmap(bitmap);
            using var png = image.Encode(SKEncodedImageFormat.Png, 100);
            var temp = path + "." + Environment.ProcessId + ".tmp";
            using (var f = File.Create(temp)) png.SaveTo(f);
            File.Move(temp, path, overwrite: true);
        }
        catch (IOException)
        {
            // The cache is an optimisation; a full or read-only disk only costs the next start a rasterisation.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
