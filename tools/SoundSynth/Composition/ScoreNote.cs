/*
 * Carries a pitched note's start step within the song, length in steps and MIDI number.
 */
namespace SoundSynth.Composition;

public sealed record ScoreNote(int Step, int Steps, int Midi);
