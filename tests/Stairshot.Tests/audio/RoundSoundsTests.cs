/*
 * Lets AutoplayBot play real rounds and checks which sounds are playing, and at what pitch, when a
 * game event occurs. Each test creates the round, attaches a bot with a policy that leads to the
 * wanted event, then runs frames through FramesUntil until a condition holds. The condition is
 * also where values are collected, since a sound has to be sampled while it is playing. The last
 * test checks the pitch formula alone, without a scene.
 */
using Stairshot.Audio;
using Stairshot.Automation;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Flow;

namespace Stairshot.Tests.Audio;

/// <summary>The sounds of a round played by the bot in the game's own scene, heard through the silent backend.</summary>
public class RoundSoundsTests
{
    private const string Play = "MainMenuGUI.OnPlayButtonClick";

    [Fact]
    public void Return_fire_that_hits_the_player_sounds_in_the_frame_it_lands()
    {
        using var round = new RealRound();
        AutoplayBot.Attach(AutoplayPolicy.miss, 7);

        // The pattern does not match while the player is null, so the wait can begin before a
        // round has created one.
        Assert.True(round.FramesUntil(() => Character.player is { life: < 2 }, clicking: Play), "no return fire landed");

        // No frame runs between the hit and this check, so a sound started even one frame late
        // would fail.
        Assert.True(SoundsManager.instance.PlayerHitSound!.isPlaying);
    }

    [Fact]
    public void A_completed_level_sounds_its_fanfare()
    {
        using var round = new RealRound();
        AutoplayBot.Attach(AutoplayPolicy.head, 7);

        Assert.True(round.FramesUntil(() => Component.SceneService<GameEngine>() is { levelCompleted: true }, clicking: Play), "the level was never completed");

        Assert.True(SoundsManager.instance.LevelUpSound!.isPlaying);
    }

    [Fact]
    public void The_coins_of_a_headshot_combo_climb_in_pitch()
    {
        using var round = new RealRound();
        PlayerPrefs.SetInt("CurrentLevel", 30);
        AutoplayBot.Attach(AutoplayPolicy.head, 7);
        var coinPitches = new List<(int combo, float pitch)>();
        var coinWasPlaying = false;

        // A coin is recorded only in the frame where its source turns from silent to playing,
        // together with the combo of that moment. A coin that restarts the sound while it is still
        // playing adds no entry.
        round.FramesUntil(() =>
        {
            var coin = Component.SceneService<SoundsManager>()?.CoinSound;
            var playing = coin is { isPlaying: true };
            if (playing && !coinWasPlaying) coinPitches.Add((HeadshotManager.instance!.headshotsCombo, coin!.pitch));
            coinWasPlaying = playing;
            return coinPitches.Count >= 4;
        }, clicking: Play);

        Assert.True(coinPitches.Count >= 4, $"only {coinPitches.Count} headshot coins");
        Assert.All(coinPitches, c => Assert.Equal(SoundsManager.ComboPitch(c.combo), c.pitch));
        // One neighbouring pair that climbs in both combo and pitch is enough, because the pitch
        // stops rising at the octave and two coins in a row may then sound alike.
        Assert.Contains(coinPitches.Zip(coinPitches.Skip(1)), turn => turn.Second.combo > turn.First.combo && turn.Second.pitch > turn.First.pitch);
    }

    [Fact]
    public void Shots_stray_a_few_percent_in_pitch_from_one_another()
    {
        using var round = new RealRound();
        AutoplayBot.Attach(AutoplayPolicy.mixed, 7);
        // A set keeps distinct pitches only, so four entries mean four different pitches and not
        // just four shots.
        var pitches = new HashSet<float>();

        round.FramesUntil(() =>
        {
            if (PlayerGun.instance?.shooter?.GetComponent<AudioSource>() is { isPlaying: true } shot) pitches.Add(shot.pitch);
            return pitches.Count >= 4;
        }, clicking: Play);

        Assert.True(pitches.Count >= 4, $"the shots sounded at {pitches.Count} pitches");
        Assert.All(pitches, p => Assert.InRange(p, 1f - GunShooter.ShotPitchSpread, 1f + GunShooter.ShotPitchSpread));
    }

    /// <summary>
    /// The pitch is 2 to the power of 2 * (combo - 1) / 12, held between 1 and 2. Combo 3 is four
    /// semitones up, 2^(4/12) = 1.259921; combo 7 is twelve, exactly 2, and 30 stays there.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1.122462f)]
    [InlineData(3, 1.259921f)]
    [InlineData(7, 2f)]
    [InlineData(30, 2f)]
    public void The_coin_climbs_two_semitones_a_headshot_turn_up_to_an_octave(int combo, float pitch)
        => Assert.Equal(pitch, SoundsManager.ComboPitch(combo), 4);
}
