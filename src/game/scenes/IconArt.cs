using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>The pictures of the interface's switches, as pixel art.</summary>
public static class IconArt
{
    private const float IconPixelsPerUnit = 1f;
    private static readonly Dictionary<char, string> Colours = new() { ['w'] = "#F4F1EA", ['r'] = "#FF5A5F", ['b'] = "#3A3F7A" };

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

    private static readonly Dictionary<char, string> PadColours = new() { ['g'] = "#2FA36B", ['o'] = "#0B0C1A", ['w'] = "#F4F1EA" };

    private static readonly string[] PadARows =
    [
        "......oooo......", "....oooggooo....", "..ooggggggggoo..", "..oggggggggggo..", ".ogggggwwgggggo.", ".oggggwwwwggggo.",
        "oogggwwggwwgggoo", "oggggwwggwwggggo", "oggggwwwwwwggggo", "oogggwwwwwwgggoo", ".ogggwwggwwgggo.", ".ogggwwggwwgggo.",
        "..oggggggggggo..", "..ooggggggggoo..", "....oooggooo....", "......oooo......",
    ];

    private static readonly string[] BlankRows = Enumerable.Repeat("............", 12).ToArray();

    private static readonly string[] FlagRows =
    [
        ".w..........", ".wrrrrr.....", ".wrrrrrrrrr.", ".wrrrrrrrrr.", ".wrrrrrrrrr.", ".w.....rrrr.",
        ".w..........", ".w..........", ".w..........", ".w..........", "www.........", "............",
    ];

    private static readonly string[] GearRows =
    [
        ".....ww.....", "..w.wwww.w..", ".wwwwwwwwww.", "..wwwwwwww..", ".wwww..wwww.", "wwww....wwww",
        "wwww....wwww", ".wwww..wwww.", "..wwwwwwww..", ".wwwwwwwwww.", "..w.wwww.w..", ".....ww.....",
    ];

    private static readonly string[] DotsRows =
    [
        "............", "............", "............", "............", "............", ".ww..ww..ww.",
        ".ww..ww..ww.", "............", "............", "............", "............", "............",
    ];

    /// <summary>The gamepad's A button: a green disc with its letter, as prompts show it.</summary>
    public static Sprite? PadA() => SpriteCache.Get("glyph-pad-a", () => PixelArt.CreateSprite("glyph-pad-a", PadColours, [.. PadARows], IconPixelsPerUnit));

    public static Sprite? SoundOn() => Icon("icon-sound-on", SoundOnRows);

    public static Sprite? SoundOff() => Icon("icon-sound-off", SoundOffRows);

    /// <summary>The sound switch's faces on their own backing, for a button that folds into a menu.</summary>
    public static Sprite? BackedSoundOn() => BackedIcon("icon-backed-sound-on", SoundOnRows);

    public static Sprite? BackedSoundOff() => BackedIcon("icon-backed-sound-off", SoundOffRows);

    /// <summary>The backing alone, for a button that carries a caption.</summary>
    public static Sprite? BackedBlank() => BackedIcon("icon-backed-blank", BlankRows);

    public static Sprite? BackedChallenge() => BackedIcon("icon-backed-challenge", FlagRows);

    public static Sprite? BackedSettings() => BackedIcon("icon-backed-settings", GearRows);

    /// <summary>Three dots in a row: turned a quarter round, they stand in a column.</summary>
    public static Sprite? BackedMore() => BackedIcon("icon-backed-more", DotsRows);

    /// <summary>Transparent pixels around a picture, so it sits inside its button's backing.</summary>
    private const int Border = 3;

    private static Sprite? Icon(string name, string[] rows)
        => SpriteCache.Get(name, () => PixelArt.CreateSprite(name, Colours, Framed(rows), IconPixelsPerUnit));

    /// <summary>
    /// A picture whose rounded backing is part of it: a menu that folds a button tints and fades its
    /// picture, and a backing drawn apart would stay behind, opaque, where the button was.
    /// </summary>
    private static Sprite? BackedIcon(string name, string[] rows)
        => SpriteCache.Get(name, () => PixelArt.CreateSprite(name, Colours, Backed(rows), IconPixelsPerUnit));

    private static List<string> Backed(string[] rows)
    {
        var framed = Framed(rows).Select(row => row.Replace(PixelArt.Transparent, 'b').ToCharArray()).ToList();
        var last = framed.Count - 1;
        foreach (var (y, x) in new[] { (0, 0), (0, 1), (1, 0), (0, last), (0, last - 1), (1, last), (last, 0), (last, 1), (last - 1, 0), (last, last), (last, last - 1), (last - 1, last) })
            framed[y][x] = PixelArt.Transparent;
        return framed.Select(row => new string(row)).ToList();
    }

    private static List<string> Framed(string[] rows)
    {
        var side = new string(PixelArt.Transparent, Border);
        var blank = new string(PixelArt.Transparent, rows[0].Length + Border * 2);
        return Enumerable.Repeat(blank, Border).Concat(rows.Select(r => side + r + side)).Concat(Enumerable.Repeat(blank, Border)).ToList();
    }
}
