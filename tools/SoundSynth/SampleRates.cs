namespace SoundSynth;

public static class SampleRates
{
    public const int Effects = 44100;

    /// <summary>The long music loop is written at half rate to keep the file small; chiptune loses nothing by it.</summary>
    public const int Music = 22050;
}
