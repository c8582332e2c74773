using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Audio;

/// <summary>Plays the short effects and applies the stored sound choice as the master volume.</summary>
public sealed class SoundsManager : Behaviour
{
    /// <summary>Stored integer: 1 means sound on (the key is spelled with an L).</summary>
    public const string AudioEnabledKey = "AUDIL_ENABLED";

    /// <summary>The sound manager of the loaded scene.</summary>
    public static SoundsManager? instance;

    /// <summary>The source a temporary player is cloned from for each one-shot effect.</summary>
    public AudioSource? baseSource;

    /// <summary>The one-shot effects: [0] menu button, [1] game over, [2] lottery win.</summary>
    public AudioClip[] gameSounds = [];

    /// <summary>The headshot effect.</summary>
    public AudioSource? HeadshotSound;

    /// <summary>The coin effect.</summary>
    public AudioSource? CoinSound;

    /// <summary>The sound of a running lottery or shop draw, stopped by the win sound.</summary>
    public AudioSource? LotteryingSound;

    static SoundsManager() => FreshRun.Register(static () => instance = null);

    /// <summary>The stored sound choice, read and written through on every access.</summary>
    public static bool audioEnabled
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    protected override void Awake() => instance = this;

    /// <summary>The menu-button click.</summary>
    public void PlayMenuButtonSound() => throw new NotImplementedException();

    /// <summary>The game-over effect.</summary>
    public void PlayGameOverSound() => throw new NotImplementedException();

    /// <summary>Stops the draw sound and plays the win effect.</summary>
    public void PlayLotteryWinSound() => throw new NotImplementedException();

    /// <summary>Starts the draw sound.</summary>
    public void PlayLotteryingSound() => throw new NotImplementedException();

    /// <summary>The headshot effect, unless it is already playing.</summary>
    public void PlayHeadshotSound() => throw new NotImplementedException();

    /// <summary>The coin effect, restarted from the beginning.</summary>
    public void PlayCoinSound() => throw new NotImplementedException();

    /// <summary>A one-shot of any clip.</summary>
    public void Play(AudioClip clip) => throw new NotImplementedException();

    /// <summary>The one-shot routine: a cloned source plays the clip and is removed when it stops.</summary>
    public IEnumerator PlayAndDestroySource(AudioClip clip) => throw new NotImplementedException();
}
