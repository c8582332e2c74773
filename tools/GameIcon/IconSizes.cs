using Stairshot.App;

namespace GameIconExport;

/// <summary>The game's icon at other sizes: whole multiples of the drawn size keep its pixels crisp, and
/// a half size averages each square of four.</summary>
public static class IconSizes
{
    /// <summary>RGBA pixels, top row first, size by size; size is the drawn size times or divided by a power of two.</summary>
    public static byte[] Draw(int size)
    {
        var drawn = GameIcon.Draw();
        if (size == GameIcon.Size) return drawn;
        if (size > GameIcon.Size && size % GameIcon.Size == 0) return Enlarge(drawn, size / GameIcon.Size);
        if (size == GameIcon.Size / 2) return Halve(drawn);
        throw new ArgumentException($"the icon is drawn at {GameIcon.Size} px; sizes are {GameIcon.Size / 2} or multiples of {GameIcon.Size}");
    }

    private static byte[] Enlarge(byte[] rgba, int factor)
    {
        var size = GameIcon.Size * factor;
        var result = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                Array.Copy(rgba, ((y / factor) * GameIcon.Size + x / factor) * 4, result, (y * size + x) * 4, 4);
        return result;
    }

    private static byte[] Halve(byte[] rgba)
    {
        const int Half = GameIcon.Size / 2;
        var result = new byte[Half * Half * 4];
        for (var y = 0; y < Half; y++)
            for (var x = 0; x < Half; x++)
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    for (var dy = 0; dy < 2; dy++)
                        for (var dx = 0; dx < 2; dx++)
                            sum += rgba[((2 * y + dy) * GameIcon.Size + 2 * x + dx) * 4 + channel];
                    result[(y * Half + x) * 4 + channel] = (byte)((sum + 2) / 4);
                }
        return result;
    }
}
