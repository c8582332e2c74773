/*
 * Renders a bell as decaying sine tones, one per entry in Partials, each computed separately and
 * then layered into one buffer.
 */
namespace SoundSynth.Audio;

/// <summary>Struck metal: sine partials at inharmonic ratios, the higher ones dying away sooner.</summary>
public sealed record Bell(double FundamentalHz, double DecaySeconds)
{
    private static readonly (double Ratio, double Level)[] Partials =
    [
        (1.0, 1.0),
        (2.32, 0.55),
        (2.76, 0.45),
        (4.07, 0.3),
        (5.40, 0.2),
    ];

    public double Gain { get; init; } = 1;

    public float[] Render(int sampleRate) =>
        SampleBuffer.Layer([.. Partials.Select(partial => RenderPartial(partial.Ratio, partial.Level, sampleRate))]);

    private float[] RenderPartial(double ratio, double level, int sampleRate)
    {
        // Dividing by the root of the ratio shortens the higher partials: at 4.07 the decay time
        // is about half the fundamental's, so the buffers passed to Layer differ in length.
        var envelope = new PercussiveEnvelope(0.0005, DecaySeconds / Math.Sqrt(ratio));
        return new Tone(Waveform.Sine, FundamentalHz * ratio, envelope) { Gain = Gain * level }.Render(sampleRate);
    }
}
