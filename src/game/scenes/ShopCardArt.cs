using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>
/// The pictures of a shop card's states, as pixel art laid over the card at four screen pixels to
/// one (the card is 204x236): the background of every card, the frame of an owned item (a green
/// tick), the frame of the item in use (gold, with a star) and the white frame a draw flashes on its
/// candidates.
/// </summary>
public static class ShopCardArt
{
    private const int Width = 51;
    private const int Height = 59;
    private const float PixelsPerUnit = 1f;

    public static Sprite? Background() => Draw("shop-card-back", new() { ['b'] = "#2B2F5C", ['e'] = "#3A3F7A" }, Frame('e', 'b', thickness: 2, badge: null));

    public static Sprite? Owned() => Draw("shop-card-owned", new() { ['m'] = "#3DDC97", ['w'] = "#F4F1EA" }, Frame('m', PixelArt.Transparent, thickness: 2, badge: Badge('m', TickRows)));

    public static Sprite? InUse() => Draw("shop-card-in-use", new() { ['g'] = "#FFC93C", ['w'] = "#F4F1EA", ['k'] = "#12142B" },
        Frame('g', PixelArt.Transparent, thickness: 4, badge: Badge('g', StarRows)));

    public static Sprite? Candidate() => Draw("shop-card-candidate", new() { ['w'] = "#FFFFFF", ['f'] = "#FFFFFF40" }, Frame('w', 'f', thickness: 4, badge: null));

    /// <summary>The padlock shown on a locked card.</summary>
    public static Sprite? Lock() => Draw("shop-card-lock", new() { ['s'] = "#C9CCE0", ['d'] = "#6B6F99", ['k'] = "#12142B" }, [.. LockRows]);

    private static readonly string[] LockRows =
    [
        "...ssss...", "..s....s..", "..s....s..", "..s....s..", "dddddddddd", "dssssssssd", "dssskksssd", "dssskksssd", "dssssksssd", "dddddddddd",
    ];

    /// <summary>The marks of the top-right corner badges, white on the frame's colour.</summary>
    private static readonly string[] TickRows =
        ["...........", "..........w", ".........ww", "........ww.", "w......ww..", "ww....ww...", ".ww..ww....", "..wwww.....", "...ww......", "...........", "..........."];

    private static readonly string[] StarRows =
        [".....w.....", ".....w.....", "....www....", "....www....", "...wwwww...", "..www.www..", "..wwwwwww..", "...wwwwww..", "..www.www..", "..ww...ww..", ".w.......w."];

    /// <summary>A square badge in the frame's colour with its mark, a pixel of that colour all round.</summary>
    private static string[] Badge(char colour, string[] mark)
    {
        var edge = new string(colour, mark[0].Length + 2);
        return [edge, .. mark.Select(row => colour + row.Replace('.', colour) + colour), edge];
    }

    private static Sprite? Draw(string name, Dictionary<char, string> colours, List<string> rows)
        => SpriteCache.Get(name, () => PixelArt.CreateSprite(name, colours, rows, PixelsPerUnit));

    private static List<string> Frame(char edge, char fill, int thickness, string[]? badge)
    {
        var rows = new List<string>();
        for (var y = 0; y < Height; y++)
        {
            var row = new char[Width];
            for (var x = 0; x < Width; x++)
            {
                var onEdge = x < thickness || y < thickness || x >= Width - thickness || y >= Height - thickness;
                row[x] = onEdge ? edge : fill;
            }
            if (badge is not null && y < badge.Length) badge[y].CopyTo(0, row, Width - badge[y].Length, badge[y].Length);
            rows.Add(new string(row));
        }
        return rows;
    }
}
