using System.Globalization;
using System.Runtime.InteropServices;

namespace Rosewood.Desktop;

/// <summary>
/// Mesa's software renderer (llvmpipe: machines without a graphics card, virtual screens) starts a rasterising thread
/// for every core. At the window's size more than four spend more CPU handing the work out than they save in time:
/// redrawing a character's region took 11 ms of CPU on four threads and 23 ms on fourteen, in 3 to 4 ms either
/// way. The game asks for four before the window opens, unless LP_NUM_THREADS says otherwise; drivers of graphics
/// cards do not read it.
/// </summary>
static partial class SoftwareRendering
{
    public const int MostThreads = 4;

    public static void LimitThreads()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("LP_NUM_THREADS") != null) return;
        var threads = Math.Clamp(Environment.ProcessorCount, 1, MostThreads).ToString(CultureInfo.InvariantCulture);
        try
        {
            // The driver reads the process's own environment, which Environment.SetEnvironmentVariable leaves alone.
            _ = SetEnv("LP_NUM_THREADS", threads, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libc's setenv the driver picks its own number.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
