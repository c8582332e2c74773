/*
 * Walks the chords bar by bar and adds eight pulse notes for each, with pitches taken from a fixed
 * interval table. All eighths of a bar share one envelope, whose gate of 1.4 steps ends before the
 * next note starts two steps later.
 */
using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>Driving square-wave eighths bouncing between each chord's root and its octave.</summary>
public sealed class BassLine(IReadOnlyList<Chord> chordPerBar) : ISongPart
{
    /// <summary>
    /// Semitones above the chord's bass note; the seventh eighth plays the fifth. Eight entries of
    /// two steps fill the 16-step bar.
    /// </summary>
    private static readonly int[] IntervalPerEighth = [0, 12, 0, 12, 0, 12, 7, 12];
    private const int StepsPerEighth = 2;
    private const double Gain = 0.26;

    public void MixInto(SampleBuffer song, Tempo tempo)
    {
        for (int bar = 0; bar < chordPerBar.Count; bar++)
        {
            MixBar(song, tempo, bar, chordPerBar[bar]);
        }
    }

    private static void MixBar(SampleBuffer song, Tempo tempo, int bar, Chord chord)
    {
        var envelope = new AdsrEnvelope(0.002, 0.06, 0.55, 0.03, tempo.Seconds(1.4));
        for (int eighth = 0; eighth < IntervalPerEighth.Length; eighth++)
        {
            double frequency = Pitch.Frequency(chord.BassMidi + IntervalPerEighth[eighth]);
            var note = new Tone(Waveform.Pulse, frequency, envelope) { Gain = Gain };
            // Eighth 3 of bar 2 starts at step 2 * 16 + 3 * 2 = 38.
            int step = bar * Tempo.StepsPerBar + eighth * StepsPerEighth;
            song.MixLooped(note.Render(song.SampleRate), tempo.SampleAt(step));
        }
    }
}
