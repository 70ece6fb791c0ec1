using Rosewood.Engine;

namespace Rosewood.Tests;

/// <summary>A fresh headless host with a fixed 60 Hz step, failures thrown instead of logged.</summary>
public static class TestHosts
{
    /// <summary>
    /// Puts every static of the assemblies under test back to a fresh process's (the engine's alone in the
    /// engine's tests), then makes the host; every case that builds a scene starts here.
    /// </summary>
    public static GameHost Create(double step = 1.0 / 60.0)
    {
        ResetStatics();
        return new GameHost(new FixedStepClock(step), new ManualLocalClock(new DateTime(2026, 5, 1, 12, 0, 0)))
        {
            CatchBehaviourErrors = false,
        };
    }

    public static void ResetStatics()
    {
#if ENGINE_TESTS
        EngineState.Reset();
#else
        Rosewood.StoryBuild.StoryBuildState.Reset();
#endif
    }
}
