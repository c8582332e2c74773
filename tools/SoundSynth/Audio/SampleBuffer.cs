namespace SoundSynth.Audio;

/// <summary>A mono mix bus of floating-point samples.</summary>
public sealed class SampleBuffer(int sampleRate, int length)
{
    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = new float[length];

    public double Seconds => (double)Samples.Length / SampleRate;

    public static SampleBuffer OfSeconds(int sampleRate, double seconds) =>
        new(sampleRate, (int)Math.Round(seconds * sampleRate));

    /// <summary>Adds a sound starting at the given time; whatever runs past the end is dropped.</summary>
    public void Mix(float[] source, double atSeconds, double gain = 1)
    {
        int offset = (int)Math.Round(atSeconds * SampleRate);
        int count = Math.Min(source.Length, Samples.Length - offset);
        for (int i = 0; i < count; i++)
        {
            Samples[offset + i] += (float)(source[i] * gain);
        }
    }

    /// <summary>Adds a sound at a sample offset, carrying whatever runs past the end over to the start, as a loop would play it.</summary>
    public void MixLooped(float[] source, int offset, double gain = 1)
    {
        for (int i = 0; i < source.Length; i++)
        {
            Samples[(offset + i) % Samples.Length] += (float)(source[i] * gain);
        }
    }

    /// <summary>
    /// Adds a sound that runs longer than the buffer, crossfading its overhang into the start, so a
    /// continuous texture such as filtered noise loops without a seam.
    /// </summary>
    public void MixSeamless(float[] source, int crossfadeSamples, double gain = 1)
    {
        int length = Samples.Length;
        if (source.Length < length + crossfadeSamples)
        {
            throw new ArgumentException($"A seamless loop needs {length + crossfadeSamples} samples, got {source.Length}.", nameof(source));
        }
        for (int i = 0; i < length; i++)
        {
            double value = i < crossfadeSamples ? CrossfadedHead(source, i, crossfadeSamples) : source[i];
            Samples[i] += (float)(value * gain);
        }
    }

    private double CrossfadedHead(float[] source, int index, int crossfadeSamples)
    {
        double angle = Math.PI / 2 * index / crossfadeSamples;
        return source[index] * Math.Sin(angle) + source[Samples.Length + index] * Math.Cos(angle);
    }

    /// <summary>Sums sounds of any lengths into one, as long as the longest.</summary>
    public static float[] Layer(params float[][] layers)
    {
        var sum = new float[layers.Max(layer => layer.Length)];
        foreach (float[] layer in layers)
        {
            for (int i = 0; i < layer.Length; i++)
            {
                sum[i] += layer[i];
            }
        }
        return sum;
    }

    /// <summary>Multiplies every sample by a gain that follows the given curve over time.</summary>
    public void Shape(Func<double, double> gainAtSeconds)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= (float)gainAtSeconds((double)i / SampleRate);
        }
    }

    /// <summary>Soft-clips through tanh: the higher the drive, the denser and louder the sound.</summary>
    public void Saturate(double drive)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = (float)Math.Tanh(drive * Samples[i]);
        }
    }

    public void LowPass(double cutoffHz)
    {
        var filter = new OnePoleLowPass(cutoffHz, SampleRate);
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = (float)filter.Process(Samples[i]);
        }
    }

    public bool IsFinite() => Samples.All(float.IsFinite);

    public double Rms() =>
        Samples.Length == 0 ? 0 : Math.Sqrt(Samples.Average(sample => (double)sample * sample));

    public double Peak() => Samples.Length == 0 ? 0 : Samples.Max(sample => Math.Abs(sample));

    public void NormalizeTo(double peak)
    {
        double current = Peak();
        if (current == 0)
        {
            return;
        }
        Scale(peak / current);
    }

    public void Scale(double gain)
    {
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = (float)(Samples[i] * gain);
        }
    }

    /// <summary>
    /// Rounds off every peak above seven tenths of the ceiling so that nothing reaches past the ceiling: quieter samples pass
    /// untouched, louder ones bend smoothly towards the ceiling, as a limiter would hold them.
    /// </summary>
    public void LimitPeaks(double ceiling)
    {
        double knee = ceiling * 0.7;
        double room = ceiling - knee;
        for (int i = 0; i < Samples.Length; i++)
        {
            double level = Math.Abs(Samples[i]);
            if (level > knee)
            {
                Samples[i] = (float)(Math.Sign(Samples[i]) * (knee + room * Math.Tanh((level - knee) / room)));
            }
        }
    }

    /// <summary>Moves the start of a loop forward by the given number of samples, carrying the skipped ones to the end.</summary>
    public void Rotate(int samples)
    {
        int shift = ((samples % Samples.Length) + Samples.Length) % Samples.Length;
        float[] copy = (float[])Samples.Clone();
        for (int i = 0; i < Samples.Length; i++)
        {
            Samples[i] = copy[(i + shift) % Samples.Length];
        }
    }

    public void FadeEdges(double fadeInSeconds, double fadeOutSeconds)
    {
        int fadeIn = Math.Min((int)(fadeInSeconds * SampleRate), Samples.Length);
        int fadeOut = Math.Min((int)(fadeOutSeconds * SampleRate), Samples.Length);
        for (int i = 0; i < fadeIn; i++)
        {
            Samples[i] *= (float)i / fadeIn;
        }
        for (int i = 0; i < fadeOut; i++)
        {
            Samples[Samples.Length - 1 - i] *= (float)i / fadeOut;
        }
    }
}
