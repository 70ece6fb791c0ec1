namespace Rosewood.Desktop.Art;

/// <summary>Decoded pixels ready for a texture: RGBA, 8 bits a channel, alpha premultiplied, rows top to bottom.</summary>
public sealed record Raster(int Width, int Height, byte[] Pixels);
