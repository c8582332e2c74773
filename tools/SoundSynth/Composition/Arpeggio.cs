/*
 * Renders one pulse note per sixteenth step, held for 0.6 of a step, and adds it to the song
 * through MixLooped. The step modulo the chord's four notes picks the pitch, so each bar plays
 * root, third, fifth, octave four times over.
 */
using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>Quiet sixteenth-note chord arpeggios on a thin pulse, filling the bars from the given one on.</summary>
public sealed class Arpeggio(IReadOnlyList<Chord> chordPerBar, int firstBar) : ISongPart
{
    private const double Gain = 0.08;

    public void MixInto(SampleBuffer song, Tempo tempo)
    {
        var envelope = new AdsrEnvelope(0.001, 0.04, 0.3, 0.02, tempo.Seconds(0.6));
        // Starting at or past the last chord's end adds nothing.
        for (int bar = firstBar; bar < chordPerBar.Count; bar++)
        {
            IReadOnlyList<int> midis = chordPerBar[bar].ArpeggioMidis;
            for (int step = 0; step < Tempo.StepsPerBar; step++)
            {
                var note = new Tone(Waveform.Pulse, Pitch.Frequency(midis[step % midis.Count]), envelope) { Duty = 0.125, Gain = Gain };
                song.MixLooped(note.Render(song.SampleRate), tempo.SampleAt(bar * Tempo.StepsPerBar + step));
            }
        }
    }
}
