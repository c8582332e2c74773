/*
 * Paints the icon into one 64 by 64 RGBA buffer of 16384 bytes, back to front: tile, stairs,
 * figure, shot. Later shapes overwrite earlier ones without blending. Each pixel is tested against
 * the rounded tile before Put, so the corners outside it keep their zero bytes and stay
 * transparent.
 */
namespace Stairshot.App;

/// <summary>
/// The window and desktop icon, drawn in code: a gold staircase climbing to the right on a night-blue
/// tile, a small figure on the lowest stair and its bright shot going up the stairs.
/// </summary>
public static class GameIcon
{
    /// <summary>
    /// The drawing uses fixed pixel offsets, so changing this alone moves shapes but does not scale
    /// them.
    /// </summary>
    public const int Size = 64;

    private static readonly byte[] Night = [0x1B, 0x1E, 0x3A, 0xFF];
    private static readonly byte[] Gold = [0xFF, 0xC9, 0x3C, 0xFF];
    private static readonly byte[] GoldShade = [0xC8, 0x92, 0x1E, 0xFF];
    private static readonly byte[] Skin = [0xF4, 0xF1, 0xEA, 0xFF];
    private static readonly byte[] Shirt = [0x4C, 0xC9, 0xF0, 0xFF];
    private static readonly byte[] Shot = [0xFF, 0xF4, 0xB0, 0xFF];

    private const int Corner = 12;
    private const int Steps = 4;
    private const int StepWidth = 14;
    private const int StepHeight = 10;

    /// <summary>RGBA pixels, top row first, Size by Size.</summary>
    public static byte[] Draw()
    {
        var rgba = new byte[Size * Size * 4];
        FillRoundedTile(rgba);
        for (var step = 0; step < Steps; step++)
        {
            // Lefts are 4, 18, 32, 46 and tops 46, 36, 26, 16. Each band runs to x = 60, so
            // together they form a solid staircase.
            var left = 4 + step * StepWidth;
            var top = Size - 8 - (step + 1) * StepHeight;
            Fill(rgba, left, top, Size - 4 - left, 3, Gold);
            Fill(rgba, left, top + 3, Size - 4 - left, StepHeight - 3, GoldShade);
        }
        var standTop = Size - 8 - StepHeight;
        Fill(rgba, 8, standTop - 14, 6, 8, Shirt);
        Fill(rgba, 8, standTop - 21, 6, 6, Skin);
        // Ten dots from (16, 28) to (43, 7). Multiplying before dividing matters, since 8 / 10
        // alone is 0 in integers.
        for (var i = 0; i < 30; i += 3) Fill(rgba, 16 + i, standTop - 18 - i * 8 / 10, 2, 2, Shot);
        return rgba;
    }

    private static void FillRoundedTile(byte[] rgba)
    {
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
                if (InsideRoundedSquare(x, y)) Put(rgba, x, y, Night);
    }

    private static bool InsideRoundedSquare(int x, int y)
    {
        // Distance to the inner square from 12 to 51, zero within it. Pixel (3, 3) gives 81 + 81 =
        // 162, above 144 and outside; (4, 4) gives 128 and is inside.
        var dx = Math.Max(0, Math.Max(Corner - x, x - (Size - 1 - Corner)));
        var dy = Math.Max(0, Math.Max(Corner - y, y - (Size - 1 - Corner)));
        return dx * dx + dy * dy <= Corner * Corner;
    }

    private static void Fill(byte[] rgba, int left, int top, int width, int height, byte[] color)
    {
        for (var y = Math.Max(0, top); y < Math.Min(Size, top + height); y++)
            for (var x = Math.Max(0, left); x < Math.Min(Size, left + width); x++)
                if (InsideRoundedSquare(x, y)) Put(rgba, x, y, color);
    }

    /// <summary>
    /// Four bytes per pixel, row by row. Callers keep x in range; 64 would land on the next row.
    /// </summary>
    private static void Put(byte[] rgba, int x, int y, byte[] color) => color.CopyTo(rgba, (y * Size + x) * 4);
}
