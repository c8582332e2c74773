using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A hard smack with a crack on top, and a bright metallic ding ringing out of it.</summary>
public sealed class Headshot() : OneShotRecipe("Headshot", 0.5)
{
    private const double DingAt = 0.004;

    protected override void Compose(SampleBuffer sound)
    {
        var punch = new Thump(StartHz: 220, EndHz: 60, DropSeconds: 0.05, DecaySeconds: 0.045);
        var crack = new NoiseBurst(new PercussiveEnvelope(0.0005, 0.012), Seed: 201) { HighPassHz = 1200, Gain = 0.7 };
        var ding = new Bell(FundamentalHz: 1760, DecaySeconds: 0.12) { Gain = 0.7 };
        sound.Mix(punch.Render(Rate), 0);
        sound.Mix(crack.Render(Rate), 0);
        sound.Saturate(1.5);
        sound.Mix(ding.Render(Rate), DingAt);
    }
}
