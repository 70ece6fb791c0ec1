using Rosewood.Tests;
namespace Rosewood.Engine.Tests;

public class ResourcesTests
{
    [Fact]
    public void Shipped_backgrounds_and_missing_paths()
    {
        Resources.ClearCache();
        Log.Clear();
        var beach = Resources.LoadSprite("BGS/BEACH");
        Assert.NotNull(beach);
        Assert.Equal("BEACH", beach.Name);
        Assert.Equal((2160f, 1920f), (beach.Width, beach.Height));
        Assert.EndsWith(Path.Combine("art", "BGS", "BEACH.svg"), beach.SourcePath);
        Assert.Same(beach, Resources.LoadSprite("BGS/BEACH"));

        Assert.Null(Resources.LoadSprite("BGS/NOWHERE"));
        Assert.Null(Resources.LoadSprite("BGS/NOWHERE"));
        Assert.Single(Log.Lines, l => l == "Resources: no built-in resource BGS/NOWHERE");
    }

    [Fact]
    public void Lookup_order_texts_and_refused_paths()
    {
        using var dir = new TempDir();
        var oldRoot = ContentPaths.Root;
        try
        {
            ContentPaths.Root = dir.Path;
            Resources.ClearCache();
            Directory.CreateDirectory(dir.File("art/BGS"));
            Directory.CreateDirectory(dir.File("BGS"));
            Directory.CreateDirectory(dir.File("Languages"));
            Directory.CreateDirectory(dir.File("Chapters/local_en"));
            File.WriteAllText(dir.File("art/BGS/ROOM.png"), "\x89PNG");
            File.WriteAllText(dir.File("art/BGS/ROOM.svg"), "<svg width='10' height='20'/>");
            File.WriteAllText(dir.File("BGS/ROOM.svg"), "<svg width='99' height='99'/>");
            File.WriteAllText(dir.File("Languages/local_en.po"), "\uFEFFmsgid \"PLAY\"\nmsgstr \"Play\"\n");
            File.WriteAllText(dir.File("Languages/local_en.txt"), "wrong");
            File.WriteAllText(dir.File("Chapters/local_en/enChapter1.json"), "{}");
            File.WriteAllText(dir.File("secret"), "outside");

            Assert.Equal(10f, Resources.LoadSprite("BGS/ROOM")!.Width);
            Assert.Equal("msgid \"PLAY\"\nmsgstr \"Play\"\n", Resources.LoadText("Languages/local_en"));
            Assert.Equal("{}", Resources.LoadText("Chapters/local_en/enChapter1"));
            Assert.True(Resources.Exists("Chapters/local_en/enChapter1"));
            Assert.False(Resources.Exists("Chapters/local_en/enChapter2"));
            foreach (var bad in new[] { "../secret", "Languages/../secret", "/etc/passwd", "Languages\\local_en", "" })
                Assert.Null(Resources.LoadText(bad));
        }
        finally
        {
            ContentPaths.Root = oldRoot;
            Resources.ClearCache();
        }
    }
}
