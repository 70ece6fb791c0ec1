using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Rosewood.Engine;

namespace Rosewood.StoryBuild;

/// <summary>Where the parts of a story document start: each passage, its fields and its links, as line and column.</summary>
public sealed class DocumentMap
{
    readonly byte[] _utf8;
    readonly List<int> _lineStarts = [0];

    internal DocumentMap(byte[] utf8)
    {
        _utf8 = utf8;
        for (var i = 0; i < utf8.Length; i++)
            if (utf8[i] == '\n') _lineStarts.Add(i + 1);
    }

    /// <summary>Byte offset of each passage object of "passages", in order.</summary>
    internal List<int> Passages { get; } = [];

    /// <summary>Byte offset of each field name of a passage ("text", "links", …), by passage index.</summary>
    internal List<Dictionary<string, int>> Fields { get; } = [];

    /// <summary>Byte offset of each link object, by passage index.</summary>
    internal List<List<int>> Links { get; } = [];

    /// <summary>Bytes between the points at which the characters before are counted.</summary>
    const int Stride = 4096;

    /// <summary>Characters before each multiple of <see cref="Stride"/> bytes, counted on the first look-up.</summary>
    int[]? _charsBefore;

    /// <summary>
    /// Line and column (from 1; the column counts characters) of a byte offset. A look-up counts at most a stride of
    /// bytes, so a document on one line with a finding at every passage is placed in time linear in its size.
    /// </summary>
    public (int Line, int Column) At(int offset)
    {
        offset = Math.Clamp(offset, 0, _utf8.Length);
        var line = _lineStarts.BinarySearch(offset);
        if (line < 0) line = ~line - 1;
        return (line + 1, CharsBefore(offset) - CharsBefore(_lineStarts[line]) + 1);
    }

    int CharsBefore(int offset)
    {
        if (_charsBefore == null)
        {
            _charsBefore = new int[_utf8.Length / Stride + 1];
            var count = 0;
            for (var i = 0; i < _utf8.Length; i++)
            {
                if (i % Stride == 0) _charsBefore[i / Stride] = count;
                if ((_utf8[i] & 0xC0) != 0x80) count++;
            }
            if (_utf8.Length % Stride == 0) _charsBefore[^1] = count;
        }
        var chars = _charsBefore[offset / Stride];
        for (var i = offset / Stride * Stride; i < offset; i++)
            if ((_utf8[i] & 0xC0) != 0x80) chars++;
        return chars;
    }

    public (int Line, int Column) OfPassage(int index) => index < Passages.Count ? At(Passages[index]) : (0, 0);

    /// <summary>The field's place when the passage has it, else the passage's.</summary>
    public (int Line, int Column) OfField(int index, string field) =>
        index < Fields.Count && Fields[index].TryGetValue(field, out var at) ? At(at) : OfPassage(index);

    public (int Line, int Column) OfLink(int passage, int link) =>
        passage < Links.Count && link < Links[passage].Count ? At(Links[passage][link]) : OfField(passage, "links");

    internal int OffsetOfLine(long line) => line < _lineStarts.Count ? _lineStarts[(int)line] : _utf8.Length;
}

/// <summary>A story document read and parsed: its text, its tree (an object) and where its parts are.</summary>
public sealed record StoryDocument(string Text, JsonObject Root, DocumentMap Map);

/// <summary>
/// Reads a story document strictly, before anything else looks at it: the size is checked before the file is read,
/// the bytes must be UTF-8, the JSON must be well formed with no key given twice in an object, and the root must be
/// an object. Every refusal is one finding at a line and column, never an exception.
/// </summary>
public static class StoryDocumentReader
{
    public static long MaxBytes => JsonLimits.StoryDocument.MaxBytes;

