using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A low horn of detuned saws a tritone apart swelling up out of a rumble, darkened by a low-pass.</summary>
public sealed class BossAppear() : OneShotRecipe("BossAppear", 1.2)
{
    private static readonly (double Hz, double Gain)[] HornVoices =
    [
        (55.0, 0.4),
        (55.6, 0.4),
        (77.8, 0.3),
        (110.0, 0.15),
    ];

    private static readonly AdsrEnvelope Swell = new(Attack: 0.5, Decay: 0.2, Sustain: 0.8, Release: 0.4, Gate: 0.8);

    protected override void Compose(SampleBuffer sound)
    {
        foreach (var (hz, gain) in HornVoices)
        {
            var voice = new Tone(Waveform.Saw, hz, Swell) { VibratoSemitones = 0.1, VibratoHz = 4, Gain = gain };
            sound.Mix(voice.Render(Rate), 0);
        }
        sound.LowPass(700);
        sound.LowPass(700);
        var rumble = new NoiseBurst(Swell, Seed: 501) { LowPassHz = 120, Gain = 1.5 };
        sound.Mix(rumble.Render(Rate), 0);
    }
}
