namespace SoundSynth.Audio;

/// <summary>One enveloped oscillator note, optionally gliding in pitch and with vibrato.</summary>
public sealed record Tone(Waveform Waveform, double Frequency, IEnvelope Envelope)
{
    /// <summary>Frequency reached at the end of the glide; the start frequency when not set.</summary>
    public double? GlideTo { get; init; }

    /// <summary>Length of the exponential glide; the whole note when not set.</summary>
    public double? GlideSeconds { get; init; }

    public double Duty { get; init; } = 0.5;

    public double VibratoSemitones { get; init; }

    public double VibratoHz { get; init; }

    public double VibratoDelay { get; init; }

    public double Gain { get; init; } = 1;

    public float[] Render(int sampleRate)
    {
        var oscillator = new Oscillator(Waveform, sampleRate, Duty);
        var samples = new float[(int)Math.Ceiling(Envelope.Duration * sampleRate)];
        for (int i = 0; i < samples.Length; i++)
        {
            double seconds = (double)i / sampleRate;
            double value = oscillator.Next(FrequencyAt(seconds));
            samples[i] = (float)(value * Envelope.Level(seconds) * Gain);
        }
        return samples;
    }

    private double FrequencyAt(double seconds)
    {
        double glideProgress = Math.Min(seconds / (GlideSeconds ?? Envelope.Duration), 1);
        double glided = Frequency * Math.Pow((GlideTo ?? Frequency) / Frequency, glideProgress);
        return glided * Math.Pow(2, VibratoSemitonesAt(seconds) / 12);
    }

    private double VibratoSemitonesAt(double seconds)
    {
        if (seconds < VibratoDelay)
        {
            return 0;
        }
        return VibratoSemitones * Math.Sin(2 * Math.PI * VibratoHz * (seconds - VibratoDelay));
    }
}