    public static bool TryRead(string path, out StoryDocument? document, out LintFinding? error)
    {
        document = null;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                error = Refusal(path, 0, 0, "no such file");
                return false;
            }
            if (info.Length > MaxBytes)
            {
                error = Refusal(path, 1, 1, $"the document is {info.Length} bytes, more than the {MaxBytes / (1024 * 1024)} MB a story document may take");
                return false;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = Refusal(path, 0, 0, "cannot be read: " + e.Message);
            return false;
        }
        return TryParse(path, bytes, out document, out error);
    }

    public static bool TryParse(string file, byte[] utf8, out StoryDocument? document, out LintFinding? error)
    {
        document = null;
        if (utf8.Length > MaxBytes)
        {
            error = Refusal(file, 1, 1, $"the document is {utf8.Length} bytes, more than the {MaxBytes / (1024 * 1024)} MB a story document may take");
            return false;
        }
        if (LooksUtf16(utf8))
        {
            error = Refusal(file, 1, 1, "the document is saved as UTF-16; save it as UTF-8");
            return false;
        }
        var bom = utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF ? 3 : 0;
        var map = new DocumentMap(utf8);
        var chars = new char[utf8.Length];
        var status = System.Text.Unicode.Utf8.ToUtf16(utf8.AsSpan(bom), chars, out var read, out var written, replaceInvalidSequences: false);
        if (status != OperationStatus.Done)
        {
            var (l, c) = map.At(bom + read);
            error = Refusal(file, l, c, $"not valid UTF-8 at byte offset {bom + read}: save the document as UTF-8");
            return false;
        }
        var text = new string(chars, 0, written);
        if (text.Trim().Length == 0)
        {
            error = Refusal(file, 1, 1, "the file is empty: a story document is a JSON object with a \"passages\" array");
            return false;
        }
        if (!Scan(file, utf8, bom, map, out error)) return false;
        if (!SafeJson.TryParseNode(utf8.AsSpan(bom), JsonLimits.StoryDocument, keysChecked: true, out var node, out var parseError) || node is not JsonObject root)
        {
            error = Refusal(file, 1, 1, "not valid JSON: " + parseError);
            return false;
        }
        document = new StoryDocument(text, root, map);
        return true;
    }

    static LintFinding Refusal(string file, int line, int column, string reason) =>
        new(file, "", LintSeverity.Error, reason, line, column);

    /// <summary>A byte order mark of UTF-16 or UTF-32, or a zero byte among the first ones (UTF-16 text without a mark).</summary>
    static bool LooksUtf16(byte[] b) =>
        (b.Length >= 2 && ((b[0] == 0xFF && b[1] == 0xFE) || (b[0] == 0xFE && b[1] == 0xFF)))
        || b.AsSpan(0, Math.Min(b.Length, 64)).Contains((byte)0);

    /// <summary>One pass of the reader over the bytes: syntax, duplicate keys, the root's kind, and the map.</summary>
    static bool Scan(string file, byte[] utf8, int bom, DocumentMap map, out LintFinding? error)
    {
        error = null;
        var reader = new Utf8JsonReader(utf8.AsSpan(bom), new JsonReaderOptions
        {
            AllowTrailingCommas = true,
            CommentHandling = JsonCommentHandling.Skip,
            MaxDepth = JsonLimits.StoryDocument.MaxDepth,
        });
        // The keys of each open object, one set per depth, cleared and reused for the next object at that depth.
        var keys = new List<HashSet<string>>();
        string? rootKey = null, passageKey = null;
        bool inPassages = false, inLinks = false;
        try
        {
            while (reader.Read())
            {
                var at = bom + (int)reader.TokenStartIndex;
                var depth = reader.CurrentDepth;
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        if (inPassages && depth == 2)
                        {
                            map.Passages.Add(at);
                            map.Fields.Add(new Dictionary<string, int>(StringComparer.Ordinal));
                            map.Links.Add([]);
                        }
                        else if (inLinks && depth == 4) map.Links[^1].Add(at);
                        while (keys.Count <= depth) keys.Add(new HashSet<string>(StringComparer.Ordinal));
                        // A set grown large is dropped rather than cleared: clearing costs its whole capacity.
                        if (keys[depth].Count > 64) keys[depth] = new HashSet<string>(StringComparer.Ordinal);
                        else keys[depth].Clear();
                        break;
                    case JsonTokenType.EndObject:
                        break;
                    case JsonTokenType.StartArray:
                        if (depth == 1) inPassages = rootKey == "passages";
                        if (depth == 3 && inPassages) inLinks = passageKey == "links";
                        break;
                    case JsonTokenType.EndArray:
                        if (depth == 1) inPassages = false;
                        if (depth == 3) inLinks = false;
                        break;
                    case JsonTokenType.PropertyName:
                        var key = reader.GetString()!;
                        if (!keys[depth - 1].Add(key))
                        {
                            var (l, c) = map.At(at);
                            error = Refusal(file, l, c, $"the key \"{key}\" is given twice in one object: only one can be read");
                            return false;
                        }
                        if (depth == 1) rootKey = key;
                        if (inPassages && depth == 3)
                        {
                            passageKey = key;
                            map.Fields[^1][key] = at;
                        }
                        break;
                }
                if (depth == 0 && reader.TokenType != JsonTokenType.StartObject && reader.TokenType != JsonTokenType.EndObject)
                {
                    var (l, c) = map.At(at);
                    error = Refusal(file, l, c, $"the document is a JSON {KindOf(reader.TokenType)}, not an object: a story document is {{\"passages\": [ … ]}}");
                    return false;
                }
            }
        }
        catch (JsonException e)
        {
            var line = e.LineNumber ?? 0;
            var offset = map.OffsetOfLine(line) + (int)(e.BytePositionInLine ?? 0) + (line == 0 ? bom : 0);
            var (l, c) = map.At(offset);
            error = Refusal(file, l, c, "not valid JSON: " + Plain(e.Message));
            return false;
        }
        return true;
    }

    static string KindOf(JsonTokenType t) => t switch
    {
        JsonTokenType.StartArray => "array",
        JsonTokenType.String => "string",
        JsonTokenType.Number => "number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        _ => "value",
    };

    /// <summary>The reader's message without its own position, which the finding gives as line and column.</summary>
    static string Plain(string message)
    {
        var cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message.TrimEnd(' ', '.');
    }

    /// <summary>Reads a document given as text (as the tests and the tools that hold the text do).</summary>
    public static bool TryParse(string file, string text, out StoryDocument? document, out LintFinding? error) =>
        TryParse(file, Encoding.UTF8.GetBytes(text), out document, out error);
}
