using System.Text;

namespace Rosewood.Engine.Tests;

public class SafeJsonTests
{
    [Fact]
    public void Parses_a_tree_of_objects_arrays_and_strings()
    {
        var text = "\uFEFF[{\"name\":\"Start\",\"text\":\"Hi [[Next]]\",\"tags\":[\"a\"]},]";
        Assert.True(SafeJson.TryParseNode(text, JsonLimits.StoryDocument, out var node, out var error), error);
        Assert.Equal("Start", (string?)node![0]!["name"]);
        Assert.True(SafeJson.TryParseNode(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text[1..])).ToArray(),
            JsonLimits.StoryDocument, out node, out error), error);
        Assert.Equal("a", (string?)node![0]!["tags"]![0]);
    }

    [Theory]
    [InlineData("deep", "depth")]
    [InlineData("big", "exceeds the limit")]
    [InlineData("broken", "line 1")]
    public void Refuses_input_past_its_limits_or_malformed(string kind, string expectedFragment)
    {
        var limits = new JsonLimits(MaxDepth: 8, MaxBytes: 1000);
        var text = kind switch
        {
            "deep" => new string('[', 20) + new string(']', 20),
            "big" => "[\"" + new string('x', 2000) + "\"]",
            _ => "{\"a\": [1, 2,",
        };
        Assert.False(SafeJson.TryParseNode(text, limits, out var node, out var error));
        Assert.Null(node);
        Assert.Contains(expectedFragment, error);
        Assert.False(SafeJson.TryParseNode(Encoding.UTF8.GetBytes(text), limits, out _, out var error2));
        Assert.Contains(expectedFragment, error2);
        Assert.False(SafeJson.TryDeserialize<List<object>>(Encoding.UTF8.GetBytes(text), limits, out _, out var error3));
        Assert.Contains(expectedFragment, error3);
    }

    [Fact]
    public void Size_limit_counts_utf8_bytes_not_chars()
    {
        // 400 Arabic letters are 800 UTF-8 bytes.
        var text = "\"" + new string('\u0645', 400) + "\"";
        Assert.True(SafeJson.TryParseNode(text, new JsonLimits(4, 900), out _, out _));
        Assert.False(SafeJson.TryParseNode(text, new JsonLimits(4, 700), out _, out var error));
        Assert.Contains("802 bytes", error);
    }

    [Fact]
    public void ParseOrLog_writes_one_line_naming_the_document()
    {
        Log.Clear();
        Assert.Null(SafeJson.ParseOrLog("{", JsonLimits.Manifest, "CHAPTER1.txt"));
        Assert.Single(Log.Lines, l => l.StartsWith("JSON error in CHAPTER1.txt: ", StringComparison.Ordinal));
    }
}
