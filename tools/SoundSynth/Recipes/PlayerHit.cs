using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A dull, heavy thud: a low falling sine and a muffled crunch, driven hard.</summary>
public sealed class PlayerHit() : OneShotRecipe("PlayerHit", 0.3)
{
    protected override void Compose(SampleBuffer sound)
    {
        var thud = new Thump(StartHz: 120, EndHz: 45, DropSeconds: 0.08, DecaySeconds: 0.06);
        var crunch = new NoiseBurst(new PercussiveEnvelope(0.002, 0.03), Seed: 401) { LowPassHz = 500, Gain = 1.2 };
        var groan = new Tone(Waveform.Triangle, 180, new PercussiveEnvelope(0.002, 0.05)) { GlideTo = 90, Gain = 0.3 };
        sound.Mix(thud.Render(Rate), 0);
        sound.Mix(crunch.Render(Rate), 0);
        sound.Mix(groan.Render(Rate), 0);
        sound.Saturate(3);
    }
}
