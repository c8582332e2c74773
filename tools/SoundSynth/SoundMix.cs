namespace SoundSynth;

/// <summary>The families of sounds that are heard against each other and so are matched in loudness.</summary>
public enum SoundClass
{
    Shots,
    Impacts,
    Rewards,
    Interface,
    Music,
}

/// <summary>
/// The mix: every sound belongs to a class, and every sound of a class is mastered to the class's loudness (the
/// short-term measure of <see cref="Audio.Loudness"/>). Hits stand over the shots that cause them, the shots over
/// the rewards and the interface, and the music sits under them all.
/// </summary>
public static class SoundMix
{
    /// <summary>How far a sound may sit from its class's loudness.</summary>
    public const double Tolerance = 2;

    /// <summary>The highest sample level a sound may reach: -1 dBFS, a little headroom for the player's resampling.</summary>
    public const double PeakCeilingDb = -1;

    public static double TargetDb(SoundClass soundClass) => soundClass switch
    {
        SoundClass.Impacts => -10,
        SoundClass.Shots => -12,
        SoundClass.Rewards => -15,
        SoundClass.Interface => -16,
        SoundClass.Music => -17,
        _ => throw new ArgumentOutOfRangeException(nameof(soundClass)),
    };

    public static IReadOnlyDictionary<string, SoundClass> Classes { get; } = new Dictionary<string, SoundClass>
    {
        ["GunPistol"] = SoundClass.Shots,
        ["GunRevolver"] = SoundClass.Shots,
        ["GunRifle"] = SoundClass.Shots,
        ["GunShotgun"] = SoundClass.Shots,
        ["GunSmg"] = SoundClass.Shots,
        ["GunSniper"] = SoundClass.Shots,
        ["GunLaser"] = SoundClass.Shots,
        ["GunSuperGun"] = SoundClass.Shots,
        ["EnemyShot"] = SoundClass.Shots,
        ["Headshot"] = SoundClass.Impacts,
        ["PlayerHit"] = SoundClass.Impacts,
        ["Coin"] = SoundClass.Rewards,
        ["LevelUp"] = SoundClass.Rewards,
        ["LotteryWin"] = SoundClass.Rewards,
        ["MenuButton"] = SoundClass.Interface,
        ["BossAppear"] = SoundClass.Interface,
        ["GameOver"] = SoundClass.Interface,
        ["LotteryRunning"] = SoundClass.Interface,
        ["Music"] = SoundClass.Music,
    };

    /// <summary>The class of a sound; a sound missing from the mix is a mistake in the catalogue.</summary>
    public static SoundClass ClassOf(string name) =>
        Classes.TryGetValue(name, out SoundClass soundClass)
            ? soundClass
            : throw new InvalidOperationException($"{name} has no class in the mix.");
}
