/*
 * Plays a run of six short pulse notes and then a sustained chord, both mixed into the buffer that
 * the base class allocates. MixArpeggio spaces its notes by a fixed step, while MixFinalChord
 * starts three pulse notes and a triangle root together at ChordAt.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A fast major arpeggio climbing two octaves, landing on a ringing chord.</summary>
public sealed class LotteryWin() : OneShotRecipe("LotteryWin", 1.2)
{
    private static readonly string[] Arpeggio = ["C5", "E5", "G5", "C6", "E6", "G6"];
    private static readonly string[] FinalChord = ["C6", "E6", "G6"];
    private const double ArpeggioStepSeconds = 0.07;
    /// <summary>
    /// The sixth arpeggio note starts at 5 * 0.07 = 0.35 and, with 0.05 of gate and 0.04 of
    /// release, ends at 0.44, just before the chord.
    /// </summary>
    private const double ChordAt = 0.45;

    protected override void Compose(SampleBuffer sound)
    {
        MixArpeggio(sound);
        MixFinalChord(sound);
    }

    private static void MixArpeggio(SampleBuffer sound)
    {
        var envelope = new AdsrEnvelope(0.002, 0.04, 0.6, 0.04, 0.05);
        for (int i = 0; i < Arpeggio.Length; i++)
        {
            var note = new Tone(Waveform.Pulse, Pitch.Frequency(Arpeggio[i]), envelope) { Duty = 0.25, Gain = 0.4 };
            sound.Mix(note.Render(Rate), i * ArpeggioStepSeconds);
        }
    }

    private static void MixFinalChord(SampleBuffer sound)
    {
        // Gate 0.4 plus release 0.35 from 0.45 ends at 1.2, the full length of the recipe.
        var envelope = new AdsrEnvelope(0.005, 0.15, 0.6, 0.35, 0.4);
        foreach (string name in FinalChord)
        {
            var note = new Tone(Waveform.Pulse, Pitch.Frequency(name), envelope)
            {
                Duty = 0.25,
                VibratoSemitones = 0.15,
                VibratoHz = 6,
                VibratoDelay = 0.1,
                Gain = 0.25,
            };
            sound.Mix(note.Render(Rate), ChordAt);
        }
        var root = new Tone(Waveform.Triangle, Pitch.Frequency("C4"), envelope) { Gain = 0.5 };
        sound.Mix(root.Render(Rate), ChordAt);
    }
}
