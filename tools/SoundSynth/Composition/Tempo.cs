namespace SoundSynth.Composition;

/// <summary>Places sixteenth-note steps on the sample grid of a song.</summary>
public sealed record Tempo(double BeatsPerMinute, int SampleRate)
{
    public const int StepsPerBeat = 4;
    public const int StepsPerBar = 16;

    public double StepSeconds => 60 / BeatsPerMinute / StepsPerBeat;

    public double Seconds(double steps) => steps * StepSeconds;

    /// <summary>Rounded from the exact time, so rounding never accumulates along the song.</summary>
    public int SampleAt(int step) => (int)Math.Round(step * StepSeconds * SampleRate);
}
