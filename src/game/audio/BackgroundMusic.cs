using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Audio;

/// <summary>One looping music track kept alive across scene loads; a later copy removes itself.</summary>
public sealed class BackgroundMusic : Behaviour
{
    /// <summary>Seconds of a fade.</summary>
    public const float FadeDuration = 0.5f;

    /// <summary>The music object kept for the run.</summary>
    public static BackgroundMusic? instance;

    /// <summary>The music player on this object.</summary>
    public AudioSource? bgMusicAudiosource;

    /// <summary>The player's volume when the object was created; the full volume of a fade.</summary>
    public float currentVolume;

    static BackgroundMusic() => FreshRun.Register(static () => instance = null);

    protected override void Awake()
    {
        if (instance && !ReferenceEquals(instance, this))
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Starts the music if it is not playing.</summary>
    public void PlayMusic() => throw new NotImplementedException();

    /// <summary>Fades the music in (true) from silence or out (false) to silence.</summary>
    public void FadeMusic(bool inOut) => throw new NotImplementedException();

    /// <summary>The fade routine.</summary>
    public IEnumerator fadeMusic(bool inout) => throw new NotImplementedException();
}
