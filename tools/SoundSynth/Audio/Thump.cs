namespace SoundSynth.Audio;

/// <summary>A sine whose pitch drops quickly under a percussive envelope: the body of kicks, shots and impacts.</summary>
public sealed record Thump(double StartHz, double EndHz, double DropSeconds, double DecaySeconds)
{
    public double Gain { get; init; } = 1;

    public float[] Render(int sampleRate)
    {
        var tone = new Tone(Waveform.Sine, StartHz, new PercussiveEnvelope(0.001, DecaySeconds))
        {
            GlideTo = EndHz,
            GlideSeconds = DropSeconds,
            Gain = Gain,
        };
        return tone.Render(sampleRate);
    }
}
