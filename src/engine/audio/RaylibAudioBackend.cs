/*
 * Maps integer clip and voice handles to raylib sounds. LoadClip keeps a sound until Dispose, Play
 * starts a voice from it, and Update drops the voices that ran out. A voice's alias is freed in
 * Stop alone, so Update and Dispose both go through it. The pause flag is shared by Play,
 * SetPaused and Update.
 */
using Raylib_cs;

namespace Stairshot.Engine.Audio;

/// <summary>
/// Sound through raylib's audio device. Each voice is an alias of its clip's sound, so one clip
/// can overlap itself; looping voices restart in Update when they run out.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Action<string> _log;
    private readonly List<(Sound sound, float length)> _clips = new();
    private readonly Dictionary<int, (Sound alias, bool loop)> _voices = new(IAudioBackend.VoicesAhead);
    /// <summary>
    /// Filled while Update walks _voices and emptied after it; a field, so no list is made each
    /// frame.
    /// </summary>
    private readonly List<int> _finished = new(IAudioBackend.VoicesAhead);
    /// <summary>
    /// Raised before use, so the first voice is 1 and 0 stays "none"; a stopped voice's number is
    /// not given out again.
    /// </summary>
    private int _lastVoice;
    private bool _paused;

    private RaylibAudioBackend(Action<string> log) => _log = log;

    /// <summary>Opens the audio device; without one, a silent backend that keeps the same timing.</summary>
    public static IAudioBackend Create(Action<string> log)
    {
        // Set before the device opens, so raylib's informational lines from opening it are left
        // out.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        // A failed InitAudioDevice cleans up after itself; closing it again would only warn.
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(log);
        log("audio: no device, sound is silent");
        return new SilentAudioBackend(log);
    }

    public bool isDeviceReady => true;

    public int LoadClip(string path)
    {
        var info = WavInfo.TryRead(path, out var problem);
        if (info is null)
        {
            _log($"audio: cannot load '{path}': {problem}");
            return 0;
        }
        var sound = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(sound))
        {
            _log($"audio: cannot load '{path}': the decoder refused it");
            return 0;
        }
        _clips.Add((sound, info.lengthSeconds));
        // The count after adding is the handle: the first clip gets 1 and sits at index 0, hence
        // the clip - 1 elsewhere.
        return _clips.Count;
    }

    public float ClipLength(int clip) => IsKnownClip(clip) ? _clips[clip - 1].length : 0f;

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        if (!IsKnownClip(clip)) return 0;
        var alias = Raylib.LoadSoundAlias(_clips[clip - 1].sound);
        Raylib.SetSoundVolume(alias, SafeVolume(volume));
        Raylib.SetSoundPitch(alias, AudioSource.UsablePitch(pitch));
        Raylib.PlaySound(alias);
        // A voice started during a pause is held too, and resumes with the others.
        if (_paused) Raylib.PauseSound(alias);
        _voices[++_lastVoice] = (alias, loop);
        return _lastVoice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var playing)) return;
        Raylib.StopSound(playing.alias);
        Raylib.UnloadSoundAlias(playing.alias);
    }

    /// <summary>
    /// A voice that ran out still counts as playing until the next unpaused Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var playing)) Raylib.SetSoundVolume(playing.alias, SafeVolume(volume));
    }

    public void SetMasterVolume(float volume) => Raylib.SetMasterVolume(SafeVolume(volume));

    public void SetPaused(bool paused)
    {
        if (paused == _paused) return;
        _paused = paused;
        foreach (var (_, voice) in _voices)
            if (paused) Raylib.PauseSound(voice.alias);
            else Raylib.ResumeSound(voice.alias);
    }

    public void Update(float unscaledDeltaTime)
    {
        // A paused sound reads as not playing: it has not finished.
        if (_paused) return;
        foreach (var (id, voice) in _voices)
        {
            if (Raylib.IsSoundPlaying(voice.alias)) continue;
            if (voice.loop) Raylib.PlaySound(voice.alias);
            else _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
        _finished.Clear();
    }

    public void Dispose()
    {
        // The keys are copied because Stop removes from _voices. Aliases go before the sounds
        // whose samples they share, and the device closes last.
        foreach (var voice in _voices.Keys.ToList()) Stop(voice);
        foreach (var clip in _clips) Raylib.UnloadSound(clip.sound);
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private bool IsKnownClip(int clip) => clip >= 1 && clip <= _clips.Count;

    /// <summary>
    /// NaN is caught first because Math.Clamp would return it unchanged.
    /// </summary>
    private static float SafeVolume(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
