using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Progress;

namespace Stairshot.Audio;

/// <summary>Plays the short effects and applies the stored sound choice as the master volume.</summary>
public sealed class SoundsManager : Behaviour
{
    /// <summary>Stored integer: 1 means sound on (the key is spelled with an L).</summary>
    public static string AudioEnabledKey => StoredSettings.audioEnabled.key;

    /// <summary>Ending of the name of a one-shot's temporary player, after the clip's name.</summary>
    public const string OneShotNameSuffix = "_AudioSource";

    private const int MenuButtonSoundIndex = 0;
    private const int GameOverSound = 1;
    private const int LotteryWinSound = 2;

    /// <summary>The sound manager of the loaded scene.</summary>
    public static SoundsManager instance => RequiredSceneService<SoundsManager>();

    /// <summary>The source a temporary player is cloned from for each one-shot effect.</summary>
    public AudioSource? baseSource;

    /// <summary>The one-shot effects: [0] menu button, [1] game over, [2] lottery win.</summary>
    public AudioClip[] gameSounds = [];

    /// <summary>The headshot effect.</summary>
    public AudioSource? HeadshotSound;

    /// <summary>The coin effect.</summary>
    public AudioSource? CoinSound;

    /// <summary>The fanfare of a completed level.</summary>
    public AudioSource? LevelUpSound;

    /// <summary>The sound of return fire hitting the player.</summary>
    public AudioSource? PlayerHitSound;

    /// <summary>Semitones the coin of a headshot combo climbs for each headshot turn after the first.</summary>
    public const int ComboSemitones = 2;

    /// <summary>The highest combo the coin climbs for; it stays at that height after it.</summary>
    public const int HighestComboPitch = 7;

    /// <summary>The sound of a running lottery or shop draw, stopped by the win sound.</summary>
    public AudioSource? LotteryingSound;

    // Room for the one-shots that overlap, made when the manager is built rather than at the first click.
    private const int OverlappingOneShots = 4;

    private readonly List<AudioSource> _oneShots = new(OverlappingOneShots);


    /// <summary>The stored sound choice, read and written through on every access.</summary>
    public static bool audioEnabled
    {
        get => StoredSettings.audioEnabled.value;
        set => StoredSettings.audioEnabled.value = value;
    }

    protected override void Awake()
    {
        RegisterWithScene<SoundsManager>();
        transform.ReserveChildren(transform.childCount + OverlappingOneShots);
        BuildOneShotPlayersAhead();
    }

    /// <summary>One player for each game sound is built with the scene, so the first game over or lottery win
    /// of the run reuses it instead of building one in the middle of play.</summary>
    private void BuildOneShotPlayersAhead()
    {
        foreach (var clip in gameSounds)
            if (clip is not null) OneShotPlayers.ofRun.For(clip.name).Prewarm(1);
    }

    /// <summary>The choices are applied every frame, so any other change of the volumes lasts one frame at most:
    /// the sound switch is the master mute, the music and effects volumes scale their channels under it.</summary>
    protected override void Update()
    {
        AudioListener.volume = audioEnabled ? 1f : 0f;
        AudioListener.SetChannelVolume(AudioChannel.music, ComfortSettings.musicVolume / (float)ComfortSettings.FullVolume);
        AudioListener.SetChannelVolume(AudioChannel.effects, ComfortSettings.effectsVolume / (float)ComfortSettings.FullVolume);
    }

    /// <summary>The menu-button click.</summary>
    public void PlayMenuButtonSound() => PlayGameSound(MenuButtonSoundIndex);

    /// <summary>The game-over effect.</summary>
    public void PlayGameOverSound() => PlayGameSound(GameOverSound);

    /// <summary>Stops the draw sound and plays the win effect.</summary>
    public void PlayLotteryWinSound()
    {
        Alive(LotteryingSound)?.Stop();
        PlayGameSound(LotteryWinSound);
    }

    /// <summary>Starts the draw sound.</summary>
    public void PlayLotteryingSound()
    {
        if (Alive(LotteryingSound) is { } spin) spin.Play();
        else Debug.Log("SoundsManager: no lottery source is set; the draw is silent");
    }

    /// <summary>The headshot effect, unless it is already playing.</summary>
    public void PlayHeadshotSound()
    {
        if (!IsAlive(HeadshotSound)) Debug.Log("SoundsManager: no headshot source is set; the headshot is silent");
        else if (!HeadshotSound.isPlaying) HeadshotSound.Play();
    }

    /// <summary>The coin effect, restarted from the beginning.</summary>
    public void PlayCoinSound() => PlayCoin(1f);

    /// <summary>The coin of a headshot, higher with every headshot turn of the combo.</summary>
    public void PlayComboCoinSound(int combo) => PlayCoin(ComboPitch(combo));

    /// <summary>1 for a combo of 1 or less, then <see cref="ComboSemitones"/> higher a turn, up to <see cref="HighestComboPitch"/>.</summary>
    public static float ComboPitch(int combo)
        => MathF.Pow(2f, Math.Clamp(combo - 1, 0, HighestComboPitch - 1) * ComboSemitones / 12f);

    /// <summary>The fanfare of a completed level.</summary>
    public void PlayLevelUpSound() => PlaySource(LevelUpSound, "level-up");

    /// <summary>Return fire has hit the player.</summary>
    public void PlayPlayerHitSound() => PlaySource(PlayerHitSound, "player-hit");

    private void PlayCoin(float pitch)
    {
        if (Alive(CoinSound) is not { } coin)
        {
            Debug.Log("SoundsManager: no coin source is set; the coin is silent");
            return;
        }
        coin.pitch = pitch;
        coin.Play();
    }

    private static void PlaySource(AudioSource? source, string what)
    {
        if (Alive(source) is { } playing) playing.Play();
        else Debug.Log($"SoundsManager: no {what} source is set; it is silent");
    }

    /// <summary>A one-shot of any clip: a player under this object with the base source's settings plays it
    /// and is removed once it has stopped, at the latest after this frame's late updates.</summary>
    public void Play(AudioClip clip)
    {
        if (!IsAlive(baseSource))
        {
            Debug.Log($"SoundsManager: no base source is set; '{clip?.name}' is not played");
            return;
        }
        if (!gameObject.activeInHierarchy)
        {
            Debug.Log($"SoundsManager: '{name}' is inactive; '{clip?.name}' is not played");
            return;
        }
        var player = NewPlayer(clip);
        player.clip = clip;
        player.Play();
        if (player.isPlaying) _oneShots.Add(player);
        else Destroy(player.gameObject);
    }

    /// <summary>Removes the players whose one-shot has ended.</summary>
    protected override void LateUpdate()
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            if (_oneShots[i].isPlaying) continue;
            Destroy(_oneShots[i].gameObject);
            _oneShots.RemoveAt(i);
        }
    }

    /// <summary>A player under this object with the base source's settings: volume, pitch and channel.</summary>
    private AudioSource NewPlayer(AudioClip? clip)
    {
        var holder = OneShotPlayers.ofRun.For(clip?.name ?? "").Instantiate(transform);
        var player = holder.GetComponent<AudioSource>()!;
        player.volume = baseSource!.volume;
        player.pitch = baseSource.pitch;
        player.channel = baseSource.channel;
        return player;
    }

    private void PlayGameSound(int index)
    {
        if (index < gameSounds.Length && gameSounds[index] is { } clip) Play(clip);
        else Debug.Log($"SoundsManager: game sound {index} is not set; nothing is played");
    }
}
