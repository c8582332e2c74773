/*
 * Keeps a countdown in seconds per voice instead of making sound. LoadClip measures a clip, Play
 * turns that length into an entry in _voices, and Update lowers the entries and drops those that
 * run out, so IsPlaying only asks whether the entry still exists. Clips and voices are numbered
 * from 1, and 0 means failure.
 */
using System.Runtime.InteropServices;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Audio;

/// <summary>
/// Sound without a device: clips are only measured, and a voice counts as playing for as long
/// as its clip would last in the time given to Update (a looping voice until it is stopped).
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Action<string> _log;
    private readonly List<float> _clipLengths = new();
    private readonly Dictionary<int, SilentVoice> _voices = new(IAudioBackend.VoicesAhead);
    private readonly List<int> _finished = new(IAudioBackend.VoicesAhead);
    private int _lastVoice;
    private bool _paused;

    public SilentAudioBackend(Action<string>? log = null) => _log = log ?? Debug.Log;

    public bool isDeviceReady => false;

    public int LoadClip(string path)
    {
        var info = WavInfo.TryRead(path, out var problem);
        if (info is null)
        {
            _log($"audio: cannot load '{path}': {problem}");
            return 0;
        }
        _clipLengths.Add(info.lengthSeconds);
        // The number is the count after adding, so the first clip is 1 and sits at index 0.
        return _clipLengths.Count;
    }

    public float ClipLength(int clip) => IsKnownClip(clip) ? _clipLengths[clip - 1] : 0f;

    public int Play(int clip, float volume, float pitch, bool loop)
    {
        if (!IsKnownClip(clip)) return 0;
        // A 3 second clip at a usable pitch of 1.5 lasts 2 seconds.
        _voices[++_lastVoice] = new SilentVoice(ClipLength(clip) / AudioSource.UsablePitch(pitch), loop);
        return _lastVoice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void SetVolume(int voice, float volume) { }

    public void SetMasterVolume(float volume) { }

    public void SetPaused(bool paused) => _paused = paused;

    public void Update(float unscaledDeltaTime)
    {
        // Written as a negated test so that a NaN step is turned away along with zero and negative
        // ones.
        if (_paused || !(unscaledDeltaTime > 0f)) return;
        foreach (var id in _voices.Keys)
        {
            // The voice is a struct, so it is lowered through a reference; a copy would lose the
            // subtraction.
            ref var voice = ref CollectionsMarshal.GetValueRefOrNullRef(_voices, id);
            voice.remaining -= unscaledDeltaTime;
            if (voice.remaining <= 0f && !voice.loop) _finished.Add(id);
        }
        foreach (var id in _finished) _voices.Remove(id);
        _finished.Clear();
    }

    public void Dispose() => _voices.Clear();

    private bool IsKnownClip(int clip) => clip >= 1 && clip <= _clipLengths.Count;
}
