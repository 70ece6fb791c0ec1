using System.ComponentModel;
using System.Diagnostics;

namespace Rosewood.Desktop.Host;

/// <summary>Opens a web address.</summary>
public interface IBrowser
{
    /// <summary>False, with the reason, when no browser could be started.</summary>
    bool Open(string address, out string why);
}

/// <summary>
/// The system's browser: xdg-open on Linux, open on macOS, the shell elsewhere. ROSEWOOD_BROWSER names another
/// program to run with the address (a test's recorder), or "none" for a machine without a browser.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    public const string EnvironmentVariable = "ROSEWOOD_BROWSER";

    readonly string? _command;

    /// <param name="command">the program given the address; null for the system's opener, "none" for no browser</param>
    public SystemBrowser(string? command) => _command = command;

    public static SystemBrowser FromEnvironment() =>
        new(Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } c ? c : null);

    public bool Open(string address, out string why)
    {
        why = "";
        if (_command == "none")
        {
            why = EnvironmentVariable + " is none";
            return false;
        }
        var start = _command != null ? new ProcessStartInfo(_command) { ArgumentList = { address } }
            : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? new ProcessStartInfo("xdg-open") { ArgumentList = { address } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { ArgumentList = { address } }
            : new ProcessStartInfo(address) { UseShellExecute = true };
        start.RedirectStandardOutput = start.RedirectStandardError = !start.UseShellExecute;
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                why = "nothing was started";
                return false;
            }
            // The opener hands the address on and ends; its output is not the game's.
            if (!start.UseShellExecute)
            {
                process.StandardOutput.ReadToEndAsync();
                process.StandardError.ReadToEndAsync();
            }
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            why = e.Message;
            return false;
        }
    }
}
