namespace Rosewood.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var d = new Art.ArtDecoder("/tmp/artcache");
        var bytes = File.ReadAllBytes(args[0]);
        var sw = System.Diagnostics.Stopwatch.StartNew();
        var r = d.DecodeSvg(bytes, 1080, 960);
        Console.WriteLine($"{r.Width}x{r.Height} {sw.ElapsedMilliseconds} ms {Art.ArtDecoder.SvgSize(bytes)}");
        return 0;
    }
}
