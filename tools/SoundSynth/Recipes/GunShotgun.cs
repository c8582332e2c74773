/*
 * Layers two noise bursts and a falling sine into the blast, saturates them, then adds the pump
 * clacks to the finished blast. Each clack is a triangle knock and a noise rattle rendered by
 * MixClack with the same settings.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A wide, deep blast followed by the two clacks of the pump racking the next shell.</summary>
public sealed class GunShotgun() : OneShotRecipe("GunShotgun", 0.45)
{
    /// <summary>
    /// Start times in seconds; they must fall within the sound, as Mix drops whatever lies past the
    /// end.
    /// </summary>
    private static readonly double[] PumpClacksAt = [0.30, 0.37];

    protected override void Compose(SampleBuffer sound)
    {
        var blast = new NoiseBurst(new PercussiveEnvelope(0.001, 0.07), Seed: 901) { LowPassHz = 3000, HighPassHz = 150 };
        var spray = new NoiseBurst(new PercussiveEnvelope(0.0005, 0.02), Seed: 902) { HighPassHz = 1500, Gain = 0.6 };
        var body = new Thump(StartHz: 140, EndHz: 40, DropSeconds: 0.08, DecaySeconds: 0.09) { Gain = 1.1 };
        sound.Mix(blast.Render(Rate), 0);
        sound.Mix(spray.Render(Rate), 0);
        sound.Mix(body.Render(Rate), 0);
        // Must come before the clacks: driven at 2.5, a clack sample of 0.3 would rise to about
        // 0.64.
        sound.Saturate(2.5);
        foreach (double at in PumpClacksAt)
        {
            MixClack(sound, at);
        }
    }

    private static void MixClack(SampleBuffer sound, double at)
    {
        var knock = new Tone(Waveform.Triangle, 900, new PercussiveEnvelope(0.0005, 0.006)) { Gain = 0.3 };
        var rattle = new NoiseBurst(new PercussiveEnvelope(0.0005, 0.004), Seed: 903) { HighPassHz = 2500, Gain = 0.35 };
        sound.Mix(knock.Render(Rate), at);
        sound.Mix(rattle.Render(Rate), at);
    }
}
