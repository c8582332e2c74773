using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;

namespace Stairshot.Scenes;

/// <summary>The sounds of the scene, made by the project's sound tool and shipped in assets/Sounds.</summary>
public static class SceneSounds
{
    public const string Folder = "Sounds/";
    public const string MenuButton = "MenuButton";
    public const string GameOver = "GameOver";
    public const string LotteryWin = "LotteryWin";
    public const string LotteryRunning = "LotteryRunning";
    public const string Headshot = "Headshot";
    public const string Coin = "Coin";
    public const string EnemyShot = "EnemyShot";
    public const string BossAppear = "BossAppear";
    public const string LevelUp = "LevelUp";
    public const string PlayerHit = "PlayerHit";
    public const string Music = "Music";

    /// <summary>The clip, or null with a line in the developer log when the file is missing.</summary>
    public static AudioClip? Load(string name)
    {
        var clip = Resources.Find<AudioClip>(Folder + name);
        if (clip is null) Debug.Log($"scene: the sound '{Folder}{name}' is missing; that source stays silent");
        return clip;
    }

    /// <summary>An audio source on obj with the named clip.</summary>
    public static AudioSource Source(GameObject obj, string name, bool loop = false, bool playOnAwake = false)
    {
        var source = obj.AddComponent<AudioSource>();
        source.clip = Load(name);
        source.loop = loop;
        source.playOnAwake = playOnAwake;
        return source;
    }
}
