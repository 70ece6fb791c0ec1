using System.Numerics;

namespace Rosewood.Engine;

/// <summary>
/// A picture the renderer can draw. The engine only knows its name, where its pixels come from and its size;
/// the desktop front end turns the source into a texture the first time it is drawn.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, float width, float height, string? sourcePath = null, byte[]? data = null)
    {
        Name = name;
        Width = width;
        Height = height;
        SourcePath = sourcePath;
        Data = data;
    }

    public string Name { get; }

    /// <summary>Size in pixels at reference resolution.</summary>
    public float Width { get; }

    public float Height { get; }

    /// <summary>A file on disk holding the picture (SVG or PNG), when it came from a file.</summary>
    public string? SourcePath { get; }

    /// <summary>The encoded picture (SVG or PNG bytes), when it came from memory such as a content package.</summary>
    public byte[]? Data { get; }

    /// <summary>Stage sprites: pixels per world unit (the stage camera at size 10 shows 20 units over 1920 pixels).</summary>
    public float PixelsPerUnit { get; init; } = 96f;

    /// <summary>The point of the picture that sits on the node's position, from (0, 0) bottom left to (1, 1).</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>
    /// Edge width in pixels that a sliced image keeps unstretched (9-slice): the corners stay as drawn, the edges
    /// stretch along their length, the middle fills the rest. 0 when the picture has none.
    /// </summary>
    public float Border { get; init; }

    /// <summary>Slot for the renderer's cached texture; the engine never reads it.</summary>
    public object? RendererCache { get; set; }

    public override string ToString() => Name;
}
