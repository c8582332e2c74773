using SoundSynth.Audio;

namespace SoundSynth.Composition;

/// <summary>One instrument's part, mixed into a looping song; notes running past the end wrap to its start.</summary>
public interface ISongPart
{
    void MixInto(SampleBuffer song, Tempo tempo);
}
