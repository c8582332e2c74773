namespace Stairshot.Engine;

/// <summary>Plays a clip, once or in a loop, at a volume.</summary>
public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) backend.SetVolume(_voice, _volume);
        }
    }

    public bool isPlaying => _voice != 0 && backend.IsPlaying(_voice);

    private static IAudioBackend backend => Engine.current.audio;

    public void Play()
    {
        Stop();
        if (clip is null) return;
        _voice = backend.Play(clip.handle, _volume, loop);
    }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null) backend.Play(oneShot.handle, _volume * volumeScale, false);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        backend.Stop(_voice);
        _voice = 0;
    }

    private protected override void OnEnableInternal()
    {
        if (playOnAwake) Play();
    }

    private protected override void OnDisableInternal() => Stop();
}
