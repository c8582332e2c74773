namespace SoundSynth.Composition;

/// <summary>
/// One bar of drums, a lane per drum, a character per sixteenth step: "X" an accented hit,
/// "x" a normal one, "." silence.
/// </summary>
public sealed record DrumPattern(string Kick, string Snare, string Hat)
{
    private const double NormalVelocity = 0.6;

    public static IEnumerable<(int Step, double Velocity)> Hits(string lane)
    {
        if (lane.Length != Tempo.StepsPerBar)
        {
            throw new FormatException($"The drum lane '{lane}' has {lane.Length} steps instead of {Tempo.StepsPerBar}.");
        }
        for (int step = 0; step < lane.Length; step++)
        {
            if (lane[step] != '.')
            {
                yield return (step, lane[step] == 'X' ? 1 : NormalVelocity);
            }
        }
    }
}
