using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace Rosewood.Fuzz.Tests;

/// <summary>
/// Inputs for the fuzz properties: the corpus files, and mutants of them made by CsCheck generators, so a failure
/// shrinks to a small edit of a known-good input and its seed replays it.
/// </summary>
static class Mutants
{
    /// <summary>Seconds each property runs: ROSEWOOD_FUZZ_SECONDS, else a few, enough for every test run.</summary>
    public static int Seconds =>
        int.TryParse(Environment.GetEnvironmentVariable("ROSEWOOD_FUZZ_SECONDS"), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 3;

    public static string Corpus(string folder) => Path.Combine(AppContext.BaseDirectory, "corpus", folder);

    public static IReadOnlyList<string> Stories { get; } =
        Directory.GetFiles(Corpus("stories"), "*.txt").Order(StringComparer.Ordinal).Select(File.ReadAllText).ToList();

    /// <summary>Byte edits: flip, cut the rest, put a byte in, repeat a stretch; positions are fractions of the length.</summary>
    public static Gen<byte[]> Bytes(IReadOnlyList<byte[]> seeds) =>
        Gen.Select(Gen.Int[0, seeds.Count - 1], Gen.Select(Gen.Int[0, 3], Gen.Double[0, 1], Gen.Byte).Array[1, 6],
            (i, edits) => Edit(seeds[i], edits));

    static byte[] Edit(byte[] seed, (int Op, double At, byte Value)[] edits)
    {
        var bytes = new List<byte>(seed);
        foreach (var (op, at, value) in edits)
        {
            if (bytes.Count == 0) break;
            var i = Math.Min(bytes.Count - 1, (int)(at * bytes.Count));
            switch (op)
            {
                case 0: bytes[i] ^= (byte)(value | 1); break;
                case 1: bytes.RemoveRange(i, bytes.Count - i); break;
                case 2: bytes.Insert(i, value); break;
                default: bytes.InsertRange(i, bytes.GetRange(i, Math.Min(value, bytes.Count - i))); break;
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Words of the story markup and odd text, put into passages where a writer's mistake would put them.</summary>
    static readonly string[] Pieces =
    [
        "$", "$$", "[[", "]]", "[[Nowhere]]", "@", "@$TANIA$", "$-2.6$0$0", ":", "Narrator: ", "TANIA: ", "\n", "\n\n",
        "CHANGE", "ROOM$TANIA$HELEN", "NaN", "1e309", "-0", "99999999999", "|", "->", "<<", ">>", "{", "}", "\"", "\\",
        "é", "لينا", "\u200f", "\0", "\uFFFD", new string('x', 3000), "", " ",
    ];

    static readonly string[] Tags = ["CHANGE", "SMS", "CALL", "OPTIONS", "WARDROBE", "CHAPTEREND", "", "?"];

    /// <summary>A story document with a few passages edited: text cut, pieces put in, tags and links changed or removed.</summary>
    public static Gen<string> StoryEdits =>
        Gen.Select(Gen.Int[0, Stories.Count - 1], Gen.Select(Gen.Int[0, 5], Gen.Double[0, 1], Gen.Int[0, Pieces.Length - 1]).Array[1, 8],
            (i, edits) => EditStory(Stories[i], edits));

    static string EditStory(string document, (int Op, double At, int Piece)[] edits)
    {
        if (JsonNode.Parse(document) is not JsonObject root || root["passages"] is not JsonArray passages || passages.Count == 0)
            return document;
        foreach (var (op, at, piece) in edits)
        {
            var p = passages[Math.Min(passages.Count - 1, (int)(at * passages.Count))] as JsonObject;
            if (p == null) continue;
            var text = p["text"]?.GetValue<string>() ?? "";
            var cut = Math.Min(text.Length, (int)(at * 7919) % (text.Length + 1));
            switch (op)
            {
                case 0: p["text"] = text[..cut] + Pieces[piece] + text[cut..]; break;
                case 1: p["text"] = text[..cut]; break;
                case 2: p["tags"] = new JsonArray(Tags[piece % Tags.Length]); break;
                case 3: p["links"] = new JsonArray(new JsonObject { ["name"] = Pieces[piece] }); break;
                case 4: p["name"] = Pieces[piece]; break;
                default: passages.Remove(p); break;
            }
            if (passages.Count == 0) break;
        }
        return root.ToJsonString();
    }

    /// <summary>Text shown in a failure: short inputs whole, long ones by length and start.</summary>
    public static string Print(byte[] bytes) => $"{bytes.Length} bytes: {Convert.ToHexString(bytes.AsSpan(0, Math.Min(bytes.Length, 64)))}";

    public static string Print(string text) => text.Length <= 400 ? text : $"{text.Length} chars: {text[..400]}";

    public static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
