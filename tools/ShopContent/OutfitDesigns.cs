/*
 * Holds the shop's outfits as plain data, with no logic of its own. Program checks that the names
 * in Pages are exactly those of HandMade and Designed together, then has TemplateWriter turn each
 * design into a data file, and builds the catalogue and icons in the order of Pages. Adding
 * outfits therefore takes both a design and a place on a page, and each page must hold nine.
 */
namespace ShopContent;

/// <summary>The outfits of the shop, page by page, nine a page. "CLASSIC" is drawn by hand in its own file; every other outfit is laid out from its design here.</summary>
public static class OutfitDesigns
{
    /// <summary>
    /// Names listed here count as made but get no file written, so CLASSIC.json must already be in
    /// the outfit folder: Program reads it back to draw its icon and throws if it is missing.
    /// </summary>
    public static readonly string[] HandMade = ["CLASSIC"];

    /// <summary>
    /// Shared skin tones, given as the first colour of a design. ZOMBIE, ROBOT and CLOWN pass their
    /// own hex value there instead.
    /// </summary>
    private const string Light = "#F6C9A3", Tan = "#D9A066", Brown = "#8D5524", Deep = "#5C3A21";

    /// <summary>
    /// The order here is the order handed to the catalogue and icon writers. Each name must match
    /// its design's name exactly, case included, since it is also the file name used when the
    /// outfit is read back.
    /// </summary>
    public static readonly string[][] Pages =
    [
        ["CLASSIC", "SPORTY", "HIPSTER", "BIKER", "FARMER", "SURFER", "PUNK", "NERD", "SAILOR"],
        ["COWBOY", "NINJA", "PIRATE", "SOLDIER", "DETECTIVE", "MINER", "ZOMBIE", "RANGER", "BANDIT"],
        ["KING", "VIKING", "ROBOT", "ASTRONAUT", "KNIGHT", "WIZARD", "SAMURAI", "AGENT", "CLOWN"],
    ];

