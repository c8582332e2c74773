/*
 * Selects the wave shape that a Tone passes to its Oscillator.
 */
namespace SoundSynth.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Pulse,
    Saw,
}
