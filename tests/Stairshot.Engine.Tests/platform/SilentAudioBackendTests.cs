/*
 * Checks the audio backend that makes no sound but keeps time, so that voices end when they would
 * if heard. Time passes only through Update, which lets the tests step to either side of a clip's
 * end. Most voices play a half-second clip written to a temporary folder, which is deleted after
 * each test.
 */
using Stairshot.Engine.Audio;

namespace Stairshot.Engine.Tests;

public sealed class SilentAudioBackendTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stairshot-silent").FullName;
    private readonly List<string> _log = new();
    private readonly SilentAudioBackend _audio;

    public SilentAudioBackendTests() => _audio = new SilentAudioBackend(_log.Add);

    public void Dispose()
    {
        _audio.Dispose();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_voice_plays_for_its_clip_length_of_update_time()
    {
        var clip = LoadHalfSecondClip();
        var voice = _audio.Play(clip, 1f, pitch: 1f, loop: false);

        Assert.True(_audio.IsPlaying(voice));
        _audio.Update(0.3f);
        Assert.True(_audio.IsPlaying(voice));
        _audio.Update(0.3f);
        Assert.False(_audio.IsPlaying(voice));
    }

    /// <summary>
    /// The clip's 0.5 s is divided by the pitch: at 2 it lasts 0.25 s. Pitch 100 lasts 0.125 s, so
    /// it is held to 4, and NaN plays as 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 1f)]
    [InlineData(100f, 0.125f)]
    [InlineData(float.NaN, 0.5f)]
    public void A_voice_at_a_pitch_lasts_its_clip_length_divided_by_the_playable_pitch(float pitch, float seconds)
    {
        var voice = _audio.Play(LoadHalfSecondClip(), 1f, pitch, loop: false);

        // Checks 0.01 s before the expected end and 0.01 s after it.
        _audio.Update(seconds - 0.01f);
        Assert.True(_audio.IsPlaying(voice));
        _audio.Update(0.02f);
        Assert.False(_audio.IsPlaying(voice));
    }

    [Fact]
    public void A_looping_voice_plays_until_stopped()
    {
        var voice = _audio.Play(LoadHalfSecondClip(), 1f, pitch: 1f, loop: true);

        // Three seconds, six times the clip's length.
        for (var i = 0; i < 10; i++) _audio.Update(0.3f);
        Assert.True(_audio.IsPlaying(voice));

        _audio.Stop(voice);
        Assert.False(_audio.IsPlaying(voice));
    }

    [Fact]
    public void Voices_of_one_clip_overlap_and_finish_on_their_own()
    {
        var clip = LoadHalfSecondClip();
        var first = _audio.Play(clip, 1f, pitch: 1f, false);
        _audio.Update(0.3f);
        var second = _audio.Play(clip, 1f, pitch: 1f, false);
        _audio.Update(0.3f);

        // The first voice has had 0.6 s and is over; the second, started 0.3 s later, has had only
        // 0.3 s.
        Assert.NotEqual(first, second);
        Assert.False(_audio.IsPlaying(first));
        Assert.True(_audio.IsPlaying(second));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Update_with_a_bad_time_step_leaves_voices_as_they_are(float step)
    {
        var voice = _audio.Play(LoadHalfSecondClip(), 1f, pitch: 1f, false);

        _audio.Update(step);
        _audio.Update(0.4f);

        // Only the good 0.4 s may count, which is short of the clip's 0.5 s.
        Assert.True(_audio.IsPlaying(voice));
    }

    [Fact]
    public void A_bad_clip_loads_as_zero_with_a_log_line_and_plays_nothing()
    {
        var path = Path.Combine(_folder, "broken.wav");
        File.WriteAllText(path, "not a wave");

        var clip = _audio.LoadClip(path);

        // Zero stands for no clip, and playing it gives zero for no voice, so callers need no
        // check of their own.
        Assert.Equal(0, clip);
        Assert.Equal(0f, _audio.ClipLength(clip));
        Assert.Equal(0, _audio.Play(clip, 1f, pitch: 1f, false));
        Assert.Contains(_log, line => line.Contains("broken.wav"));
    }

    private int LoadHalfSecondClip()
    {
        var path = Path.Combine(_folder, "half.wav");
        // 8000 samples a second of 2 bytes each make 16000 bytes a second, so 8000 bytes last 0.5
        // s.
        File.WriteAllBytes(path, TestWav.Build(8000, 1, 16, 8000));
        var clip = _audio.LoadClip(path);
        Assert.Equal(0.5f, _audio.ClipLength(clip), 4);
        return clip;
    }
}
