/*
 * Renders noise sample by sample: generator, low-pass, high-pass, then envelope and gain. Each
 * call to Render builds its own generator and filters, so the same settings give the same samples
 * again.
 */
namespace SoundSynth.Audio;

/// <summary>Enveloped white noise, shaped by optional low- and high-pass filters.</summary>
public sealed record NoiseBurst(IEnvelope Envelope, uint Seed)
{
    public double? LowPassHz { get; init; }

    public double? HighPassHz { get; init; }

    public double Gain { get; init; } = 1;

    public float[] Render(int sampleRate)
    {
        var noise = new NoiseGenerator(Seed);
        var lowPass = LowPassHz is double low ? new OnePoleLowPass(low, sampleRate) : null;
        var highPass = HighPassHz is double high ? new OnePoleHighPass(high, sampleRate) : null;
        // Rounding up keeps the last part-sample of the envelope.
        var samples = new float[(int)Math.Ceiling(Envelope.Duration * sampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double value = noise.Next();
            // An absent filter yields null and leaves the value as it was.
            value = lowPass?.Process(value) ?? value;
            value = highPass?.Process(value) ?? value;
            samples[i] = (float)(value * Envelope.Level((double)i / sampleRate) * Gain);
        }
        return samples;
    }
}
