/*
 * Mixes a noise crack and a falling sine at time zero, saturates them, and adds the bolt tick
 * afterwards.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A tiny, snappy pop with a bolt tick, short enough to repeat in rapid bursts.</summary>
public sealed class GunSmg() : OneShotRecipe("GunSmg", 0.15)
{
    private const double BoltAt = 0.045;

    protected override void Compose(SampleBuffer sound)
    {
        var crack = new NoiseBurst(new PercussiveEnvelope(0.0003, 0.008), Seed: 1001) { HighPassHz = 1500, LowPassHz = 8000 };
        var body = new Thump(StartHz: 520, EndHz: 200, DropSeconds: 0.02, DecaySeconds: 0.018) { Gain = 0.7 };
        var bolt = new Tone(Waveform.Pulse, 1800, new PercussiveEnvelope(0.0002, 0.004)) { Duty = 0.3, Gain = 0.15 };
        sound.Mix(crack.Render(Rate), 0);
        sound.Mix(body.Render(Rate), 0);
        sound.Saturate(1.8);
        // Added after Saturate to keep the tick faint: a sample of 0.15 would otherwise grow to
        // about 0.26.
        sound.Mix(bolt.Render(Rate), BoltAt);
    }
}
