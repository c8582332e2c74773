/*
 * Works out how long a WAV file plays without reading its samples. TryRead opens the file and
 * turns expected failures into null and a reason, while ReadChunks walks the chunks, keeps the
 * format and the data size, and skips the rest. The length is computed from those values on
 * demand.
 */
using System.Text;

namespace Stairshot.Engine.Audio;

/// <summary>The format and length of a WAV file, read from its header alone.</summary>
internal sealed record WavInfo(int sampleRate, int channels, int bitsPerSample, long dataBytes)
{
    /// <summary>
    /// Data bytes over bytes per second: 176400 bytes at 44100 Hz, 2 channels and 16 bits give 1
    /// second. The cast to double comes first, so the product cannot overflow an int.
    /// </summary>
    public float lengthSeconds => (float)(dataBytes / ((double)sampleRate * channels * bitsPerSample / 8.0));

    /// <summary>Reads the header of a RIFF/WAVE file; null with the reason when it is missing or not a usable WAV.</summary>
    public static WavInfo? TryRead(string path, out string problem)
    {
        if (!File.Exists(path))
        {
            problem = "no such file";
            return null;
        }
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = new BinaryReader(stream);
            return ReadChunks(reader, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static WavInfo? ReadChunks(BinaryReader reader, out string problem)
    {
        var stream = reader.BaseStream;
        // The length test comes first because a RIFF header takes 12 bytes: tag, size and form
        // type.
        if (stream.Length < 12 || ReadTag(reader) != "RIFF")
        {
            problem = "not a RIFF file";
            return null;
        }
        reader.ReadUInt32();
        if (ReadTag(reader) != "WAVE")
        {
            problem = "not a WAVE file";
            return null;
        }

        (int rate, int channels, int bits)? format = null;
        long? dataBytes = null;
        // A chunk header is 8 bytes, a tag and a size; a shorter tail ends the walk.
        while (stream.Length - stream.Position >= 8)
        {
            var tag = ReadTag(reader);
            long size = reader.ReadUInt32();
            var bodyStart = stream.Position;
            var available = stream.Length - bodyStart;
            if (tag == "fmt " && size >= 16 && available >= 16)
            {
                // The fields are read in file order, so those not needed are still read to move
                // past them.
                reader.ReadUInt16();
                int channels = reader.ReadUInt16();
                var rate = reader.ReadInt32();
                reader.ReadUInt32();
                reader.ReadUInt16();
                int bits = reader.ReadUInt16();
                format = (rate, channels, bits);
            }
            else if (tag == "data")
            {
                // Streaming writers may leave the size open (0xFFFFFFFF): the data then runs to the end.
                dataBytes = Math.Min(size, available);
            }
            // Jumps from the body's start, however much of it was read. Chunks are padded to even
            // length, so a size of 5 moves on 6 bytes; the cap ends the walk when a size runs past
            // the file.
            stream.Position = Math.Min(stream.Length, bodyStart + size + (size & 1));
        }

        problem = "";
        if (format is not { } fmt) problem = "no fmt chunk";
        else if (dataBytes is not { } data) problem = "no data chunk";
        else if (fmt.rate <= 0 || fmt.channels <= 0 || fmt.bits <= 0) problem = "fmt chunk has a zero rate, channel count or sample size";
        else return new WavInfo(fmt.rate, fmt.channels, fmt.bits, data);
        return null;
    }

    private static string ReadTag(BinaryReader reader) => Encoding.ASCII.GetString(reader.ReadBytes(4));
}
