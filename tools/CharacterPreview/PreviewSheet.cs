using Stairshot.Engine.Rendering;

namespace CharacterPreview;

/// <summary>A picture to compose previews on: solid fills and pixel images scaled up by whole factors, blended over.</summary>
public sealed class PreviewSheet
{
    public readonly int width, height;
    public readonly byte[] rgba;

    public PreviewSheet(int width, int height)
    {
        this.width = width;
        this.height = height;
        rgba = new byte[width * height * 4];
    }

    /// <summary>A vertical gradient over the whole sheet, like the game's backdrop.</summary>
    public void Gradient(Color top, Color bottom)
    {
        for (var y = 0; y < height; y++) Fill(0, y, width, 1, Color.Lerp(top, bottom, y / (height - 1f)));
    }

    public void Fill(int x, int y, int w, int h, Color colour)
    {
        for (var row = Math.Max(0, y); row < Math.Min(height, y + h); row++)
            for (var column = Math.Max(0, x); column < Math.Min(width, x + w); column++)
                Blend(column, row, colour.R8, colour.G8, colour.B8, colour.A8);
    }

    /// <summary>Draws the image with its top-left corner at (x, y), every pixel a scale x scale block.</summary>
    public void Draw(PixelImage image, int x, int y, int scale)
    {
        for (var row = 0; row < image.height; row++)
            for (var column = 0; column < image.width; column++)
            {
                var at = (row * image.width + column) * 4;
                if (image.rgba[at + 3] == 0) continue;
                for (var dy = 0; dy < scale; dy++)
                    for (var dx = 0; dx < scale; dx++)
                        BlendChecked(x + column * scale + dx, y + row * scale + dy, image.rgba[at], image.rgba[at + 1], image.rgba[at + 2], image.rgba[at + 3]);
            }
    }

    private void BlendChecked(int x, int y, byte r, byte g, byte b, byte a)
    {
        if (x >= 0 && y >= 0 && x < width && y < height) Blend(x, y, r, g, b, a);
    }

    private void Blend(int x, int y, byte r, byte g, byte b, byte a)
    {
        var at = (y * width + x) * 4;
        var alpha = a / 255f;
        rgba[at] = (byte)(r * alpha + rgba[at] * (1f - alpha));
        rgba[at + 1] = (byte)(g * alpha + rgba[at + 1] * (1f - alpha));
        rgba[at + 2] = (byte)(b * alpha + rgba[at + 2] * (1f - alpha));
        rgba[at + 3] = 255;
    }
}
