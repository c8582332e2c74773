using SoundSynth.Audio;

namespace SoundSynth;

/// <summary>Knows how to synthesise one of the game's sounds.</summary>
public interface ISoundRecipe
{
    /// <summary>The file name without extension, as the game loads it.</summary>
    string Name { get; }

    /// <summary>True when the game plays the sound on repeat, so its end must flow into its start.</summary>
    bool Loops { get; }

    SampleBuffer Render();
}
