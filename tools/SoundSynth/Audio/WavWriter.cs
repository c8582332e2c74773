/*
 * Serialises a SampleBuffer in one forward pass: Write works out the data size first, because the
 * RIFF header states it before any sample is written, then emits the header, format chunk and data
 * chunk in that order. BinaryWriter writes little-endian numbers, as the format requires.
 */
namespace SoundSynth.Audio;

/// <summary>Writes a buffer as a 16-bit PCM mono RIFF/WAVE file.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;
    private const int BytesPerSample = BitsPerSample / 8;

    public static void Write(string path, SampleBuffer buffer)
    {
        int dataBytes = buffer.Samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(File.Create(path));
        WriteRiffHeader(writer, dataBytes);
        WriteFormatChunk(writer, buffer.SampleRate);
        WriteDataChunk(writer, buffer.Samples, dataBytes);
    }

    private static void WriteRiffHeader(BinaryWriter writer, int dataBytes)
    {
        const int formatChunkBytes = 8 + 16;
        const int dataChunkHeaderBytes = 8;
        writer.Write("RIFF"u8);
        // Counts everything after this field: 4 bytes for "WAVE", 24 for the format chunk, 8 for
        // the data header, then the samples. 100 samples give 36 + 200 = 236.
        writer.Write(4 + formatChunkBytes + dataChunkHeaderBytes + dataBytes);
        writer.Write("WAVE"u8);
    }

    private static void WriteFormatChunk(BinaryWriter writer, int sampleRate)
    {
        const short pcmFormat = 1;
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(pcmFormat);
        writer.Write(Channels);
        writer.Write(sampleRate);
        writer.Write(sampleRate * Channels * BytesPerSample);
        writer.Write((short)(Channels * BytesPerSample));
        writer.Write(BitsPerSample);
    }

    private static void WriteDataChunk(BinaryWriter writer, float[] samples, int dataBytes)
    {
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in samples)
        {
            writer.Write(ToPcm16(sample));
        }
    }

    /// <summary>
    /// Clamping first keeps overshoot from wrapping to the opposite sign: 1.5 becomes 32767, and -1
    /// becomes -32767.
    /// </summary>
    private static short ToPcm16(float sample) =>
        (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
