using Stairshot.Engine;

namespace Stairshot.Scenes;

/// <summary>The pictures of the interface's switches, as pixel art.</summary>
public static class IconArt
{
    private const float IconPixelsPerUnit = 1f;
    private static readonly Dictionary<char, string> Colours = new() { ['w'] = "#F4F1EA", ['r'] = "#FF5A5F" };

    private static readonly string[] SoundOnRows =
    [
        "......w.....", ".....ww..w..", "....www...w.", "wwwwwww.w..w", "wwwwwww..w.w", "wwwwwww..w.w",
        "wwwwwww..w.w", "wwwwwww.w..w", "....www...w.", ".....ww..w..", "......w.....", "............",
    ];

    private static readonly string[] SoundOffRows =
    [
        "......w.....", ".....ww.....", "....www.....", "wwwwwww.r..r", "wwwwwww..rr.", "wwwwwww..rr.",
        "wwwwwww.r..r", "wwwwwww.....", "....www.....", ".....ww.....", "......w.....", "............",
    ];

    public static Sprite? SoundOn() => Icon("icon-sound-on", SoundOnRows);

    public static Sprite? SoundOff() => Icon("icon-sound-off", SoundOffRows);

    /// <summary>Transparent pixels around a picture, so it sits inside its button's backing.</summary>
    private const int Border = 3;

    private static Sprite? Icon(string name, string[] rows)
        => SpriteCache.Get(name, () => PixelArt.CreateSprite(name, Colours, Framed(rows), IconPixelsPerUnit));

    private static List<string> Framed(string[] rows)
    {
        var side = new string(PixelArt.Transparent, Border);
        var blank = new string(PixelArt.Transparent, rows[0].Length + Border * 2);
        return Enumerable.Repeat(blank, Border).Concat(rows.Select(r => side + r + side)).Concat(Enumerable.Repeat(blank, Border)).ToList();
    }
}
