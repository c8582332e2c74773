/*
 * Lays out a WAV byte by byte: a 12-byte RIFF header, a 24-byte fmt chunk, the optional LIST chunk
 * and zeroed data, so a test can patch or cut the result at fixed offsets.
 */
namespace Stairshot.Engine.Tests;

/// <summary>Builds small PCM WAV files in memory: RIFF header, fmt chunk, an optional unknown chunk, data chunk.</summary>
internal static class TestWav
{
    public static byte[] Build(int rate, int channels, int bits, int dataBytes, int extraChunkBytes = -1)
    {
        using var memory = new MemoryStream();
        using var writer = new BinaryWriter(memory);
        writer.Write("RIFF"u8);
        writer.Write(0);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write((short)bits);
        if (extraChunkBytes >= 0)
        {
            writer.Write("LIST"u8);
            writer.Write(extraChunkBytes);
            // The declared size leaves out the pad byte that keeps chunks even: 3 bytes are
            // declared but 4 written.
            writer.Write(new byte[extraChunkBytes + (extraChunkBytes & 1)]);
        }
        writer.Write("data"u8);
        writer.Write(dataBytes);
        writer.Write(new byte[dataBytes]);
        writer.Flush();
        var bytes = memory.ToArray();
        // The total is known only now, so it replaces the zero at offset 4, less the 8 bytes of id
        // and size.
        BitConverter.GetBytes(bytes.Length - 8).CopyTo(bytes, 4);
        return bytes;
    }
}
