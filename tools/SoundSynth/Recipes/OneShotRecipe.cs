using SoundSynth.Audio;

namespace SoundSynth.Recipes;

/// <summary>A sound effect that plays once, composed into a buffer of a fixed length.</summary>
public abstract class OneShotRecipe(string name, double seconds) : ISoundRecipe
{
    protected const int Rate = SampleRates.Effects;

    public string Name => name;

    public bool Loops => false;

    public SampleBuffer Render()
    {
        var sound = SampleBuffer.OfSeconds(Rate, seconds);
        Compose(sound);
        return sound;
    }

    protected abstract void Compose(SampleBuffer sound);
}
