namespace SoundSynth.Audio;

/// <summary>
/// How loud a sound is heard: the level of its loudest tenth of a second, after a high-pass that leaves out the
/// deep bass the ear barely hears, in dB below full scale. A long tail does not make a sound quieter by this
/// measure, as it would by the plain RMS of the whole clip.
/// </summary>
public static class Loudness
{
    public const double WindowSeconds = 0.1;
    public const double HopSeconds = 0.01;
    public const double HighPassHz = 100;

    public static double ShortTermDb(float[] samples, int sampleRate)
    {
        if (samples.Length == 0)
        {
            return double.NegativeInfinity;
        }
        double[] energy = HighPassedEnergy(samples, sampleRate);
        int window = Math.Clamp((int)(WindowSeconds * sampleRate), 1, samples.Length);
        int hop = Math.Max(1, (int)(HopSeconds * sampleRate));
        double loudest = 0;
        for (int start = 0; start + window <= samples.Length; start += hop)
        {
            loudest = Math.Max(loudest, (energy[start + window] - energy[start]) / window);
        }
        return 10 * Math.Log10(loudest + 1e-20);
    }

    /// <summary>The running sum of the squared high-passed samples, one longer than the sound.</summary>
    private static double[] HighPassedEnergy(float[] samples, int sampleRate)
    {
        double coefficient = 1 - Math.Exp(-2 * Math.PI * HighPassHz / sampleRate);
        double bass = 0;
        var sums = new double[samples.Length + 1];
        for (int i = 0; i < samples.Length; i++)
        {
            bass += coefficient * (samples[i] - bass);
            double heard = samples[i] - bass;
            sums[i + 1] = sums[i] + heard * heard;
        }
        return sums;
    }
}
