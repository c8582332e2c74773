using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A square-wave chime: a short low note that jumps a fourth up and rings out.</summary>
public sealed class Coin() : OneShotRecipe("Coin", 0.35)
{
    private const double SecondNoteAt = 0.075;

    protected override void Compose(SampleBuffer sound)
    {
        var first = new Tone(Waveform.Pulse, Pitch.Frequency("B5"), new AdsrEnvelope(0.002, 0, 1, 0.005, 0.07)) { Gain = 0.5 };
        var second = new Tone(Waveform.Pulse, Pitch.Frequency("E6"), new AdsrEnvelope(0.002, 0.02, 0.7, 0.2, 0.05)) { Gain = 0.5 };
        sound.Mix(first.Render(Rate), 0);
        sound.Mix(second.Render(Rate), SecondNoteAt);
    }
}
