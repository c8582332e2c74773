/*
 * Smooths a signal by moving its output a fixed fraction of the way towards each input, so one
 * instance serves one signal, fed in order.
 */
namespace SoundSynth.Audio;

public sealed class OnePoleLowPass(double cutoffHz, int sampleRate)
{
    private readonly double coefficient = 1 - Math.Exp(-2 * Math.PI * cutoffHz / sampleRate);
    private double output;

    public double Process(double input)
    {
        output += coefficient * (input - output);
        return output;
    }
}
