/*
 * Reads the game's WAV files into samples by walking their chunks, and measures their loudness and
 * peak for tests.
 */
namespace Stairshot.Tests;

/// <summary>A 16-bit mono WAV file as shipped in assets/Sounds, read back into samples from -1 to 1.</summary>
public sealed record ShippedSound(string name, float[] samples, int sampleRate)
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "Sounds");

    public static IEnumerable<string> Names() => Directory.EnumerateFiles(Folder, "*.wav").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order();

    public static ShippedSound Read(string name)
    {
        using var reader = new BinaryReader(File.OpenRead(Path.Combine(Folder, name + ".wav")));
        reader.ReadBytes(12);
        var sampleRate = 0;
        // Only the data chunk ends the loop; in a file without one, ReadInt32 throws at the end of
        // the stream. The fmt chunk has to come first, or the sample rate would still be 0.
        while (true)
        {
            var chunk = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (chunk == "fmt ")
            {
                var format = reader.ReadBytes(size);
                // In the fmt chunk the channel count is at byte 2, the sample rate at 4 and the
                // bits per sample at 14.
                Assert.Equal(1, BitConverter.ToInt16(format, 2));
                Assert.Equal(16, BitConverter.ToInt16(format, 14));
                sampleRate = BitConverter.ToInt32(format, 4);
            }
            else if (chunk == "data")
            {
                var bytes = reader.ReadBytes(size);
                var samples = new float[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
                return new ShippedSound(name, samples, sampleRate);
            }
            else reader.ReadBytes(size);
        }
    }

    /// <summary>The loudness the mix is made by.</summary>
    public double heardDb => SoundSynth.Audio.Loudness.ShortTermDb(samples, sampleRate);

    /// <summary>
    /// Full scale is 0 dB and a peak of 0.5 about -6; all-zero samples give negative infinity, and
    /// an empty array throws.
    /// </summary>
    public double peakDb => 20 * Math.Log10(samples.Max(MathF.Abs));
}
