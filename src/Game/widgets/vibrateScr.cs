/*
 * Passes an animation event's vibration on to the current GameControl; with no instance, it only
 * logs.
 */
using Rosewood.Engine;
using Rosewood.Stage;
namespace Rosewood.Widgets;

/// <summary>A vibration for animation events.</summary>
public sealed class vibrateScr : Component
{
    public void Vibrate()
    {
        GameControl.Instance?.Vibrate();
        Log.Debug("Vibrate kroz anim  ispod");
    }
}
