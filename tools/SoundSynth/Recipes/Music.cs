/*
 * Turns chord, melody and drum text into a looping song. Render parses the chords, one per bar,
 * checks them against the melody and sizes the buffer from them. Each part from Parts then mixes
 * itself into that one buffer using the same Tempo, and the sum is normalized and saturated.
 */
using SoundSynth.Audio;
using SoundSynth.Composition;

namespace SoundSynth.Recipes;

/// <summary>
/// The menu and play theme: sixteen bars in A minor at 128 bpm, exactly 30 s. The last bar sits on
/// the dominant and leads back into the first, and every tail wraps around, so it loops endlessly.
/// </summary>
public sealed class Music : ISoundRecipe
{
    private const double BeatsPerMinute = 128;
    private const int BarsPerSection = 8;
    private const int FirstArpeggioBar = 4;

    private const string Chords = "Am F C G Am F C G  F G Em Am Dm F E E";

    /// <summary>
    /// The number after each slash is a length in sixteenths, and the lengths between two bar lines
    /// add up to 16: the first bar is six notes of 2 and one of 4.
    /// </summary>
    private const string Melody =
        "E5/2 A5/2 E5/2 C5/2 A4/2 C5/2 E5/4 | F5/2 E5/2 C5/2 A4/2 F4/2 A4/2 C5/4 |" +
        "G5/3 E5/3 C5/2 E5/2 G5/2 C6/4 | B5/2 A5/2 G5/2 D5/2 B4/4 ./2 D5/2 |" +
        "E5/2 A5/2 E5/2 C5/2 A4/2 C5/2 E5/4 | F5/2 E5/2 C5/2 A4/2 F4/2 A4/2 C5/4 |" +
        "E5/2 G5/2 C6/2 G5/2 E5/2 G5/2 C6/2 D6/2 | B5/6 A5/2 G5/4 ./4 |" +
        "A5/4 C6/4 A5/2 G5/2 F5/4 | G5/4 B5/4 G5/2 F5/2 D5/4 |" +
        "E5/2 G5/2 B5/2 E6/4 B5/2 G5/2 B5/2 | C6/6 B5/2 A5/8 |" +
        "D5/2 F5/2 A5/2 D6/4 C6/2 A5/2 F5/2 | C6/2 A5/2 F5/2 A5/2 C6/4 F6/4 |" +
        "E6/4 D6/2 B5/2 G#5/4 E5/4 | G#5/2 B5/2 D6/2 B5/2 G#5/2 E5/2 B4/2 ./2";

    private static readonly DrumPattern Groove = new(
        Kick: "X...x...X...x.x.",
        Snare: "....X.......X...",
        Hat: "x.X.x.X.x.X.x.X.");

    private static readonly DrumPattern Fill = new(
        Kick: "X...x...X.x.....",
        Snare: "....X...x.x.XxXX",
        Hat: "x.X.x.X.x.......");

    private const double Saturation = 1.5;

    public string Name => "Music";

    public bool Loops => true;

    public SampleBuffer Render()
    {
        var tempo = new Tempo(BeatsPerMinute, SampleRates.Music);
        // One chord stands for one bar. The double spaces in the text are only visual grouping,
        // and RemoveEmptyEntries keeps them from reaching Chord.Parse as empty names.
        Chord[] chordPerBar = [.. Chords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Chord.Parse)];
        // Only the chords decide the buffer length, so a melody of another length has to be
        // refused before anything is mixed.
        RequireMatchingLengths(chordPerBar.Length);
        var song = new SampleBuffer(tempo.SampleRate, tempo.SampleAt(chordPerBar.Length * Tempo.StepsPerBar));
        foreach (ISongPart part in Parts(chordPerBar))
        {
            part.MixInto(song, tempo);
        }
        // Normalizing first gives Saturate a known peak, so a change in the parts' summed level
        // does not change how hard the song is driven.
        song.NormalizeTo(1);
        song.Saturate(Saturation);
        return song;
    }

    private static IEnumerable<ISongPart> Parts(Chord[] chordPerBar) =>
    [
        new BassLine(chordPerBar),
        new LeadMelody(Score.Parse(Melody)),
        new Arpeggio(chordPerBar, FirstArpeggioBar),
        new DrumTrack(chordPerBar.Length, BarsPerSection, Groove, Fill),
    ];

    private static void RequireMatchingLengths(int chordBars)
    {
        int melodyBars = Score.BarCount(Melody);
        if (melodyBars != chordBars)
        {
            throw new InvalidOperationException($"The melody has {melodyBars} bars but the chords have {chordBars}.");
        }
    }
}
