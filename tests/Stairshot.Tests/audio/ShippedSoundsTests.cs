/*
 * Reads each shipped sound back and compares its measured loudness, peak and end samples with the
 * rules in SoundMix. The theories take their names from ShippedSound.Names, so a new sound is
 * measured without a new row, but it fails until SoundMix gives it a class.
 */
using SoundSynth;
using Stairshot.Scenes;

namespace Stairshot.Tests.Audio;

/// <summary>The shipped sound files, read back and measured: every clip sits at its class's loudness in the mix.</summary>
public class ShippedSoundsTests
{
    public static TheoryData<string> Sounds() => new(ShippedSound.Names());

    /// <summary>
    /// Only the keys are sorted here and the comparison is in order, so Names has to return its
    /// names sorted.
    /// </summary>
    [Fact]
    public void Every_shipped_sound_has_a_class_in_the_mix_and_every_sound_of_the_mix_is_shipped()
        => Assert.Equal(SoundMix.Classes.Keys.Order(), ShippedSound.Names());

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_is_as_loud_as_its_class_and_its_peaks_stay_under_the_ceiling(string name)
    {
        var sound = ShippedSound.Read(name);
        var target = SoundMix.TargetDb(SoundMix.ClassOf(name));

        Assert.InRange(sound.heardDb, target - SoundMix.Tolerance, target + SoundMix.Tolerance);
        Assert.True(sound.peakDb <= SoundMix.PeakCeilingDb + 0.01, $"{name} peaks at {sound.peakDb:0.0} dBFS");
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_starts_and_ends_in_silence_so_neither_a_start_nor_a_loop_clicks(string name)
    {
        var samples = ShippedSound.Read(name).samples;

        // With both ends under 0.002, the jump from the last sample back to the first in a loop
        // stays under 0.004.
        Assert.True(MathF.Abs(samples[0]) < 0.002f, $"{name} starts at {samples[0]}");
        Assert.True(MathF.Abs(samples[^1]) < 0.002f, $"{name} ends at {samples[^1]}");
    }

    [Fact]
    public void The_headshot_stands_clearly_over_the_coin_it_plays_with()
        => Assert.True(ShippedSound.Read("Headshot").heardDb >= ShippedSound.Read("Coin").heardDb + 3);

    [Fact]
    public void The_music_as_played_sits_under_every_effect()
    {
        // The volume factor is turned into decibels and added to the loudness of the file: a
        // factor of 0.5, for example, would lower it by about 6 dB.
        var music = ShippedSound.Read("Music").heardDb + 20 * Math.Log10(AudioBuilder.MusicVolume);
        var quietestEffect = ShippedSound.Names().Where(name => name != "Music").Min(name => ShippedSound.Read(name).heardDb);

        Assert.True(music <= quietestEffect - 4, $"the music plays at {music:0.0} dB, the quietest effect at {quietestEffect:0.0} dB");
    }
}
