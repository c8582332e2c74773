namespace SoundSynth.Audio;

/// <summary>A phase-accumulating oscillator whose frequency may change every sample.</summary>
public sealed class Oscillator(Waveform waveform, int sampleRate, double duty = 0.5)
{
    private double phase;

    public double Next(double frequency)
    {
        double increment = frequency / sampleRate;
        double value = waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
            Waveform.Pulse => Pulse(increment),
            Waveform.Saw => 2 * phase - 1 - PolyBlep(phase, increment),
            _ => throw new InvalidOperationException($"unknown waveform {waveform}"),
        };
        phase += increment;
        phase -= Math.Floor(phase);
        return value;
    }

    private double Pulse(double increment)
    {
        double naive = phase < duty ? 1 : -1;
        double fallingEdgePhase = (phase - duty + 1) % 1;
        double bandLimited = naive + PolyBlep(phase, increment) - PolyBlep(fallingEdgePhase, increment);
        // A pulse narrower than half a cycle carries a DC offset; removing it keeps mixes centred.
        return bandLimited - (2 * duty - 1);
    }

    /// <summary>Polynomial correction that softens a waveform jump, reducing aliasing of hard edges.</summary>
    private static double PolyBlep(double t, double increment)
    {
        if (t < increment)
        {
            t /= increment;
            return t + t - t * t - 1;
        }
        if (t > 1 - increment)
        {
            t = (t - 1) / increment;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
