/*
 * Renders all four hits while the kit is constructed and keeps them as arrays, so a track can mix
 * the same hit many times without synthesising it again. The rate must match the song's, or the
 * hits change pitch and length.
 */
using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>Synthesised drum hits, rendered once per song at its sample rate.</summary>
public sealed class DrumKit(int sampleRate)
{
    public float[] Kick { get; } = SampleBuffer.Layer(
        new Thump(StartHz: 160, EndHz: 48, DropSeconds: 0.045, DecaySeconds: 0.07).Render(sampleRate),
        new NoiseBurst(new PercussiveEnvelope(0.0003, 0.002), Seed: 2001) { HighPassHz = 2000, Gain = 0.3 }.Render(sampleRate));

    /// <summary>
    /// Layer adds noise and tone sample by sample, and the longer of the two sets the hit's length.
    /// </summary>
    public float[] Snare { get; } = SampleBuffer.Layer(
        new NoiseBurst(new PercussiveEnvelope(0.0005, 0.05), Seed: 2002) { HighPassHz = 1000, Gain = 0.8 }.Render(sampleRate),
        new Tone(Waveform.Triangle, 200, new PercussiveEnvelope(0.0005, 0.03)) { GlideTo = 160, Gain = 0.6 }.Render(sampleRate));

    public float[] Hat { get; } =
        new NoiseBurst(new PercussiveEnvelope(0.0003, 0.012), Seed: 2003) { HighPassHz = 7000 }.Render(sampleRate);

    public float[] Crash { get; } =
        new NoiseBurst(new PercussiveEnvelope(0.001, 0.25), Seed: 2004) { HighPassHz = 4000 }.Render(sampleRate);
}
