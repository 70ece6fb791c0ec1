namespace Rosewood.Engine;

/// <summary>The engine's process-wide state, as a fresh process has it.</summary>
public static class EngineState
{
    /// <summary>
    /// Puts it back: no current host, no cameras, no open packages, no cached built-in resources, the content
    /// folder found again, the shipped request and package limits, and an empty log without sinks. A test host
    /// calls it (through the layers above, which reset their own first) so no case inherits another's.
    /// </summary>
    public static void Reset()
    {
        GameHost.Current = null;
        Camera.ResetStatics();
        ContentPackage.ResetStatics();
        Resources.ClearCache();
        ContentPaths.ResetStatics();
        WebRequest.ResetStatics();
        Log.ResetStatics();
    }
}
