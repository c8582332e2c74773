using Stairshot.Engine.Core;

namespace Stairshot.Engine.Audio;

/// <summary>Plays a clip, once or in a loop, at a volume.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest and highest pitch a voice plays at; a pitch outside them, or not a number, is brought inside.</summary>
    public const float MinimumPitch = 0.1f, MaximumPitch = 4f;

    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake;

    /// <summary>Music or effects: the channel's volume scales this source's.</summary>
    public AudioChannel channel;

    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Playback speed and height: 1 as recorded, 2 an octave up in half the time; taken when a voice starts.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = UsablePitch(value);
    }

    /// <summary>The pitch brought into the playable range; 1 for a value that is not a number.</summary>
    public static float UsablePitch(float pitch) => float.IsNaN(pitch) ? 1f : Math.Clamp(pitch, MinimumPitch, MaximumPitch);

    /// <summary>The volume the voice plays at: the source's, scaled by its channel's.</summary>
    private float heardVolume => _volume * EngineRuntime.current.channelVolumes[(int)channel];

    internal void ApplyVolume()
    {
        if (_voice != 0) backend.SetVolume(_voice, heardVolume);
    }

    public bool isPlaying => _voice != 0 && backend.IsPlaying(_voice);

    private static IAudioBackend backend => EngineRuntime.current.audio;

    public void Play()
    {
        Stop();
        if (clip is null) return;
        _voice = backend.Play(clip.handle, heardVolume, _pitch, loop);
        if (_voice != 0) EngineRuntime.current.soundingSources.Add(this);
    }

    /// <summary>Plays a clip once on top of whatever this source plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is not null) backend.Play(oneShot.handle, heardVolume * volumeScale, _pitch, false);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        backend.Stop(_voice);
        _voice = 0;
        EngineRuntime.current.soundingSources.Remove(this);
    }

    private protected override void OnEnableInternal()
    {
        if (playOnAwake) Play();
    }

    private protected override void OnDisableInternal() => Stop();
}
