/*
 * Gives sound sources a level for each moment, with Duration setting how long NoiseBurst renders.
 */
namespace SoundSynth.Audio;

public interface IEnvelope
{
    double Duration { get; }

    double Level(double seconds);
}
