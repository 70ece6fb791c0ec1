using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Rosewood.Engine;

/// <summary>Bounds for a JSON text read from outside the program: nesting depth and size in UTF-8 bytes.</summary>
public sealed record JsonLimits(int MaxDepth, long MaxBytes)
{
    /// <summary>A story document: one chapter's passage list.</summary>
    public static readonly JsonLimits StoryDocument = new(64, 16L * 1024 * 1024);

    /// <summary>A content package manifest.</summary>
    public static readonly JsonLimits Manifest = new(16, 1024 * 1024);

    /// <summary>A chapter tree carried in a package.</summary>
    public static readonly JsonLimits ChapterTree = new(128, 32L * 1024 * 1024);
}

/// <summary>
/// JSON parsing that never throws and never reads past its limits: a text that is too big, nested too deeply or
/// malformed yields null and an error message that says which (with line and position for syntax errors).
/// </summary>
public static class SafeJson
{
    static readonly JsonDocumentOptions BaseOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses <paramref name="text"/> into a mutable tree (objects, arrays, values).</summary>
    public static bool TryParseNode(string text, JsonLimits limits, out JsonNode? node, out string error)
    {
        node = null;
        if (!CheckSize(text, limits, out error)) return false;
        try
        {
            node = JsonNode.Parse(text.StartsWith('\uFEFF') ? text[1..] : text, documentOptions: NodeOptions(limits));
            if (node == null) { error = "JSON text is null"; return false; }
            return true;
        }
        catch (JsonException e) { error = Describe(e); return false; }
    }

    public static bool TryParseNode(ReadOnlySpan<byte> utf8, JsonLimits limits, out JsonNode? node, out string error) =>
        TryParseNode(utf8, limits, keysChecked: false, out node, out error);

    /// <summary>
    /// As above; <paramref name="keysChecked"/> says the caller has already refused a name given twice in one object
    /// (the story reader does, to place it at a line and column), so the tree does not look a second time.
    /// </summary>
    public static bool TryParseNode(ReadOnlySpan<byte> utf8, JsonLimits limits, bool keysChecked, out JsonNode? node, out string error)
    {
        node = null;
        if (!CheckSize(utf8.Length, limits, out error)) return false;
        try
        {
            node = JsonNode.Parse(StripBom(utf8), documentOptions: keysChecked ? Options(limits) : NodeOptions(limits));
            if (node == null) { error = "JSON text is null"; return false; }
            return true;
        }
        catch (JsonException e) { error = Describe(e); return false; }
    }

    /// <summary>Parses into a read-only document; the caller disposes it.</summary>
    public static bool TryParseDocument(ReadOnlyMemory<byte> utf8, JsonLimits limits, out JsonDocument? document, out string error)
    {
        document = null;
        if (!CheckSize(utf8.Length, limits, out error)) return false;
        try
        {
            var span = utf8.Span;
            var offset = span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF ? 3 : 0;
            document = JsonDocument.Parse(utf8[offset..], Options(limits));
            return true;
        }
        catch (JsonException e) { error = Describe(e); return false; }
    }

    /// <summary>
    /// The reading options made for each pair of caller options and limits, kept because the serializer learns each
    /// type's shape once per options instance.
    /// </summary>
    static readonly ConcurrentDictionary<(JsonSerializerOptions Options, JsonLimits Limits), JsonSerializerOptions> BoundOptions = new();

    /// <summary>Parses and binds to <typeparamref name="T"/>; a value of the wrong shape is an error too.</summary>
    public static bool TryDeserialize<T>(ReadOnlySpan<byte> utf8, JsonLimits limits, out T? value, out string error,
        JsonSerializerOptions? options = null)
    {
        value = default;
        if (!CheckSize(utf8.Length, limits, out error)) return false;
        var opts = BoundOptions.GetOrAdd((options ?? JsonSerializerOptions.Default, limits), key => new JsonSerializerOptions(key.Options)
        {
            MaxDepth = key.Limits.MaxDepth,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        });
        try
        {
            value = JsonSerializer.Deserialize<T>(StripBom(utf8), opts);
            if (value == null) { error = "JSON text is null"; return false; }
            return true;
        }
        catch (JsonException e) { error = Describe(e); return false; }
        catch (NotSupportedException e) { error = e.Message; return false; }
    }

    /// <summary>
    /// As above with source-generated metadata (no reflection, so it works in trimmed builds). The depth limit
    /// is the one of <paramref name="typeInfo"/>'s options; the size limit is checked here.
    /// </summary>
    public static bool TryDeserialize<T>(ReadOnlySpan<byte> utf8, JsonLimits limits, JsonTypeInfo<T> typeInfo, out T? value, out string error)
    {
        value = default;
        if (!CheckSize(utf8.Length, limits, out error)) return false;
        try
        {
            value = JsonSerializer.Deserialize(StripBom(utf8), typeInfo);
            if (value == null) { error = "JSON text is null"; return false; }
            return true;
        }
        catch (JsonException e) { error = Describe(e); return false; }
    }

    /// <summary>Serializer options that read within <paramref name="limits"/>, for a source-generated context.</summary>
    public static JsonSerializerOptions ReaderOptions(JsonLimits limits) => new()
    {
        MaxDepth = limits.MaxDepth,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Parses, or logs one line naming <paramref name="what"/> and the reason and returns null.</summary>
    public static JsonNode? ParseOrLog(string text, JsonLimits limits, string what)
    {
        if (TryParseNode(text, limits, out var node, out var error)) return node;
        Log.Debug($"JSON error in {what}: {error}");
        return null;
    }

    static JsonDocumentOptions Options(JsonLimits limits) => BaseOptions with { MaxDepth = limits.MaxDepth };

    /// <summary>
    /// A tree refuses a name given twice in one object when parsed: left in, it would throw the first time the
    /// object is read, deep in whatever reads it (the fuzz run found it in the story importer).
    /// </summary>
    static JsonDocumentOptions NodeOptions(JsonLimits limits) => Options(limits) with { AllowDuplicateProperties = false };

    static ReadOnlySpan<byte> StripBom(ReadOnlySpan<byte> utf8) =>
        utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF ? utf8[3..] : utf8;

    static bool CheckSize(string text, JsonLimits limits, out string error)
    {
        // Cheap bound first: a UTF-8 encoding takes at least one byte per char and at most three.
        if (text.Length > limits.MaxBytes) return CheckSize(text.Length, limits, out error);
        if ((long)text.Length * 3 <= limits.MaxBytes) { error = ""; return true; }
        return CheckSize(Encoding.UTF8.GetByteCount(text), limits, out error);
    }

    static bool CheckSize(long bytes, JsonLimits limits, out string error)
    {
        error = bytes > limits.MaxBytes ? $"JSON text of {bytes} bytes exceeds the limit of {limits.MaxBytes}" : "";
        return error.Length == 0;
    }

    static string Describe(JsonException e)
    {
        var at = e.LineNumber is { } line ? $" (line {line + 1}, byte {e.BytePositionInLine + 1})" : "";
        // The serializer's messages can quote the input; keep only the first sentence.
        var message = e.Message;
        var cut = message.IndexOf(". Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message.TrimEnd('.') + at;
    }
}
