/*
 * Turns a note name into a semitone, then a MIDI number, then a frequency in equal temperament
 * with A4 at 440 Hz.
 */
namespace SoundSynth.Audio;

/// <summary>Converts note names such as "A4" or "G#5" to MIDI numbers and frequencies.</summary>
public static class Pitch
{
    private static readonly Dictionary<char, int> SemitoneOfLetter = new()
    {
        ['C'] = 0, ['D'] = 2, ['E'] = 4, ['F'] = 5, ['G'] = 7, ['A'] = 9, ['B'] = 11,
    };

    public static int Midi(string noteName)
    {
        int semitone = LetterSemitone(noteName);
        // A second character must exist, so a bare letter throws; 'b' here is a flat, while the
        // note B is upper case.
        int accidental = noteName[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int octave = int.Parse(noteName.AsSpan(accidental == 0 ? 1 : 2), System.Globalization.CultureInfo.InvariantCulture);
        // A4 gives 12 * 5 + 9 = 69, and Bb3 gives 12 * 4 + 11 - 1 = 58.
        return 12 * (octave + 1) + semitone + accidental;
    }

    public static int LetterSemitone(string noteName) =>
        SemitoneOfLetter.TryGetValue(noteName[0], out int semitone)
            ? semitone
            : throw new FormatException($"'{noteName}' does not start with a note letter.");

    public static double Frequency(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    public static double Frequency(string noteName) => Frequency(Midi(noteName));
}
