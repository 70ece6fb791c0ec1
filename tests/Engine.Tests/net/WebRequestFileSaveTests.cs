using System.Diagnostics;
using Rosewood.Tests;
namespace Rosewood.Engine.Tests;

public class WebRequestFileSaveTests
{
    [Fact]
    public void A_file_address_with_a_save_path_writes_the_file_like_a_download_does()
    {
        using var dir = new TempDir();
        var host = TestHosts.Create();
        host.DataFolder = dir.Path;
        File.WriteAllBytes(dir.File("source.bin"), [1, 2, 3, 4]);
        var target = Path.Combine(dir.Path, "deep", "copy.bin");
        var copy = WebRequest.Get(GameFiles.ToFileUrl(dir.File("source.bin")), target).Send();
        var missing = WebRequest.Get(GameFiles.ToFileUrl(dir.File("none.bin")), dir.File("none-copy.bin")).Send();
        var waited = Stopwatch.StartNew();
        while (!(copy.isDone && missing.isDone) && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.RunFrame();
            Thread.Sleep(2);
        }
        Assert.Null(copy.error);
        Assert.Equal([1, 2, 3, 4], File.ReadAllBytes(target));
        Assert.Empty(copy.downloadHandler.Data); // the body went to the file
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(target)!)); // no partial file left beside it
        Assert.True(missing.isNetworkError);
        Assert.False(File.Exists(dir.File("none-copy.bin")));
    }
}
