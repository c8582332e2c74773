/*
 * Builds the scene that the SoundsManager tests run in. Start creates the manager with its sources
 * and clips, runs one frame and hands the GameRun to the caller, who must dispose it. Clip and
 * Source supply the parts, and OneShots reads the manager's children afterwards.
 */
using Stairshot.Audio;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;

namespace Stairshot.Tests.Audio;

/// <summary>A scene holding a sound manager wired with the game's own clips.</summary>
public static class SoundScene
{
    public static AudioClip Clip(string name) => Resources.Find<AudioClip>("Sounds/" + name)!;

    public static AudioSource Source(string name, string clip)
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.clip = Clip(clip);
        return source;
    }

    public static GameRun Start()
    {
        var run = new GameRun();
        run.Load(() =>
        {
            var sounds = new GameObject("SoundsManager").AddComponent<SoundsManager>();
            sounds.baseSource = new GameObject("BaseSource").AddComponent<AudioSource>();
            // Not the full volume, so that a test can tell a copied 0.6 from an untouched default.
            sounds.baseSource.volume = 0.6f;
            // The order matters, because effects are looked up by index: the game over sound is
            // number 1.
            sounds.gameSounds = [Clip("MenuButton"), Clip("GameOver"), Clip("LotteryWin")];
            sounds.HeadshotSound = Source("Headshot", "Headshot");
            sounds.CoinSound = Source("Coin", "Coin");
            sounds.LotteryingSound = Source("Lotterying", "LotteryRunning");
        });
        run.Frames(1);
        return run;
    }

    /// <summary>The one-shot players under the sound manager.</summary>
    public static List<string> OneShots() => SoundsManager.instance.transform.children.Select(c => c.gameObject.name).ToList();
}
