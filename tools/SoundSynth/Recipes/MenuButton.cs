using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A soft pop: a sine dropping an octave in a few milliseconds, with a faint click on top.</summary>
public sealed class MenuButton() : OneShotRecipe("MenuButton", 0.08)
{
    protected override void Compose(SampleBuffer sound)
    {
        var pop = new Tone(Waveform.Sine, 1400, new PercussiveEnvelope(0.001, 0.012)) { GlideTo = 700, GlideSeconds = 0.03 };
        var body = new Tone(Waveform.Triangle, 700, new PercussiveEnvelope(0.001, 0.015)) { Gain = 0.25 };
        var click = new NoiseBurst(new PercussiveEnvelope(0.0003, 0.002), Seed: 101) { HighPassHz = 3000, Gain = 0.2 };
        sound.Mix(pop.Render(Rate), 0);
        sound.Mix(body.Render(Rate), 0);
        sound.Mix(click.Render(Rate), 0);
    }
}
