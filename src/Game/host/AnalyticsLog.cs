using System.Globalization;
using System.Text;
using System.Text.Json;
using Rosewood.Economy;
using Rosewood.Engine;
namespace Rosewood.HostBridge;

/// <summary>
/// The analytics methods of the host activity kept on this computer: each event is a line of JSON in
/// analytics.jsonl in the data folder (time, name, value), never sent anywhere. The file is rotated at
/// <see cref="MaxBytes"/> (the full one becomes analytics.1.jsonl, replacing the one before). Nothing is written
/// while the player has turned the play statistics off in the settings.
/// </summary>
public sealed class AnalyticsLog
{
    public const string FileName = "analytics.jsonl", RotatedName = "analytics.1.jsonl";

    /// <summary>Size at which the file is rotated.</summary>
    public const long MaxBytes = 256 * 1024;

    readonly GameHost _host;

    public AnalyticsLog(GameHost host) => _host = host;

    public long Cap { get; init; } = MaxBytes;

    public string PathName => Path.Combine(_host.DataFolder, FileName);

    public static bool Handles(string method) => method is "callFlurry" or "callFlurry_single";

    /// <summary>Records one analytics call ("callFlurry": name***value; "callFlurry_single": the event alone).</summary>
    public bool Call(string method, string arg)
    {
        switch (method)
        {
            case "callFlurry":
                var at = arg.IndexOf("***", StringComparison.Ordinal);
                Write(at < 0 ? arg : arg[..at], at < 0 ? "" : arg[(at + 3)..]);
                return true;
            case "callFlurry_single":
                Write(arg, "");
                return true;
            default:
                return false;
        }
    }

    /// <summary>Appends one event; a failure to write is logged and the game goes on.</summary>
    public void Write(string name, string value)
    {
        if (Progress.AnalyticsOff) return;
        var clock = _host.LocalClock;
        var time = new DateTimeOffset(DateTime.SpecifyKind(clock.Now, DateTimeKind.Unspecified), clock.UtcOffset);
        var line = JsonSerializer.Serialize(new Dictionary<string, string>
        {
            ["time"] = time.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture),
            ["name"] = name,
            ["value"] = value,
        }) + "\n";
        try
        {
            Directory.CreateDirectory(_host.DataFolder);
            var file = new FileInfo(PathName);
            if (file.Exists && file.Length + Encoding.UTF8.GetByteCount(line) > Cap)
                File.Move(file.FullName, Path.Combine(_host.DataFolder, RotatedName), overwrite: true);
            File.AppendAllText(PathName, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug("Analytics: cannot write " + PathName + ": " + e.Message);
        }
    }
}
