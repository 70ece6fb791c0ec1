/*
 * Holds one event and turns it into a single line of JSON. GameEvents.Raise builds it and hands it
 * to the listeners; ToJson then writes time and kind first, followed by the fields in their given
 * order. Field values go through a recursive Write, which picks the JSON form from the runtime
 * type.
 */
using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Rosewood.HostBridge;

/// <summary>One thing the player saw or the game did: when (seconds since the start), what kind, and its fields.</summary>
public sealed class GameEvent
{
    static readonly JsonWriterOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public GameEvent(double time, string kind, IReadOnlyList<(string Name, object? Value)> fields)
    {
        Time = time;
        Kind = kind;
        // The list is kept, not copied, so changing it later changes the event.
        Fields = fields;
    }

    public double Time { get; }

    public string Kind { get; }

    /// <summary>Named values: texts, numbers, flags, lists, or nested field lists.</summary>
    public IReadOnlyList<(string Name, object? Value)> Fields { get; }

    /// <summary>The value of a field, or null.</summary>
    public object? this[string name] => Fields.FirstOrDefault(f => f.Name == name).Value;

    /// <summary>The event as one line of JSON: {"time":1.25,"kind":"passage","name":"Wake_2",...}.</summary>
    public string ToJson()
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so the bytes are read only after this
        // block.
        using (var writer = new Utf8JsonWriter(buffer, Json))
        {
            writer.WriteStartObject();
            writer.WriteNumber("time", Math.Round(Time, 3));
            writer.WriteString("kind", Kind);
            foreach (var (name, value) in Fields)
            {
                writer.WritePropertyName(name);
                Write(writer, value);
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public override string ToString() => ToJson();

    static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string s: writer.WriteStringValue(s); break;
            case bool b: writer.WriteBooleanValue(b); break;
            case int i: writer.WriteNumberValue(i); break;
            case long l: writer.WriteNumberValue(l); break;
            // Widened to double before rounding, so 0.1f is written as 0.1.
            case float f: writer.WriteNumberValue(Math.Round(f, 3)); break;
            case double d: writer.WriteNumberValue(Math.Round(d, 3)); break;
            // Must precede IEnumerable, which a field list also matches: ("label", "Go"),
            // ("price", 5) becomes {"label":"Go","price":5}.
            case IReadOnlyList<(string Name, object? Value)> fields:
                writer.WriteStartObject();
                foreach (var (name, v) in fields)
                {
                    writer.WritePropertyName(name);
                    Write(writer, v);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var item in list) Write(writer, item);
                writer.WriteEndArray();
                break;
            // Types not listed above, such as enums or decimals, become JSON strings.
            default: writer.WriteStringValue(value.ToString()); break;
        }
    }
}
