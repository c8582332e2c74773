/*
 * Holds the shop's gun names in page order and the shapes and colours of the guns that are painted
 * from data. Pages decides what is sold and where, while Painted and HandMade together cover the
 * same 27 names, 25 and 2 of them. The lists are linked only by the name string, which is also the
 * key into GunFireTable, so adding or renaming a gun means changing the page, its design or
 * hand-made entry, and its fire row together.
 */
namespace ShopContent;

/// <summary>
/// The guns of the shop, page by page, nine a page. "USP" and "SUPER GUN" are drawn by hand in
/// their own files; every other gun is painted from its design here. How each gun fires is in
/// <see cref="GunFireTable"/>.
/// </summary>
public static class GunDesigns
{
    /// <summary>
    /// These two names stand on page 1 but have no entry in Painted, so code that looks up a design
    /// for every name in Pages must leave them out. A gun moved from hand drawing to a design has
    /// to leave this list and gain an entry below.
    /// </summary>
    public static readonly string[] HandMade = ["USP", "SUPER GUN"];

    /// <summary>
    /// Shares one grey body, barrel and grip among several guns, so a change to these colours shows
    /// on SNUBNOSE, RANCHER and STORM alike. Only the accent and the glow vary; STORM is the one
    /// that passes its own glow. The outline is left to the default in GunColours.
    /// </summary>
    private static GunColours Steel(string accent, string glow = "#FFD166") => new("#6E7A93", "#A9B4CC", "#434B60", accent, "#2C3142", "#5A3A24", glow);
    /// <summary>
    /// Lets a gun choose its body shades while the barrel keeps the same colour as in Steel.
    /// GunColours expects the barrel between accent and wood, and all its parameters are strings,
    /// so a swapped argument would compile and merely paint the wrong part. Wood and glow are
    /// optional and best passed by name, as the entries below do.
    /// </summary>
    private static GunColours Coloured(string body, string light, string dark, string accent, string wood = "#3A2A20", string glow = "#FFF3B0")
        => new(body, light, dark, accent, "#2C3142", wood, glow);

    /// <summary>Every item name, in page order: pages of nine.</summary>
    public static readonly string[][] Pages =
    [
        ["USP", "SUPER GUN", "PEASHOOTER", "SNUBNOSE", "BLUE JAY", "RANCHER", "PUMPKIN", "TINY TIM", "COPPER"],
        ["HORNET", "BRUISER", "LONGSHOT", "STORM", "FROSTBITE", "VIPER", "THUNDER", "MARAUDER", "COBALT"],
        ["DRAGON", "GOLDEN EAGLE", "NEBULA", "TITAN", "PHANTOM", "RAILGUN", "INFERNO", "ZEUS", "OMEGA"],
    ];

