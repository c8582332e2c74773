/*
 * Runs BackgroundMusic in a small scene with one music object and steps the game clock to observe
 * looping, reloading, restarting and fading. MusicScene builds the scene and runs one frame, after
 * which the tests reach the component through its static instance. The frame must come before any
 * check, and the run is disposed at the end of each test.
 */
using Stairshot.Audio;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;

namespace Stairshot.Tests.Audio;

public class BackgroundMusicTests
{
    private const float MusicVolume = 0.8f;

    /// <summary>Every load of the scene brings its own music object, as each scene does.</summary>
    private static GameRun MusicScene()
    {
        var run = new GameRun();
        run.Load(() =>
        {
            var music = new GameObject("Music");
            var source = music.AddComponent<AudioSource>();
            source.clip = SoundScene.Clip("Music");
            source.volume = MusicVolume;
            source.playOnAwake = true;
            music.AddComponent<BackgroundMusic>();
        });
        run.Frames(1);
        return run;
    }

    [Fact]
    public void The_music_loops_at_its_own_volume()
    {
        using var run = MusicScene();
        var music = BackgroundMusic.instance;

        Assert.True(music.bgMusicAudiosource!.loop);
        Assert.Equal(MusicVolume, music.currentVolume);
        // One second past the end of the clip, the source can still be playing only because it
        // loops.
        run.Seconds(SoundScene.Clip("Music").length + 1f);
        Assert.True(music.bgMusicAudiosource.isPlaying);
    }

    [Fact]
    public void A_later_music_object_removes_itself_and_the_first_plays_on()
    {
        using var run = MusicScene();
        var first = BackgroundMusic.instance;

        SceneManager.ReloadActiveScene();
        run.Frames(2);

        Assert.Same(first, BackgroundMusic.instance);
        Assert.True(first.bgMusicAudiosource!.isPlaying);
        // The first object is not among the roots either: it plays on outside the active scene,
        // and the second one is gone.
        Assert.DoesNotContain(SceneManager.GetActiveScene().roots, o => o.name == "Music");
    }

    [Fact]
    public void Play_music_starts_it_only_when_it_is_silent()
    {
        using var run = MusicScene();
        var source = BackgroundMusic.instance.bgMusicAudiosource!;
        // Stopped by hand, so that the first PlayMusic finds a silent source and the second finds
        // one that is already playing.
        source.Stop();

        BackgroundMusic.instance.PlayMusic();
        run.Seconds(1f);
        BackgroundMusic.instance.PlayMusic();
        run.Seconds(SoundScene.Clip("Music").length - 1f);

        Assert.True(source.isPlaying);
    }

    [Theory]
    [InlineData(true, 0f, MusicVolume)]
    [InlineData(false, MusicVolume, 0f)]
    public void A_fade_runs_half_a_second_from_its_start_volume_and_ends_exactly_on_its_end_volume(bool fadeIn, float from, float to)
    {
        using var run = MusicScene();
        var source = BackgroundMusic.instance.bgMusicAudiosource!;

        BackgroundMusic.instance.FadeMusic(fadeIn);
        run.Seconds(BackgroundMusic.FadeDuration / 2);
        // Halfway, the volume must lie between 0.2 and 0.6. The fade in is asked for while the
        // source already stands at 0.8, so it passes only if the fade begins from a lower volume.
        Assert.InRange(source.volume, Math.Min(from, to) + 0.2f, Math.Max(from, to) - 0.2f);
        // Three extra frames let the last step of the fade run; after that the end volume must be
        // met exactly, with no rounding left over from the steps.
        run.Seconds(BackgroundMusic.FadeDuration / 2 + 3 * GameRun.FrameTime);

        Assert.Equal(to, source.volume);
    }
}
