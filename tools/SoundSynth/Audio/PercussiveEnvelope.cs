namespace SoundSynth.Audio;

/// <summary>A quick linear attack followed by an exponential decay with the given time constant.</summary>
public sealed record PercussiveEnvelope(double Attack, double DecayTime) : IEnvelope
{
    // After eight time constants the level is below -69 dB, so cutting there makes no audible click.
    public double Duration => Attack + 8 * DecayTime;

    public double Level(double seconds)
    {
        if (seconds < 0 || seconds >= Duration)
        {
            return 0;
        }
        if (seconds < Attack)
        {
            return seconds / Attack;
        }
        return Math.Exp(-(seconds - Attack) / DecayTime);
    }
}
