using Stairshot.Audio;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;

namespace Stairshot.Scenes;

/// <summary>The sound manager with its effects and the music kept across scene loads.</summary>
public static class AudioBuilder
{
    public const float MusicVolume = 0.55f;

    public static SoundsManager Build()
    {
        var obj = new GameObject("SoundsManager");
        var sounds = obj.AddComponent<SoundsManager>();
        sounds.baseSource = new GameObject("BaseSource", obj.transform).AddComponent<AudioSource>();
        sounds.gameSounds = new[] { SceneSounds.MenuButton, SceneSounds.GameOver, SceneSounds.LotteryWin }
            .Select(name => SceneSounds.Load(name)!).ToArray(); // a missing clip keeps its place: the others stay at their positions
        sounds.HeadshotSound = SceneSounds.Source(new GameObject("HeadshotSound", obj.transform), SceneSounds.Headshot);
        sounds.CoinSound = SceneSounds.Source(new GameObject("CoinSound", obj.transform), SceneSounds.Coin);
        sounds.LevelUpSound = SceneSounds.Source(new GameObject("LevelUpSound", obj.transform), SceneSounds.LevelUp);
        sounds.PlayerHitSound = SceneSounds.Source(new GameObject("PlayerHitSound", obj.transform), SceneSounds.PlayerHit);
        sounds.LotteryingSound = SceneSounds.Source(new GameObject("LotteryingSound", obj.transform), SceneSounds.LotteryRunning, loop: true);
        BuildMusic();
        return sounds;
    }

    /// <summary>
    /// The music object survives scene loads. A copy would start its source for a frame before it
    /// removes itself, so a reload builds none while the first one plays on.
    /// </summary>
    private static void BuildMusic()
    {
        if (Component.RunService<BackgroundMusic>() is not null) return;
        var obj = new GameObject("BackgroundMusic");
        var source = SceneSounds.Source(obj, SceneSounds.Music, loop: true, playOnAwake: true);
        source.volume = MusicVolume;
        obj.AddComponent<BackgroundMusic>().bgMusicAudiosource = source;
    }
}