    /// <summary>
    /// Entries follow the order of Pages with the hand-made guns left out, which makes 7, 9 and 9
    /// designs. A size that is not named takes the default from GunDesign: BLUE JAY gives only body
    /// 8 and barrel 5, so it gets a body height of 3, a barrel height of 1, a grip of 4 and no
    /// stock, magazine or scope. These values affect the drawing alone; shots, damage and swing
    /// come from the fire table.
    /// </summary>
    public static readonly GunDesign[] Painted =
    [
        // page 1: light guns
        new("PEASHOOTER", Coloured("#6BCB77", "#A8E6A1", "#3E8E4A", "#FFD93D"), body: 6, bodyHeight: 2, barrel: 5),
        new("SNUBNOSE", Steel("#C0C7D6"), body: 7, bodyHeight: 4, barrel: 3, barrelHeight: 2, grip: 5),
        new("BLUE JAY", Coloured("#4D96FF", "#9BC4FF", "#2B5EB8", "#FFFFFF"), body: 8, barrel: 5, stripe: true),
        new("RANCHER", Steel("#D4A373"), body: 7, bodyHeight: 3, barrel: 9, grip: 5, muzzle: Muzzle.Flared),
        new("PUMPKIN", Coloured("#FF8C32", "#FFB677", "#C25E14", "#3A2A20", wood: "#6B4226"), body: 8, barrel: 8, barrelHeight: 2, stock: 4, magazine: Magazine.Pump),
        new("TINY TIM", Coloured("#B388EB", "#D9C2F5", "#7B52B9", "#FFE66D"), body: 7, barrel: 4, magazine: Magazine.Box),
        new("COPPER", Coloured("#C8743C", "#E9A46E", "#8A4A22", "#F2D0A4", wood: "#4A2F22"), body: 9, barrel: 8, stock: 4, magazine: Magazine.Box),

        // page 2: serious guns
        new("HORNET", Coloured("#FFD23F", "#FFE98A", "#C79A00", "#15171F"), body: 9, barrel: 5, magazine: Magazine.Curved, stripe: true),
        new("BRUISER", Coloured("#8D6E63", "#BCAAA4", "#5D4037", "#FF7043", wood: "#3E2723"), body: 9, bodyHeight: 4, barrel: 9, barrelHeight: 2, stock: 5, magazine: Magazine.Pump, muzzle: Muzzle.Flared),
        new("LONGSHOT", Coloured("#556B2F", "#8FA35A", "#34431C", "#D9C9A3", wood: "#6B4F2A"), body: 10, barrel: 14, stock: 6, scope: Scope.Long, magazine: Magazine.Box),
        new("STORM", Steel("#4DD0E1", "#B2EBF2"), body: 10, barrel: 9, stock: 5, magazine: Magazine.Curved, scope: Scope.Dot),
        new("FROSTBITE", Coloured("#AEE6FF", "#E8F8FF", "#5FA8D3", "#FFFFFF", glow: "#7FDBFF"), body: 9, barrel: 7, muzzle: Muzzle.Glow, stripe: true),
        new("VIPER", Coloured("#2E7D32", "#66BB6A", "#1B5E20", "#C6FF00"), body: 8, bodyHeight: 3, barrel: 7, grip: 5, stripe: true, muzzle: Muzzle.Brake),
        new("THUNDER", Coloured("#37474F", "#78909C", "#263238", "#FFEB3B", wood: "#263238"), body: 12, bodyHeight: 4, barrel: 8, barrelHeight: 2, stock: 4, magazine: Magazine.Drum),
        new("MARAUDER", Coloured("#A1887F", "#D7CCC8", "#6D4C41", "#212121", wood: "#5D4037"), body: 8, bodyHeight: 4, barrel: 11, barrelHeight: 2, grip: 5, muzzle: Muzzle.Brake),
        new("COBALT", Coloured("#1E3A8A", "#3B82F6", "#172554", "#93C5FD", glow: "#60A5FA"), body: 10, barrel: 8, stock: 3, scope: Scope.Dot, muzzle: Muzzle.Glow),

        // page 3: prized guns
        new("DRAGON", Coloured("#C62828", "#EF5350", "#7F0000", "#FFC107", wood: "#3E2723", glow: "#FF9800"), body: 11, bodyHeight: 4, barrel: 10, barrelHeight: 2, stock: 5, magazine: Magazine.Pump, muzzle: Muzzle.Glow, stripe: true),
        new("GOLDEN EAGLE", Coloured("#E0B331", "#FFE17D", "#9C7A12", "#FFFFFF", wood: "#6D4C1F"), body: 9, bodyHeight: 4, barrel: 8, barrelHeight: 2, grip: 5, muzzle: Muzzle.Brake, stripe: true),
        new("NEBULA", Coloured("#4A148C", "#9C4DCC", "#12005E", "#F48FB1", glow: "#E040FB"), body: 11, bodyHeight: 4, barrel: 7, barrelHeight: 2, magazine: Magazine.Drum, muzzle: Muzzle.Glow, stripe: true),
        new("TITAN", Coloured("#455A64", "#90A4AE", "#263238", "#FF5252", wood: "#37474F"), body: 13, bodyHeight: 5, barrel: 9, barrelHeight: 2, stock: 5, magazine: Magazine.Drum, scope: Scope.Dot),
        new("PHANTOM", Coloured("#212121", "#616161", "#000000", "#00E5FF", wood: "#212121", glow: "#00E5FF"), body: 11, barrel: 16, stock: 7, scope: Scope.Long, magazine: Magazine.Box, muzzle: Muzzle.Brake),
        new("RAILGUN", Coloured("#B0BEC5", "#ECEFF1", "#607D8B", "#00B0FF", wood: "#546E7A", glow: "#40C4FF"), body: 12, bodyHeight: 4, barrel: 12, barrelHeight: 2, stock: 4, scope: Scope.Long, muzzle: Muzzle.Glow),
        new("INFERNO", Coloured("#FF5722", "#FF8A65", "#BF360C", "#FFEB3B", wood: "#3E2723", glow: "#FFC400"), body: 11, bodyHeight: 4, barrel: 7, barrelHeight: 2, magazine: Magazine.Curved, muzzle: Muzzle.Glow),
        new("ZEUS", Coloured("#FFFFFF", "#FFFFFF", "#B0BEC5", "#FFD600", wood: "#FFD600", glow: "#FFFF8D"), body: 12, bodyHeight: 4, barrel: 10, stock: 4, scope: Scope.Dot, muzzle: Muzzle.Glow, stripe: true),
        new("OMEGA", Coloured("#880E4F", "#EC407A", "#4A0028", "#FFD740", wood: "#311B92", glow: "#FF80AB"), body: 13, bodyHeight: 5, barrel: 11, barrelHeight: 2, stock: 5, magazine: Magazine.Curved, scope: Scope.Long, muzzle: Muzzle.Brake, stripe: true),
    ];
}
