namespace ShopContent;

/// <summary>
/// How every gun of the shop fires, the two hand-drawn ones included. Strength grows with the page:
/// page 1 about the first pistol's, page 2 about three times it, page 3 above that. Within a page
/// no gun is simply better than another: the more a volley deals (shots times damage), the slower
/// the swing, and more shots come with more spread. Every bullet deals at least 3, so one body hit
/// fells a normal enemy whatever the gun. Kinds keep their feel: pistols fire pairs,
/// revolvers and rifles a heavy single, shotguns a wide blast, machine guns long quick bursts,
/// energy guns dead straight.
/// </summary>
public static class GunFireTable
{
    private const string Pistol = "Sounds/GunPistol";
    private const string Revolver = "Sounds/GunRevolver";
    private const string Shotgun = "Sounds/GunShotgun";
    private const string Smg = "Sounds/GunSmg";
    private const string Rifle = "Sounds/GunRifle";
    private const string Sniper = "Sounds/GunSniper";
    private const string Laser = "Sounds/GunLaser";
    private const string Super = "Sounds/GunSuperGun";

    /// <summary>Fire settings by item name: shots, seconds between them, damage, spread, swing time, sound.</summary>
    public static readonly IReadOnlyDictionary<string, GunFireSettings> ByName = new Dictionary<string, GunFireSettings>
    {
        // page 1: light guns, 4 to 15 a volley
        ["PEASHOOTER"] = new(1, 0f, 4, 0.02f, 0.8f, Pistol),
        ["SNUBNOSE"] = new(1, 0f, 5, 0.03f, 1.0f, Revolver),
        ["USP"] = new(2, 0.1f, 3, 0.04f, 1.2f, Pistol),
        ["BLUE JAY"] = new(2, 0.12f, 4, 0.05f, 1.3f, Pistol),
        ["TINY TIM"] = new(3, 0.06f, 3, 0.08f, 1.35f, Smg),
        ["COPPER"] = new(2, 0.1f, 5, 0.04f, 1.4f, Rifle),
        ["RANCHER"] = new(1, 0f, 11, 0.02f, 1.5f, Revolver),
        ["SUPER GUN"] = new(4, 0.1f, 3, 0.06f, 1.6f, Super),
        ["PUMPKIN"] = new(5, 0f, 3, 0.22f, 1.75f, Shotgun),

        // page 2: serious guns, 14 to 30 a volley
        ["VIPER"] = new(2, 0.08f, 7, 0.03f, 0.8f, Pistol),
        ["FROSTBITE"] = new(3, 0.1f, 5, 0f, 0.9f, Laser),
        ["HORNET"] = new(6, 0.05f, 3, 0.1f, 1.0f, Smg),
        ["STORM"] = new(4, 0.08f, 5, 0.05f, 1.1f, Rifle),
        ["THUNDER"] = new(7, 0.07f, 3, 0.12f, 1.2f, Rifle),
        ["COBALT"] = new(2, 0.09f, 11, 0.02f, 1.3f, Laser),
        ["BRUISER"] = new(6, 0f, 4, 0.24f, 1.4f, Shotgun),
        ["MARAUDER"] = new(1, 0f, 26, 0.02f, 1.55f, Revolver),
        ["LONGSHOT"] = new(1, 0f, 30, 0f, 1.75f, Sniper),

        // page 3: prized guns, 28 to 56 a volley
        ["NEBULA"] = new(4, 0.08f, 7, 0f, 0.8f, Laser),
        ["INFERNO"] = new(8, 0.04f, 4, 0.14f, 0.9f, Smg),
        ["OMEGA"] = new(4, 0.1f, 9, 0.04f, 1.0f, Super),
        ["ZEUS"] = new(3, 0.12f, 13, 0.02f, 1.1f, Super),
        ["TITAN"] = new(7, 0.06f, 6, 0.12f, 1.2f, Smg),
        ["GOLDEN EAGLE"] = new(2, 0.15f, 22, 0.01f, 1.3f, Revolver),
        ["DRAGON"] = new(6, 0f, 8, 0.22f, 1.4f, Shotgun),
        ["RAILGUN"] = new(2, 0.2f, 26, 0f, 1.55f, Laser),
        ["PHANTOM"] = new(1, 0f, 56, 0f, 1.8f, Sniper),
    };

    /// <summary>The fire settings of a gun; every gun of the pages has a row.</summary>
    public static GunFireSettings For(string name)
        => ByName.TryGetValue(name, out var fire) ? fire : throw new InvalidDataException($"the gun '{name}' has no row in the fire table");
}
