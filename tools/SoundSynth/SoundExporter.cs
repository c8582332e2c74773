using SoundSynth.Audio;

namespace SoundSynth;

/// <summary>Renders recipes, masters each to the loudness of its class in the mix and writes them as WAV files.</summary>
public sealed class SoundExporter(string outputFolder)
{
    private static readonly double PeakCeiling = Math.Pow(10, SoundMix.PeakCeilingDb / 20.0);

    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;

    /// <summary>
    /// The player starts a loop again when it has run out, so its seam is heard as an end and a start: its edges
    /// fade this fast, too short to hear as a dip, long enough that neither end clicks.
    /// </summary>
    private const double LoopEdgeSeconds = 0.005;

    /// <summary>Loudness passes: each one sets the gain and rounds off the peaks it raised past the ceiling.</summary>
    private const int MasteringPasses = 12;

    private const double CloseEnoughDb = 0.05;

    public SampleBuffer Export(ISoundRecipe recipe)
    {
        SampleBuffer sound = recipe.Render();
        RequireAudible(recipe, sound);
        Master(sound, recipe.Loops, SoundMix.TargetDb(SoundMix.ClassOf(recipe.Name)));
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

    private static void Master(SampleBuffer sound, bool loops, double targetDb)
    {
        sound.FadeEdges(loops ? LoopEdgeSeconds : FadeInSeconds, loops ? LoopEdgeSeconds : FadeOutSeconds);
        sound.NormalizeTo(PeakCeiling);
        for (int pass = 0; pass < MasteringPasses; pass++)
        {
            double missingDb = targetDb - Loudness.ShortTermDb(sound.Samples, sound.SampleRate);
            if (Math.Abs(missingDb) < CloseEnoughDb)
            {
                return;
            }
            sound.Scale(Math.Pow(10, missingDb / 20));
            sound.LimitPeaks(PeakCeiling);
        }
    }
}
