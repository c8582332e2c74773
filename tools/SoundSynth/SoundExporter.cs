using SoundSynth.Audio;

namespace SoundSynth;

/// <summary>Renders recipes, masters them to a common peak level and writes them as WAV files.</summary>
public sealed class SoundExporter(string outputFolder)
{
    /// <summary>-1 dBFS: loud, with a little headroom for resampling in the player.</summary>
    private static readonly double PeakLevel = Math.Pow(10, -1 / 20.0);

    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;

    public SampleBuffer Export(ISoundRecipe recipe)
    {
        SampleBuffer sound = recipe.Render();
        RequireAudible(recipe, sound);
        Master(sound, recipe.Loops);
        WavWriter.Write(Path.Combine(outputFolder, recipe.Name + ".wav"), sound);
        return sound;
    }

    private static void RequireAudible(ISoundRecipe recipe, SampleBuffer sound)
    {
        if (!sound.IsFinite())
        {
            throw new InvalidOperationException($"{recipe.Name} rendered samples that are not finite numbers.");
        }
        if (sound.Peak() == 0)
        {
            throw new InvalidOperationException($"{recipe.Name} rendered silence.");
        }
    }

    private static void Master(SampleBuffer sound, bool loops)
    {
        // A loop is already continuous across its seam; fading its edges would make it pulse.
        if (!loops)
        {
            sound.FadeEdges(FadeInSeconds, FadeOutSeconds);
        }
        sound.NormalizeTo(PeakLevel);
    }
}
