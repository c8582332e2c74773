using System.Text.Json;
using Stairshot.Engine.Rendering;

namespace Stairshot.Shop;

/// <summary>
/// The dotted aim line a gun shows while it swings, starting at the muzzle and pointing along the
/// barrel: a row of dashes, all sizes but the length in picture pixels.
/// </summary>
public sealed record AimLine(float length, int dash, int gap, int thickness, Color colour)
{
    /// <summary>Longer than this many world units the line would leave the screen anyway.</summary>
    public const float MaximumLength = 20f;

    public static readonly AimLine Default = new(5f, 2, 2, 1, Color.FromHex("#FFFFFFB3"));

    public static AimLine Read(TemplateFileReader reader, JsonElement gun)
    {
        if (reader.Section(gun, "aimLine") is not { } line) return Default;
        return new AimLine(
            reader.Number(line, "length", l => l > 0f && l <= MaximumLength, $"a length above 0 and up to {MaximumLength} units") ?? Default.length,
            reader.Integer(line, "dash", d => d is > 0 and <= 64, "a dash of 1 to 64 pixels") ?? Default.dash,
            reader.Integer(line, "gap", g => g is >= 0 and <= 64, "a gap of 0 to 64 pixels") ?? Default.gap,
            reader.Integer(line, "thickness", t => t is > 0 and <= 8, "a thickness of 1 to 8 pixels") ?? Default.thickness,
            reader.Colour(line, "color", Default.colour));
    }

    /// <summary>The line's pixels at the gun picture's scale, dashes from the left end.</summary>
    public PixelImage Draw(float pixelsPerUnit)
    {
        var width = Math.Max(1, (int)MathF.Round(length * pixelsPerUnit));
        var rgba = new byte[width * thickness * 4];
        for (var x = 0; x < width; x++)
        {
            if (x % (dash + gap) >= dash) continue;
            for (var y = 0; y < thickness; y++) Paint(rgba, (y * width + x) * 4);
        }
        return new PixelImage(width, thickness, rgba);
    }

    private void Paint(byte[] rgba, int at)
    {
        rgba[at] = colour.R8;
        rgba[at + 1] = colour.G8;
        rgba[at + 2] = colour.B8;
        rgba[at + 3] = colour.A8;
    }
}
