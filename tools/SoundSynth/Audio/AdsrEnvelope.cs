/*
 * Computes the level from the time alone, with no stored state, so it may be sampled in any order.
 */
namespace SoundSynth.Audio;

/// <summary>Attack, decay, sustain while the gate is held, then a linear release to silence.</summary>
public sealed record AdsrEnvelope(double Attack, double Decay, double Sustain, double Release, double Gate) : IEnvelope
{
    public double Duration => Gate + Release;

    public double Level(double seconds)
    {
        // This also guards the division below: with a Release of zero, Duration equals Gate and no
        // time reaches it.
        if (seconds < 0 || seconds >= Duration)
        {
            return 0;
        }
        if (seconds < Gate)
        {
            return HeldLevel(seconds);
        }
        double releaseProgress = (seconds - Gate) / Release;
        // Release starts from the level reached at Gate, so a gate that ends during attack or
        // decay fades without a jump.
        return HeldLevel(Gate) * (1 - releaseProgress);
    }

    private double HeldLevel(double seconds)
    {
        if (seconds < Attack)
        {
            return seconds / Attack;
        }
        if (seconds < Attack + Decay)
        {
            // With Sustain 0.5, halfway through the decay gives 1 - 0.5 * 0.5 = 0.75.
            return 1 - (1 - Sustain) * (seconds - Attack) / Decay;
        }
        return Sustain;
    }
}
