namespace Stairshot.Engine.Audio;

/// <summary>
/// The sound backend. Clips and voices are small integer handles (0 = none).
/// With no audio device the silent backend keeps the same answers: clip lengths and is-playing.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>More voices than a busy round sounds at once: room for them is made with the backend, so a new high of
    /// sounds playing together grows nothing in play.</summary>
    const int VoicesAhead = 32;

    /// <summary>True when sound actually reaches a device.</summary>
    bool isDeviceReady { get; }

    /// <summary>Loads a WAV file; 0 when it cannot be read.</summary>
    int LoadClip(string path);

    /// <summary>Length of a loaded clip in seconds (0 for an unknown clip).</summary>
    float ClipLength(int clip);

    /// <summary>Starts a voice of the clip at a pitch (1 = as recorded; 2 = an octave up, in half the time); 0 when the clip is unknown.</summary>
    int Play(int clip, float volume, float pitch, bool loop);

    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    void SetMasterVolume(float volume);

    /// <summary>Holds every voice where it is (the window lost the focus) or lets them go on.</summary>
    void SetPaused(bool paused);

    /// <summary>Called once per frame with the real time that passed.</summary>
    void Update(float unscaledDeltaTime);
}
