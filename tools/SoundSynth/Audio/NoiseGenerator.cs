namespace SoundSynth.Audio;

/// <summary>Seeded xorshift white noise, so every run writes identical files.</summary>
public sealed class NoiseGenerator(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2 - 1;
    }
}
