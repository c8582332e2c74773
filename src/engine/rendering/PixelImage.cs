namespace Stairshot.Engine.Rendering;

/// <summary>Decoded pixels: RGBA8, row-major, top row first.</summary>
public sealed record PixelImage(int width, int height, byte[] rgba);
