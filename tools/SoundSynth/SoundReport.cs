using SoundSynth.Audio;

namespace SoundSynth;

/// <summary>One line of numbers per written sound, to check its shape without listening.</summary>
public static class SoundReport
{
    public static string Header =>
        $"{"sound",-16} {"seconds",8} {"rate",6} {"peak dB",8} {"rms dB",7} {"heard dB",8} {"class",-10}  loop seam step / largest step";

    public static string Describe(ISoundRecipe recipe, SampleBuffer sound)
    {
        string line = $"{recipe.Name,-16} {sound.Seconds,8:F3} {sound.SampleRate,6} {Decibels(sound.Peak()),8:F1} {Decibels(sound.Rms()),7:F1} {Loudness.ShortTermDb(sound.Samples, sound.SampleRate),8:F1} {SoundMix.ClassOf(recipe.Name),-10}";
        return recipe.Loops ? $"{line}  {SeamStep(sound):F4} / {LargestStep(sound):F4}" : line;
    }

    private static double Decibels(double level) => 20 * Math.Log10(level);

    /// <summary>The jump from the last sample back to the first, as the player hears it when the loop wraps.</summary>
    private static double SeamStep(SampleBuffer sound) => Math.Abs(sound.Samples[0] - sound.Samples[^1]);

    private static double LargestStep(SampleBuffer sound)
    {
        float[] samples = sound.Samples;
        double largest = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }
        return largest;
    }
}
