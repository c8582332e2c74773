/*
 * Stacks a noise crack, a falling sine body and a darker noise tail, all starting at time zero,
 * then saturates the sum.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A compact, mid-pitched bang: the plain reference the other guns differ from.</summary>
public sealed class GunPistol() : OneShotRecipe("GunPistol", 0.22)
{
    protected override void Compose(SampleBuffer sound)
    {
        var crack = new NoiseBurst(new PercussiveEnvelope(0.0005, 0.018), Seed: 601) { HighPassHz = 900, LowPassHz = 7000 };
        var body = new Thump(StartHz: 320, EndHz: 110, DropSeconds: 0.04, DecaySeconds: 0.03) { Gain = 0.8 };
        var tail = new NoiseBurst(new PercussiveEnvelope(0.002, 0.04), Seed: 602) { LowPassHz = 2500, Gain = 0.35 };
        sound.Mix(crack.Render(Rate), 0);
        sound.Mix(body.Render(Rate), 0);
        sound.Mix(tail.Render(Rate), 0);
        // Runs after the mixing so that the layers are squeezed together: a summed sample of 1
        // becomes tanh(2), about 0.96.
        sound.Saturate(2);
    }
}
