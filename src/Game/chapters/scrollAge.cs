using Rosewood.Engine;

namespace Rosewood.Chapters;

/// <summary>Dragging the age rows: one row per 40 pixels of drag, at most one a frame.</summary>
public sealed class scrollAge : Component
{
    /// <summary>The pointer height (screen pixels, upward) where the last step happened.</summary>
    public float positionY;

    /// <summary>The picker the drag moves; the scene's one picker when not set.</summary>
    public AgePick? picker;

    const float Step = 40f;

    protected override void Update()
    {
        var input = Host.Input;
        // Screen y grows downward; the height counts upward.
        var height = -input.PointerPosition.Y;
        if (input.PointerPressed) positionY = height;
        else if (!input.PointerHeld) return;
        var ages = picker ?? AgePick.instance;
        if (ages == null) return;
        if (height > positionY + Step) ages.DownGo();
        else if (height < positionY - Step) ages.UpGo();
        else return;
        positionY = height;
    }
}
