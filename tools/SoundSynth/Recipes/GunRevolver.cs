/*
 * Adds a short hammer click at time zero and three shot layers slightly later, then saturates
 * everything together. The click is part of the buffer by then, so it is driven as hard as the
 * shot.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A hammer click, then a heavy booming shot with a long rolling tail.</summary>
public sealed class GunRevolver() : OneShotRecipe("GunRevolver", 0.4)
{
    /// <summary>
    /// Seconds by which the shot trails the click, keeping the two apart.
    /// </summary>
    private const double ShotAt = 0.012;

    protected override void Compose(SampleBuffer sound)
    {
        MixHammer(sound);
        var crack = new NoiseBurst(new PercussiveEnvelope(0.0005, 0.03), Seed: 701) { HighPassHz = 500, LowPassHz = 5000 };
        var body = new Thump(StartHz: 220, EndHz: 60, DropSeconds: 0.06, DecaySeconds: 0.07);
        var tail = new NoiseBurst(new PercussiveEnvelope(0.005, 0.07), Seed: 702) { LowPassHz = 1800, Gain = 0.5 };
        sound.Mix(crack.Render(Rate), ShotAt);
        sound.Mix(body.Render(Rate), ShotAt);
        sound.Mix(tail.Render(Rate), ShotAt);
        // Lifts quiet samples far more than loud ones, which thickens the tail: 0.1 becomes about
        // 0.24, while 1 becomes about 0.99.
        sound.Saturate(2.5);
    }

    private static void MixHammer(SampleBuffer sound)
    {
        var ping = new Tone(Waveform.Pulse, 3200, new PercussiveEnvelope(0.0002, 0.002)) { Gain = 0.3 };
        var snap = new NoiseBurst(new PercussiveEnvelope(0.0002, 0.0015), Seed: 703) { HighPassHz = 4000, Gain = 0.4 };
        sound.Mix(ping.Render(Rate), 0);
        sound.Mix(snap.Render(Rate), 0);
    }
}
