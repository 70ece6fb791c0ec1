/*
 * Checks ArtDecoder by reading single pixels of the rasters it returns and by looking into its
 * cache folder. SVG decoding goes through that folder, so the tests swap or damage a cached file
 * and decode again to see which source was used; PNG decoding is static and works from the bytes
 * alone. xUnit makes a new instance for each test, so each has an empty folder of its own, deleted
 * in Dispose.
 */
using Rosewood.Desktop.Art;
using SkiaSharp;

namespace Rosewood.Desktop.Tests;

public sealed class ArtDecoderTests : IDisposable
{
    /// <summary>
    /// The left half is opaque red and the right half blue at half opacity, so one pixel from each
    /// side checks both placement and alpha.
    /// </summary>
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20" viewBox="0 0 40 20"><rect x="0" y="0" width="20" height="20" fill="#FF0000"/><rect x="20" y="0" width="20" height="20" fill="#0000FF" fill-opacity="0.5"/></svg>""";

    readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("rosewood-art-");

    public void Dispose() => _cache.Delete(recursive: true);

    /// <summary>
    /// Rows follow each other without padding, four bytes a pixel: in a raster 80 wide, (10, 20)
    /// starts at (20 × 80 + 10) × 4 = 6440.
    /// </summary>
    static (byte R, byte G, byte B, byte A) Pixel(Raster r, int x, int y)
    {
        var i = (y * r.Width + x) * 4;
        return (r.Pixels[i], r.Pixels[i + 1], r.Pixels[i + 2], r.Pixels[i + 3]);
    }

    [Fact]
    public void SVG_is_rasterised_at_the_asked_size_with_premultiplied_alpha_and_cached_by_content_and_size()
    {
        var decoder = new ArtDecoder(_cache.FullName);
        var data = System.Text.Encoding.UTF8.GetBytes(Square);
        var r = decoder.DecodeSvg(data, 80, 40);
        Assert.Equal((80, 40, 80 * 40 * 4), (r.Width, r.Height, r.Pixels.Length));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(r, 10, 20));
        var blue = Pixel(r, 70, 20);
        // Half of 255 is 127.5, and the range leaves room for rounding. With straight alpha the
        // blue would be 255 here.
        Assert.InRange(blue.A, 126, 129);
        Assert.InRange(blue.B, 126, 129); // premultiplied

        var key = ArtDecoder.ContentKey(data);
        var cached = decoder.CachePath(key, 80, 40)!;
        Assert.True(File.Exists(cached));
        Assert.Single(_cache.GetFiles());

        // The next start reads the cached PNG instead of rasterising: prove it by swapping the cached picture.
        using (var green = new SKBitmap(80, 40))
        {
            // Lime is in neither half of the drawing, so reading it back proves that the pixels
            // came from the file.
            green.Erase(SKColors.Lime);
            using var png = SKImage.FromBitmap(green).Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(cached, png.ToArray());
        }
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)255), Pixel(decoder.DecodeSvg(data, 80, 40), 10, 20));

        // Another size or changed content is another cache entry.
        decoder.DecodeSvg(data, 40, 20);
        decoder.DecodeSvg(System.Text.Encoding.UTF8.GetBytes(Square.Replace("#FF0000", "#00FF00")), 80, 40);
        // The three are the first picture at 80 × 40, the same at 40 × 20, and the recoloured one
        // at 80 × 40.
        Assert.Equal(3, _cache.GetFiles().Length);
    }

    [Fact]
    public void A_damaged_cache_file_is_rasterised_again()
    {
        var decoder = new ArtDecoder(_cache.FullName);
        var data = System.Text.Encoding.UTF8.GetBytes(Square);
        // The path follows from content key and size alone, so the bad file can be planted before
        // anything was decoded.
        File.WriteAllText(decoder.CachePath(ArtDecoder.ContentKey(data), 40, 20)!, "not a png");
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(decoder.DecodeSvg(data, 40, 20), 5, 5));
    }

    [Fact]
    public void PNG_loads_as_it_is_and_broken_pictures_are_refused()
    {
        using var bitmap = new SKBitmap(3, 2);
        bitmap.Erase(new SKColor(10, 20, 30, 255));
        var png = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100).ToArray();
        Assert.True(ArtDecoder.IsPng(png));
        var r = ArtDecoder.DecodePng(png);
        Assert.Equal((3, 2), (r.Width, r.Height));
        // PNG is lossless and the alpha is full, so the colour must come back exactly.
        Assert.Equal(((byte)10, (byte)20, (byte)30, (byte)255), Pixel(r, 2, 1));

        // Begins like a PNG but holds no picture, so decoding has to throw and not return an empty
        // raster.
        Assert.ThrowsAny<Exception>(() => ArtDecoder.DecodePng([0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0, 0, 0]));
        Assert.ThrowsAny<Exception>(() => new ArtDecoder(null).DecodeSvg("<svg"u8.ToArray(), 10, 10));
    }
}
