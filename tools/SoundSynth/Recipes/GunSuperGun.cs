/*
 * Joins two stages at ChargeSeconds: MixCharge adds a rising saw from time zero, and MixBlast adds
 * the noise, boom and zap that follow it. Only the blast is saturated, in a buffer of its own.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A wobbling saw charging up three octaves, released as a boom and a warbling zap.</summary>
public sealed class GunSuperGun() : OneShotRecipe("GunSuperGun", 0.45)
{
    private const double ChargeSeconds = 0.14;

    protected override void Compose(SampleBuffer sound)
    {
        MixCharge(sound);
        MixBlast(sound);
    }

    private static void MixCharge(SampleBuffer sound)
    {
        // The attack fills the whole 0.12 s gate, so the level peaks just before a 0.02 s release
        // that ends at 0.14 s, where the blast begins.
        var envelope = new AdsrEnvelope(ChargeSeconds - 0.02, 0, 1, 0.02, ChargeSeconds - 0.02);
        var charge = new Tone(Waveform.Saw, 220, envelope)
        {
            GlideTo = 1760,
            GlideSeconds = ChargeSeconds,
            VibratoSemitones = 0.5,
            VibratoHz = 30,
            Gain = 0.35,
        };
        sound.Mix(charge.Render(Rate), 0);
    }

    private static void MixBlast(SampleBuffer sound)
    {
        var burst = new NoiseBurst(new PercussiveEnvelope(0.001, 0.05), Seed: 1201) { LowPassHz = 5000, Gain = 0.8 };
        var boom = new Thump(StartHz: 180, EndHz: 40, DropSeconds: 0.1, DecaySeconds: 0.09) { Gain = 1.1 };
        var zap = new Tone(Waveform.Pulse, 1500, new PercussiveEnvelope(0.001, 0.07))
        {
            GlideTo = 90,
            GlideSeconds = 0.25,
            Duty = 0.3,
            VibratoSemitones = 1,
            VibratoHz = 24,
            Gain = 0.5,
        };
        // Saturating the shared buffer would distort the charge as well. This one has the same
        // rate and length, so the offsets still hold when it is added at time zero.
        var blast = new SampleBuffer(Rate, sound.Samples.Length);
        blast.Mix(burst.Render(Rate), ChargeSeconds);
        blast.Mix(boom.Render(Rate), ChargeSeconds);
        blast.Mix(zap.Render(Rate), ChargeSeconds);
        blast.Saturate(1.8);
        sound.Mix(blast.Samples, 0);
    }
}
