/*
 * Keeps what a low-pass filter removes by subtracting its output from the input; that filter has
 * memory, so samples must arrive in order.
 */
namespace SoundSynth.Audio;

public sealed class OnePoleHighPass(double cutoffHz, int sampleRate)
{
    private readonly OnePoleLowPass lowPass = new(cutoffHz, sampleRate);

    public double Process(double input) => input - lowPass.Process(input);
}
