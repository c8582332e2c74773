/*
 * Places four notes 0.25 s apart, each a pulse lead doubled by a triangle one octave lower.
 * Compose sets timing, envelope and vibrato, and MixNote renders and adds both voices.
 */
using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>Three notes stepping down by semitones, then a long wavering fourth one: the round is lost.</summary>
public sealed class GameOver() : OneShotRecipe("GameOver", 1.5)
{
    private const double StepSeconds = 0.25;

    protected override void Compose(SampleBuffer sound)
    {
        string[] steps = ["G4", "F#4", "F4"];
        for (int i = 0; i < steps.Length; i++)
        {
            MixNote(sound, steps[i], i * StepSeconds, new AdsrEnvelope(0.01, 0.08, 0.7, 0.05, 0.18), vibrato: 0);
        }
        // Starts at 3 * 0.25 = 0.75 s, right after the loop's last slot.
        MixNote(sound, "E4", steps.Length * StepSeconds, new AdsrEnvelope(0.01, 0.2, 0.6, 0.25, 0.45), vibrato: 0.3);
    }

    private static void MixNote(SampleBuffer sound, string note, double at, IEnvelope envelope, double vibrato)
    {
        double frequency = Pitch.Frequency(note);
        // A vibrato of 0 multiplies the frequency by 2^0 = 1, so the first three notes hold
        // steady; the triangle below never wavers.
        var lead = new Tone(Waveform.Pulse, frequency, envelope) { VibratoSemitones = vibrato, VibratoHz = 5, VibratoDelay = 0.1, Gain = 0.35 };
        var under = new Tone(Waveform.Triangle, frequency / 2, envelope) { Gain = 0.45 };
        sound.Mix(lead.Render(Rate), at);
        sound.Mix(under.Render(Rate), at);
    }
}
