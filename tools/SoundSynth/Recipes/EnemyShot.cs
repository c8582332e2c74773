using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A muffled, low gunshot with a dark tail, so enemy fire never sounds like the player's gun.</summary>
public sealed class EnemyShot() : OneShotRecipe("EnemyShot", 0.4)
{
    protected override void Compose(SampleBuffer sound)
    {
        var blast = new NoiseBurst(new PercussiveEnvelope(0.001, 0.04), Seed: 301) { LowPassHz = 1400, HighPassHz = 100 };
        var body = new Thump(StartHz: 150, EndHz: 45, DropSeconds: 0.07, DecaySeconds: 0.08);
        var tail = new NoiseBurst(new PercussiveEnvelope(0.01, 0.06), Seed: 302) { LowPassHz = 700, Gain = 0.4 };
        sound.Mix(blast.Render(Rate), 0);
        sound.Mix(body.Render(Rate), 0);
        sound.Mix(tail.Render(Rate), 0.03);
        sound.Saturate(2);
    }
}
