namespace ShopContent;

/// <summary>An outfit's named colours: skin, hair, shirt and its trim, trousers, shoes, the hat and an accent; the blood its hit splash shows.</summary>
public sealed record OutfitColours(string skin, string hair, string shirt, string trim, string pants, string shoes, string hat, string accent, string blood = "#E63946")
{
    public Dictionary<string, string> Named() => new()
    {
        ["ink"] = "#15171F", ["skin"] = skin, ["hair"] = hair, ["eye"] = "#15171F", ["shine"] = "#FFFFFF", ["cheek"] = "#F29682",
        ["shirt"] = shirt, ["trim"] = trim, ["pants"] = pants, ["shoes"] = shoes, ["hat"] = hat, ["accent"] = accent,
    };
}
