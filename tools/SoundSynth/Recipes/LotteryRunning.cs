using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>
/// The spinning wheel: pegs ticking in a tick-tock pair of pitches over a whirring hum and rushing
/// air that pulse with the ticks. Every periodic part fits a whole number of cycles into the loop.
/// </summary>
public sealed class LotteryRunning : ISoundRecipe
{
    private const int Rate = SampleRates.Effects;
    private const int LoopSamples = 2 * Rate;
    private const int TicksPerLoop = 24;
    /// <summary>
    /// 88200 / 24 is 3675 with no remainder; a tick count that does not divide LoopSamples would be
    /// truncated and stretch the gap at the seam.
    /// </summary>
    private const int TickSpacing = LoopSamples / TicksPerLoop;
    private const double TicksPerSecond = (double)TicksPerLoop * Rate / LoopSamples;
    private const double HumHz = 110;
    private const int AirCrossfadeSamples = Rate / 20;

    public string Name => "LotteryRunning";

    public bool Loops => true;

    public SampleBuffer Render()
    {
        var loop = new SampleBuffer(Rate, LoopSamples);
        MixTicks(loop);
        loop.Mix(Whirr().Samples, 0);
        // The loop starts halfway between two ticks, where the whirr pulses lowest, so a start fades in from near silence.
        loop.Rotate(TickSpacing / 2);
        return loop;
    }

    private static void MixTicks(SampleBuffer loop)
    {
        float[] tick = Tick(2600, seed: 1301);
        float[] tock = Tick(2000, seed: 1302);
        // An even tick count keeps the alternation intact over the wrap: tock 23 is followed by
        // tick 0.
        for (int i = 0; i < TicksPerLoop; i++)
        {
            loop.MixLooped(i % 2 == 0 ? tick : tock, i * TickSpacing);
        }
    }

    private static float[] Tick(double pitchHz, uint seed)
    {
        var ping = new Tone(Waveform.Sine, pitchHz, new PercussiveEnvelope(0.0005, 0.006)) { Gain = 0.6 };
        var click = new NoiseBurst(new PercussiveEnvelope(0.0003, 0.003), seed) { HighPassHz = 3000 };
        return SampleBuffer.Layer(ping.Render(Rate), click.Render(Rate));
    }

    private static SampleBuffer Whirr()
    {
        var whirr = new SampleBuffer(Rate, LoopSamples);
        // Noise has no period to fit the loop, so it is rendered 2205 samples too long to give
        // MixSeamless material to crossfade.
        var steady = new AdsrEnvelope(0, 0, 1, 0, (double)(LoopSamples + AirCrossfadeSamples) / Rate);
        var air = new NoiseBurst(steady, Seed: 1303) { LowPassHz = 1200, HighPassHz = 300, Gain = 0.35 };
        whirr.MixSeamless(air.Render(Rate), AirCrossfadeSamples);
        var hum = new Tone(Waveform.Triangle, HumHz, new AdsrEnvelope(0, 0, 1, 0, (double)LoopSamples / Rate)) { Gain = 0.12 };
        whirr.Mix(hum.Render(Rate), 0);
        // Swings between 0.2 and 1.0 at 12 Hz, peaking where ticks start.
        whirr.Shape(seconds => 0.6 + 0.4 * Math.Cos(2 * Math.PI * TicksPerSecond * seconds));
        return whirr;
    }
}
