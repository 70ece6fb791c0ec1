using Rosewood.Engine;

namespace Rosewood.Tests;

/// <summary>A fresh headless host with a fixed 60 Hz step, failures thrown instead of logged.</summary>
public static class TestHosts
{
    public static GameHost Create(double step = 1.0 / 60.0)
    {
        Log.Clear();
        return new GameHost(new FixedStepClock(step), new ManualLocalClock(new DateTime(2026, 5, 1, 12, 0, 0)))
        {
            CatchBehaviourErrors = false,
        };
    }
}
