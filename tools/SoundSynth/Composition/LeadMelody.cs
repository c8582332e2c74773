/*
 * Renders each score note once and mixes that array twice, first at its own step and then as a
 * quieter echo. Both go through MixLooped, so an echo past the end sounds at the song's start.
 */
using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>The tune on a narrow pulse with delayed vibrato, echoed softly a dotted eighth later.</summary>
public sealed class LeadMelody(IReadOnlyList<ScoreNote> notes) : ISongPart
{
    private const double Gain = 0.26;
    private const int EchoDelaySteps = 3;
    private const double EchoGain = 0.35;
    private const double GapSeconds = 0.02;

    public void MixInto(SampleBuffer song, Tempo tempo)
    {
        foreach (ScoreNote note in notes)
        {
            float[] sound = Render(note, tempo, song.SampleRate);
            song.MixLooped(sound, tempo.SampleAt(note.Step));
            // The note's own gain is already in the samples, so the echo plays at 0.26 * 0.35 =
            // 0.091.
            song.MixLooped(sound, tempo.SampleAt(note.Step + EchoDelaySteps), EchoGain);
        }
    }

    private static float[] Render(ScoreNote note, Tempo tempo, int sampleRate)
    {
        // Ending the gate 0.02 s early lets the release begin before the next note.
        var envelope = new AdsrEnvelope(0.004, 0.08, 0.65, 0.05, tempo.Seconds(note.Steps) - GapSeconds);
        var tone = new Tone(Waveform.Pulse, Pitch.Frequency(note.Midi), envelope)
        {
            Duty = 0.25,
            VibratoSemitones = 0.12,
            VibratoHz = 6,
            VibratoDelay = 0.18,
            Gain = Gain,
        };
        return tone.Render(sampleRate);
    }
}
