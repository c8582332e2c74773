/*
 * Builds a jingle from two note tables whose rows give a pitch name, a start in seconds and a gate
 * time. Compose plays Melody as pulse waves and the quieter-pitched Bass as triangles, passing
 * each row to MixNote, which renders the note and adds it to the shared buffer at its start time.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A four-note pickup up to the fifth, a dip to the third, and a held fifth over a bass.</summary>
public sealed class LevelUp() : OneShotRecipe("LevelUp", 1.0)
{
    private static readonly (string Note, double At, double Gate)[] Melody =
    [
        ("G4", 0.00, 0.08),
        ("C5", 0.10, 0.08),
        ("E5", 0.20, 0.08),
        ("G5", 0.30, 0.15),
        ("E5", 0.48, 0.08),
        ("G5", 0.58, 0.30),
    ];

    private static readonly (string Note, double At, double Gate)[] Bass =
    [
        ("C3", 0.00, 0.40),
        ("G3", 0.48, 0.08),
        ("C4", 0.58, 0.30),
    ];

    protected override void Compose(SampleBuffer sound)
    {
        foreach (var (note, at, gate) in Melody)
        {
            MixNote(sound, Waveform.Pulse, note, at, gate, 0.4);
        }
        foreach (var (note, at, gate) in Bass)
        {
            MixNote(sound, Waveform.Triangle, note, at, gate, 0.55);
        }
    }

    private static void MixNote(SampleBuffer sound, Waveform waveform, string note, double at, double gate, double gain)
    {
        // The last notes start at 0.58, hold for 0.30 and release over 0.12, so they end at 1.00,
        // exactly the length given to the base class.
        var envelope = new AdsrEnvelope(0.004, 0.06, 0.75, 0.12, gate);
        var tone = new Tone(waveform, Pitch.Frequency(note), envelope)
        {
            VibratoSemitones = 0.2,
            VibratoHz = 6.5,
            VibratoDelay = 0.12,
            Gain = gain,
        };
        sound.Mix(tone.Render(Rate), at);
    }
}
