using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>
/// The stair decorations, as pixel art in white and light grey: the decoration takes its stair's
/// colour as a tint, so it darkens and brightens with it.
/// </summary>
public static class PropArt
{
    private static readonly Dictionary<char, string> Shades = new() { ['w'] = "#FFFFFF", ['g'] = "#C8C8C8" };

    private static readonly (string name, string[] rows)[] Pictures =
    [
        ("Lamp", [
            "..wwww..", ".wwwwww.", ".wggggw.", "..wwww..", "...gg...", "...gg...", "...gg...", "...gg...",
            "...gg...", "...gg...", "...gg...", "...gg...", "..gggg..", ".wwwwww.",
        ]),
        ("Plant", [
            "...ww...", "..wwww..", ".ww.www.", "wwww.www", ".wwwwww.", "..wwww..", "...gg...", ".gggggg.",
            ".wwwwww.", "..wwww..", "..wwww..",
        ]),
        ("Crate", [
            "wwwwwwwwww", "wggggggggw", "wgw....wgw", "wg.w..w.gw", "wg..ww..gw", "wg..ww..gw", "wg.w..w.gw",
            "wgw....wgw", "wggggggggw", "wwwwwwwwww",
        ]),
        ("Flag", [
            "gwwwwww.", "gwwwwwww", "gwwwwww.", "gwwww...", "g.......", "g.......", "g.......", "g.......",
            "g.......", "g.......", "gg......",
        ]),
    ];

    public static List<Sprite> All()
        => Pictures.Select(p => SpriteCache.Get("prop-" + p.name, () => PixelArt.CreateSprite("prop-" + p.name, Shades, p.rows)))
            .OfType<Sprite>().ToList();
}