    /// <summary>
    /// The colours are positional: skin, hair, shirt, trim, pants, shoes, hat, accent, then an
    /// optional blood colour that only ZOMBIE and ROBOT give. Swapping two still compiles but
    /// recolours the outfit. For SPORTY, Tan is the skin, #2B1B12 the hair, and #E63946 both shirt
    /// and hat. The hat colour also fills things that are not headwear, such as RANGER's Hood, so
    /// it matters with Headwear.None too. ASTRONAUT's has eight digits, unlike the others, and
    /// fills the Bubble behind the head.
    /// </summary>
    public static readonly OutfitDesign[] Designed =
    [
        new("SPORTY", new(Tan, "#2B1B12", "#E63946", "#FFFFFF", "#1D3557", "#FFFFFF", "#E63946", "#FFFFFF"), Hair.Short, Headwear.Cap, torso: Torso.Stripe),
        new("HIPSTER", new(Light, "#6B3E26", "#8AB17D", "#E9C46A", "#264653", "#3A2A20", "#E76F51", "#7A3E1D"), Hair.Long, Headwear.Beanie, Face.Glasses, Torso.Suspenders),
        new("BIKER", new(Light, "#3A3A3A", "#2B2B2B", "#6C757D", "#3D405B", "#15171F", "#D62828", "#4A4E69"), Hair.Ponytail, Headwear.Bandana, Face.Shades, Torso.Vest),
        new("FARMER", new(Tan, "#A0522D", "#F4A261", "#2A9D8F", "#457B9D", "#6B4226", "#E9C46A", "#264653"), Hair.Short, Headwear.WideHat, Face.Beard, Torso.Suspenders),
        new("SURFER", new(Brown, "#FFD166", "#06D6A0", "#FFFFFF", "#118AB2", "#F4A261", "#FFD166", "#EF476F"), Hair.Long, torso: Torso.Dots),
        new("PUNK", new(Light, "#FF006E", "#15171F", "#8338EC", "#3A0CA3", "#15171F", "#FF006E", "#C0C7D6"), Hair.Mohawk, torso: Torso.Vest),
        new("NERD", new(Light, "#5A3A22", "#FFFFFF", "#A8DADC", "#6C584C", "#3A2A20", "#E63946", "#E63946"), Hair.Short, face: Face.Glasses, torso: Torso.Tie),
        new("SAILOR", new(Tan, "#2B1B12", "#FFFFFF", "#1D4ED8", "#1E3A8A", "#15171F", "#FFFFFF", "#1D4ED8"), Hair.Short, Headwear.Cap, torso: Torso.Stripe),

        new("COWBOY", new(Tan, "#4A2F22", "#B5651D", "#F1E3C6", "#2F4858", "#5C3A21", "#8B5A2B", "#D4A373"), Hair.Short, Headwear.WideHat, Face.Moustache, Torso.Vest),
        new("NINJA", new(Light, "#15171F", "#22223B", "#4A4E69", "#22223B", "#15171F", "#22223B", "#C1121F"), Hair.Hood, Headwear.Headband, Face.Mask, Torso.Sash),
        new("PIRATE", new(Tan, "#2B1B12", "#FFFFFF", "#C1121F", "#3A2A20", "#15171F", "#C1121F", "#FFD166"), Hair.Long, Headwear.Bandana, Face.Eyepatch, Torso.Sash),
        new("SOLDIER", new(Brown, "#2B1B12", "#606C38", "#283618", "#283618", "#3A2A20", "#606C38", "#DDA15E"), Hair.Short, Headwear.Helmet, torso: Torso.Backpack),
        new("DETECTIVE", new(Light, "#6B4226", "#BC8A5F", "#E9D8A6", "#5E503F", "#3A2A20", "#6F4E37", "#22333B"), Hair.Short, Headwear.TopHat, Face.Moustache, Torso.Tie),
        new("MINER", new(Tan, "#3A2A20", "#E76F51", "#F4A261", "#264653", "#3A2A20", "#FFD60A", "#FFF3B0"), Hair.Short, Headwear.Helmet, Face.Beard, Torso.Suspenders),
        new("ZOMBIE", new("#9BC53D", "#3A5A40", "#5E6472", "#A3A380", "#3F3F46", "#27272A", "#5E6472", "#7F1D1D", "#6A994E"), Hair.Spiky, face: Face.Stitches, torso: Torso.Dots),
        new("RANGER", new(Tan, "#6B4226", "#588157", "#A3B18A", "#3A5A40", "#3A2A20", "#344E41", "#DAD7CD"), Hair.Hood, torso: Torso.Cape),
        new("BANDIT", new(Tan, "#2B1B12", "#6D597A", "#B56576", "#355070", "#15171F", "#3A2A20", "#E56B6F"), Hair.Short, Headwear.WideHat, Face.Mask, Torso.Badge),

        new("KING", new(Light, "#8D5524", "#9B2226", "#FFD166", "#3A0CA3", "#15171F", "#E0115F", "#FFC300"), Hair.Short, Headwear.Crown, Face.Beard, Torso.Cape),
        new("VIKING", new(Light, "#E85D04", "#6B705C", "#A5A58D", "#3A2A20", "#3A2A20", "#ADB5BD", "#F1E3C6"), Hair.Long, Headwear.Horns, Face.Beard, Torso.Armour),
        new("ROBOT", new("#ADB5BD", "#6C757D", "#495057", "#CED4DA", "#343A40", "#212529", "#ADB5BD", "#4CC9F0", "#4CC9F0"), Hair.Bald, Headwear.Antenna, Face.Visor, Torso.Zip),
        new("ASTRONAUT", new(Light, "#6B4226", "#F8F9FA", "#F77F00", "#DEE2E6", "#ADB5BD", "#BDE0FE66", "#F77F00"), Hair.Short, Headwear.Bubble, torso: Torso.Backpack),
        new("KNIGHT", new(Light, "#6B4226", "#8D99AE", "#EDF2F4", "#5C677D", "#33415C", "#8D99AE", "#D90429"), Hair.Short, Headwear.Helmet, Face.Visor, Torso.Armour),
        new("WIZARD", new(Light, "#E5E5E5", "#5A189A", "#9D4EDD", "#3C096C", "#240046", "#5A189A", "#FFD60A"), Hair.Long, Headwear.Pointed, Face.Beard, Torso.Sash),
        new("SAMURAI", new(Tan, "#15171F", "#9D0208", "#F48C06", "#370617", "#15171F", "#FFBA08", "#E85D04"), Hair.Ponytail, Headwear.Headband, Face.Moustache, Torso.Armour),
        new("AGENT", new(Brown, "#15171F", "#15171F", "#FFFFFF", "#15171F", "#15171F", "#15171F", "#E63946"), Hair.Bald, face: Face.Shades, torso: Torso.Tie),
        new("CLOWN", new("#FFFFFF", "#FF6B00", "#FFBE0B", "#3A86FF", "#8338EC", "#FF006E", "#FF006E", "#FF006E"), Hair.Spiky, face: Face.RedNose, torso: Torso.Dots),
    ];
}
