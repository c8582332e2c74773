/*
 * Holds the fixed table of looks as FigureStyle records, which FigureBuilder turns into boxes and
 * HeadgearArt into headgear. The four colours after each name are skin, body, legs and gear, in
 * that order; they share one type, so a swapped pair still compiles. The name is also copied to
 * the built object and to its look's enemyName.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Scenes;

/// <summary>The looks of the figures: the player's own, the normal enemies' and the bosses'.</summary>
public static class FigureLooks
{
    /// <summary>
    /// Has to stay above the looks: static fields are initialised in the order they are written,
    /// and a look created earlier would take the default colour instead.
    /// </summary>
    private static readonly Color Blood = Color.FromHex("#D62828");

    /// <summary>
    /// Leaves out the scale, as the normal enemies do, and so gets 1.
    /// </summary>
    public static readonly FigureStyle Player =
        new("Player", Palette.skin, Color.FromHex("#3A86FF"), Color.FromHex("#1D3557"), Color.FromHex("#FFBE0B"), Headgear.Cap, Blood);

    /// <summary>
    /// A look with Headgear.None still has to give a gear colour, though none is drawn, as with
    /// "Rotter", which also has its own blood colour. Body and legs decide how well a figure reads
    /// against a stair, so check FigureReadability when changing them.
    /// </summary>
    public static readonly FigureStyle[] Enemies =
    [
        new("Thug", Palette.skin, Color.FromHex("#E63946"), Color.FromHex("#2B2D42"), Color.FromHex("#2B2D42"), Headgear.Beanie, Blood),
        new("Rookie", Color.FromHex("#E0AC69"), Color.FromHex("#2A9D8F"), Color.FromHex("#264653"), Color.FromHex("#E9C46A"), Headgear.Cap, Blood),
        new("Bandit", Color.FromHex("#C68642"), Color.FromHex("#6D597A"), Color.FromHex("#355070"), Color.FromHex("#B56576"), Headgear.Band, Blood),
        new("Ninja", Palette.skin, Color.FromHex("#22223B"), Color.FromHex("#22223B"), Color.FromHex("#22223B"), Headgear.Mask, Blood),
        new("Biker", Color.FromHex("#F1C27D"), Color.FromHex("#343A40"), Color.FromHex("#495057"), Color.FromHex("#ADB5BD"), Headgear.Helmet, Blood),
        new("Punk", Color.FromHex("#FFDBAC"), Color.FromHex("#F72585"), Color.FromHex("#3A0CA3"), Color.FromHex("#4CC9F0"), Headgear.Horns, Blood),
        new("Rotter", Color.FromHex("#8DB580"), Color.FromHex("#6B705C"), Color.FromHex("#3F4238"), Color.FromHex("#A5A58D"), Headgear.None, Color.FromHex("#5A9E3A")),
        new("Agent", Color.FromHex("#E0AC69"), Color.FromHex("#111111"), Color.FromHex("#111111"), Color.FromHex("#F8F9FA"), Headgear.Band, Blood),
    ];

    /// <summary>
    /// Each boss passes WorldLook.BossScale explicitly; without it the figure would be built at
    /// normal size. The scale enlarges the whole figure from its feet, colliders included.
    /// </summary>
    public static readonly FigureStyle[] Bosses =
    [
        new("THE BARON", Palette.skin, Color.FromHex("#7B2CBF"), Color.FromHex("#240046"), Palette.gold, Headgear.Crown, Blood, WorldLook.BossScale),
        new("IRON JAW", Color.FromHex("#ADB5BD"), Color.FromHex("#495057"), Color.FromHex("#212529"), Color.FromHex("#6C757D"), Headgear.Helmet, Color.FromHex("#3A86FF"), WorldLook.BossScale),
        new("WARLORD", Color.FromHex("#C68642"), Color.FromHex("#9D0208"), Color.FromHex("#370617"), Color.FromHex("#DEE2E6"), Headgear.Horns, Blood, WorldLook.BossScale),
        new("KING RAT", Color.FromHex("#B7B7A4"), Color.FromHex("#52796F"), Color.FromHex("#2F3E46"), Palette.gold, Headgear.Crown, Color.FromHex("#8AB17D"), WorldLook.BossScale),
    ];
}
