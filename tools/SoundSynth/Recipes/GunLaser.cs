using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A pew: a narrow pulse and a sine an octave below, both sweeping down three octaves.</summary>
public sealed class GunLaser() : OneShotRecipe("GunLaser", 0.28)
{
    private static readonly PercussiveEnvelope Decay = new(0.001, 0.045);

    protected override void Compose(SampleBuffer sound)
    {
        var zap = new Tone(Waveform.Pulse, 2400, Decay) { GlideTo = 260, GlideSeconds = 0.15, Duty = 0.25, Gain = 0.7 };
        var core = new Tone(Waveform.Sine, 1200, Decay) { GlideTo = 130, GlideSeconds = 0.15, Gain = 0.5 };
        sound.Mix(zap.Render(Rate), 0);
        sound.Mix(core.Render(Rate), 0);
    }
}
