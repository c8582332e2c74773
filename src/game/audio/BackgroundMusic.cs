using System.Collections;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Audio;

/// <summary>One looping music track kept alive across scene loads; a later copy removes itself.</summary>
public sealed class BackgroundMusic : Behaviour
{
    /// <summary>Seconds of a fade.</summary>
    public const float FadeDuration = 0.5f;

    /// <summary>The music object kept for the run.</summary>
    public static BackgroundMusic instance => RequiredRunService<BackgroundMusic>();

    /// <summary>The music player on this object.</summary>
    public AudioSource? bgMusicAudiosource;

    /// <summary>The player's volume when the object was created; the full volume of a fade.</summary>
    public float currentVolume;


    protected override void Awake()
    {
        if (!KeepFirstForTheRun<BackgroundMusic>()) return;
        TakeMusicSource();
    }

    /// <summary>Starts the music if it is not playing.</summary>
    public void PlayMusic()
    {
        if (!IsAlive(bgMusicAudiosource)) Debug.Log("BackgroundMusic: no audio source on the music object; no music plays");
        else if (!bgMusicAudiosource.isPlaying) bgMusicAudiosource.Play();
    }

    /// <summary>Fades the music in (true) from silence or out (false) to silence.</summary>
    public void FadeMusic(bool inOut) => StartCoroutine(fadeMusic(inOut));

    /// <summary>The fade routine: the volume moves linearly between silence and the full volume in <see cref="FadeDuration"/> seconds.</summary>
    public IEnumerator fadeMusic(bool inout)
    {
        if (!IsAlive(bgMusicAudiosource))
        {
            Debug.Log("BackgroundMusic: no audio source on the music object; nothing to fade");
            yield break;
        }
        var from = inout ? 0f : currentVolume;
        var to = inout ? currentVolume : 0f;
        var t = 0f;
        while (t <= 1f)
        {
            t += Time.deltaTime / FadeDuration;
            yield return WaitForEndOfFrame.shared;
            bgMusicAudiosource.volume = from + (to - from) * Math.Clamp(t, 0f, 1f);
        }
    }

    /// <summary>The source on this object becomes the looping music player at its own volume.</summary>
    private void TakeMusicSource()
    {
        bgMusicAudiosource = GetComponent<AudioSource>();
        if (!IsAlive(bgMusicAudiosource))
        {
            Debug.Log("BackgroundMusic: the music object has no audio source; no music plays");
            return;
        }
        currentVolume = bgMusicAudiosource.volume;
        bgMusicAudiosource.loop = true;
        bgMusicAudiosource.channel = AudioChannel.music;
        // A source that started on its own before this point plays its voice once; starting it again makes it loop.
        if (bgMusicAudiosource.isPlaying) bgMusicAudiosource.Play();
    }
}
