/*
 * Checks SoundsManager through the scene of SoundScene: the stored on/off choice, the sources that
 * are wired in and reused, and the one-shot players made under the manager for a single clip. Each
 * test starts a scene, calls a Play method and steps the clock by clip lengths plus a few frames,
 * since playback and removal move on only with the frames. The one-shot players are found by
 * object name, clip name plus OneShotNameSuffix, so those names are part of what is tested.
 */
using Stairshot.Audio;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Tests.Audio;

public class SoundsManagerTests
{
    [Theory]
    [InlineData(null, true, 0)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 1)]
    [InlineData(2, false, 1)]
    public void The_stored_choice_is_on_only_for_1_and_a_flip_stores_the_opposite(int? stored, bool enabled, int storedAfterFlip)
    {
        using var run = SoundScene.Start();
        // A null row stores nothing, which shows that sound is on when no choice was ever made.
        if (stored is { } value) PlayerPrefs.SetInt("AUDIL_ENABLED", value);

        Assert.Equal(enabled, SoundsManager.audioEnabled);
        SoundsManager.audioEnabled = !SoundsManager.audioEnabled;
        // The fallback of -1 is neither choice, so a flip that stored nothing would be noticed.
        Assert.Equal(storedAfterFlip, PlayerPrefs.GetInt("AUDIL_ENABLED", -1));
    }

    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(true, 0.3f, 1f)]
    [InlineData(true, 0f, 1f)]
    public void The_choice_sets_the_master_volume_on_the_next_frame(bool enabled, float otherVolume, float volumeNextFrame)
    {
        using var run = SoundScene.Start();
        AudioListener.volume = otherVolume;

        SoundsManager.audioEnabled = enabled;
        // Setting the choice leaves the master volume alone until a frame has run. From 0.3 it
        // then goes to 1, not back to some earlier level.
        Assert.Equal(otherVolume, AudioListener.volume);
        run.Frames(1);

        Assert.Equal(volumeNextFrame, AudioListener.volume);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_headshot_while_its_sound_plays_is_silent_but_a_coin_restarts_its_sound(bool headshot, bool playingPastTheFirstEnd)
    {
        using var run = SoundScene.Start();
        var sounds = SoundsManager.instance;
        var source = headshot ? sounds.HeadshotSound! : sounds.CoinSound!;
        Action play = headshot ? sounds.PlayHeadshotSound : sounds.PlayCoinSound;
        var length = source.clip!.length;

        play();
        run.Seconds(length / 2);
        Assert.True(source.isPlaying);
        play();
        // Two frames past the clip's first end, counted from the first play. A coin restarted
        // halfway runs until one and a half lengths and is still heard; a headshot whose second
        // call was ignored has ended.
        run.Seconds(length / 2 + 2 * GameRun.FrameTime);

        Assert.Equal(playingPastTheFirstEnd, source.isPlaying);
    }

    [Theory]
    [InlineData(1f, AudioChannel.effects)]
    [InlineData(2f, AudioChannel.music)]
    [InlineData(0.5f, AudioChannel.effects)]
    public void A_one_shot_player_copies_the_base_source_s_volume_pitch_and_channel_and_lasts_as_long_as_its_pitch_plays(float pitch, AudioChannel channel)
    {
        using var run = SoundScene.Start();
        var sounds = SoundsManager.instance;
        // The base source is changed before the play call, because its settings are copied at the
        // moment the player starts.
        sounds.baseSource!.pitch = pitch;
        sounds.baseSource.channel = channel;

        sounds.PlayMenuButtonSound();
        var player = GameObject.Find("SoundsManager/MenuButton" + SoundsManager.OneShotNameSuffix)!.GetComponent<AudioSource>()!;

        Assert.Equal((0.6f, pitch, channel), (player.volume, player.pitch, player.channel));
        // Pitch changes the speed as well: at 2 the clip lasts half its length, at 0.5 twice.
        var heard = SoundScene.Clip("MenuButton").length / pitch;
        // The two checks frame the end of the sound: the player is still there three frames before
        // it and gone two frames after it.
        run.Seconds(heard - 3 * GameRun.FrameTime);
        Assert.NotEmpty(SoundScene.OneShots());
        run.Seconds(5 * GameRun.FrameTime);
        Assert.Empty(SoundScene.OneShots());
    }

    [Theory]
    [InlineData("menu", "MenuButton")]
    [InlineData("gameover", "GameOver")]
    [InlineData("win", "LotteryWin")]
    public void A_one_shot_plays_on_its_own_player_that_is_removed_when_the_clip_ends(string effect, string clip)
    {
        using var run = SoundScene.Start();
        var sounds = SoundsManager.instance;
        // The method is picked by a word, since a delegate bound to the manager cannot be an
        // attribute argument.
        Action play = effect switch
        {
            "menu" => sounds.PlayMenuButtonSound,
            "gameover" => sounds.PlayGameOverSound,
            _ => sounds.PlayLotteryWinSound,
        };

        play();
        var player = GameObject.Find("SoundsManager/" + clip + SoundsManager.OneShotNameSuffix)!.GetComponent<AudioSource>()!;
        Assert.True(player.isPlaying);
        Assert.Equal(0.6f, player.volume);

        run.Seconds(SoundScene.Clip(clip).length + 2 * GameRun.FrameTime);
        Assert.Empty(SoundScene.OneShots());
    }

    [Fact]
    public void A_one_shot_after_an_earlier_one_ended_plays_with_the_base_source_s_settings_of_now()
    {
        using var run = SoundScene.Start();
        var sounds = SoundsManager.instance;
        sounds.baseSource!.pitch = 2f;
        sounds.PlayMenuButtonSound();
        // The volume is spoiled on the player itself. If the next one-shot were to take over that
        // player's old settings, it would sound at 0.1 instead of the base source's 0.6.
        GameObject.Find("SoundsManager/MenuButton" + SoundsManager.OneShotNameSuffix)!.GetComponent<AudioSource>()!.volume = 0.1f;
        // At pitch 2 the clip is over after half this time.
        run.Seconds(SoundScene.Clip("MenuButton").length);
        Assert.Empty(SoundScene.OneShots());

        sounds.baseSource.pitch = 1f;
        sounds.PlayMenuButtonSound();
        var player = GameObject.Find("SoundsManager/MenuButton" + SoundsManager.OneShotNameSuffix)!.GetComponent<AudioSource>()!;

        Assert.Equal((0.6f, 1f, true), (player.volume, player.pitch, player.isPlaying));
        run.Seconds(SoundScene.Clip("MenuButton").length + 2 * GameRun.FrameTime);
        Assert.Empty(SoundScene.OneShots());
    }

    [Fact]
    public void Several_one_shots_sound_at_once_each_on_its_own_player()
    {
        using var run = SoundScene.Start();

        SoundsManager.instance.PlayMenuButtonSound();
        SoundsManager.instance.PlayMenuButtonSound();
        SoundsManager.instance.Play(SoundScene.Clip("LevelUp"));
        run.Frames(1);

        // The players are listed in the order they were started, and the same clip twice gives two
        // players of the same name.
        Assert.Equal(["MenuButton_AudioSource", "MenuButton_AudioSource", "LevelUp_AudioSource"], SoundScene.OneShots());
    }

    [Fact]
    public void A_one_shot_without_a_clip_removes_its_player_at_the_end_of_the_frame()
    {
        using var run = SoundScene.Start();

        SoundsManager.instance.Play(null!);
        // Without a clip the name is the suffix alone. The player does exist until the frame has
        // run, so the removal is not immediate.
        Assert.Equal([SoundsManager.OneShotNameSuffix], SoundScene.OneShots());
        run.Frames(1);

        Assert.Empty(SoundScene.OneShots());
    }

    [Fact]
    public void The_win_stops_the_draw_sound()
    {
        using var run = SoundScene.Start();
        var sounds = SoundsManager.instance;
        sounds.PlayLotteryingSound();
        Assert.True(sounds.LotteryingSound!.isPlaying);

        // The draw sound has its own source and the win gets a one-shot player, so stopping the
        // first is a separate step that the win has to take.
        sounds.PlayLotteryWinSound();

        Assert.False(sounds.LotteryingSound.isPlaying);
        Assert.Equal(["LotteryWin_AudioSource"], SoundScene.OneShots());
    }

    [Fact]
    public void A_missing_effect_is_reported_and_plays_nothing()
    {
        using var run = SoundScene.Start();
        // With a single entry left, index 1 lies outside the array. The call must end in a log
        // line, not in an exception or a nameless player.
        SoundsManager.instance.gameSounds = [SoundScene.Clip("MenuButton")];

        SoundsManager.instance.PlayGameOverSound();

        Assert.Empty(SoundScene.OneShots());
        Assert.Contains(run.logLines, l => l.Contains("game sound 1 is not set", StringComparison.Ordinal));
    }
}
