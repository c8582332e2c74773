using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>
/// Reads a melody written as "E5/2 A5/4 ./2 | ...": a note name or "." for a rest, and its length in
/// sixteenth steps; "|" separates bars, and each bar must fill exactly one bar of steps.
/// </summary>
public static class Score
{
    private const string Rest = ".";

    public static IReadOnlyList<ScoreNote> Parse(string text)
    {
        var notes = new List<ScoreNote>();
        int step = 0;
        foreach (string bar in text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int barStart = step;
            foreach (string token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                (string pitch, int steps) = ParseToken(token);
                if (pitch != Rest)
                {
                    notes.Add(new ScoreNote(step, steps, Pitch.Midi(pitch)));
                }
                step += steps;
            }
            RequireFullBar(bar, step - barStart);
        }
        return notes;
    }

    public static int BarCount(string text) =>
        text.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Length;

    private static (string Pitch, int Steps) ParseToken(string token)
    {
        string[] parts = token.Split('/');
        if (parts.Length != 2 || !int.TryParse(parts[1], out int steps) || steps <= 0)
        {
            throw new FormatException($"'{token}' is not a note or rest with a length, such as 'E5/2' or './4'.");
        }
        return (parts[0], steps);
    }

    private static void RequireFullBar(string bar, int steps)
    {
        if (steps != Tempo.StepsPerBar)
        {
            throw new FormatException($"The bar '{bar}' lasts {steps} steps instead of {Tempo.StepsPerBar}.");
        }
    }
}
