/*
 * Sums three layers at time zero and a softer, low-passed noise echo at EchoAt, then saturates the
 * whole buffer.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A sharp, high crack over a tight body, and a faint echo a moment later.</summary>
public sealed class GunRifle() : OneShotRecipe("GunRifle", 0.3)
{
    private const double EchoAt = 0.06;

    protected override void Compose(SampleBuffer sound)
    {
        var crack = new NoiseBurst(new PercussiveEnvelope(0.0003, 0.01), Seed: 801) { HighPassHz = 2000, Gain = 1.2 };
        var body = new Thump(StartHz: 450, EndHz: 140, DropSeconds: 0.03, DecaySeconds: 0.035) { Gain = 0.7 };
        var blast = new NoiseBurst(new PercussiveEnvelope(0.001, 0.03), Seed: 802) { HighPassHz = 400, LowPassHz = 4000, Gain = 0.6 };
        var echo = new NoiseBurst(new PercussiveEnvelope(0.01, 0.05), Seed: 803) { LowPassHz = 2200, Gain = 0.25 };
        sound.Mix(crack.Render(Rate), 0);
        sound.Mix(body.Render(Rate), 0);
        sound.Mix(blast.Render(Rate), 0);
        // Mixed before Saturate, so the echo is raised along with the shot: a sample of 0.25 where
        // nothing else sounds comes out near 0.46.
        sound.Mix(echo.Render(Rate), EchoAt);
        sound.Saturate(2);
    }
}
