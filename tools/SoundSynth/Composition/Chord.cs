using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>A major or minor triad, named like "Am", "F" or "G#".</summary>
public sealed record Chord(int RootSemitone, bool Minor)
{
    private const int LowestBassMidi = 40; // E2: every root lands in the octave from E2 up to D#3.
    private const int ArpeggioBaseMidi = 60; // C4

    public static Chord Parse(string name)
    {
        bool minor = name.EndsWith('m');
        string root = minor ? name[..^1] : name;
        return new Chord(Pitch.Midi(root + "4") - Pitch.Midi("C4"), minor);
    }

    public int BassMidi => LowestBassMidi + (RootSemitone - LowestBassMidi % 12 + 12) % 12;

    /// <summary>Root, third, fifth and octave, rooted in the fourth octave.</summary>
    public IReadOnlyList<int> ArpeggioMidis
    {
        get
        {
            int root = ArpeggioBaseMidi + RootSemitone;
            return [root, root + (Minor ? 3 : 4), root + 7, root + 12];
        }
    }
}
