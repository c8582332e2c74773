/*
 * Saturates a crack, boom and noise blast that start together, then adds an echo made of dark
 * noise and a quieter copy of the boom.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A whip-like crack over a deep boom that echoes back once from far away.</summary>
public sealed class GunSniper() : OneShotRecipe("GunSniper", 0.45)
{
    private const double EchoAt = 0.14;

    protected override void Compose(SampleBuffer sound)
    {
        var crack = new NoiseBurst(new PercussiveEnvelope(0.0002, 0.006), Seed: 1101) { HighPassHz = 3000, Gain = 1.3 };
        var boom = new Thump(StartHz: 110, EndHz: 35, DropSeconds: 0.1, DecaySeconds: 0.12) { Gain = 1.2 };
        var blast = new NoiseBurst(new PercussiveEnvelope(0.001, 0.05), Seed: 1102) { LowPassHz = 1500, Gain = 0.7 };
        var echo = new NoiseBurst(new PercussiveEnvelope(0.01, 0.06), Seed: 1103) { LowPassHz = 900, Gain = 0.3 };
        // Copies the boom's sweep and decay and changes only the gain, to a quarter of 1.2.
        var echoBoom = boom with { Gain = 0.3 };
        sound.Mix(crack.Render(Rate), 0);
        sound.Mix(boom.Render(Rate), 0);
        sound.Mix(blast.Render(Rate), 0);
        sound.Saturate(2);
        // The echo joins after Saturate, so it stays soft and undistorted; driven, a sample of 0.3
        // would reach about 0.54.
        sound.Mix(echo.Render(Rate), EchoAt);
        sound.Mix(echoBoom.Render(Rate), EchoAt);
    }
}
