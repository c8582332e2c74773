using Stairshot.Scenes;

namespace ShopContent;

/// <summary>A gun's colours: outline, body, its light and dark shades, an accent, the barrel, the stock and grip, and a glow for lenses and energy parts.</summary>
public sealed record GunColours(string body, string light, string dark, string accent, string barrel, string wood, string glow, string outline = "#15171F")
{
    public Dictionary<string, string> Palette() => new()
    {
        ["k"] = outline, ["b"] = body, ["l"] = light, ["d"] = dark, ["a"] = accent, ["m"] = barrel, ["w"] = wood, ["e"] = glow,
    };
}
