/*
 * Checks that a clip's length is read from a WAV file's headers, and that a file that cannot be
 * read gives null and a reason instead of an exception. Each test builds the bytes, damages them
 * where needed, and writes them to a temporary folder of its own.
 */
using Stairshot.Engine.Audio;

namespace Stairshot.Engine.Tests;

public sealed class WavInfoTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stairshot-wav").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Seconds are data bytes over rate × channels × bytes per sample: 22050 / (22050 × 2 × 2) =
    /// 0.25.
    /// </summary>
    [Theory]
    [InlineData(44100, 1, 16, 88200, 1f)]
    [InlineData(22050, 2, 16, 22050, 0.25f)]
    [InlineData(8000, 1, 8, 4000, 0.5f)]
    public void Length_comes_from_the_data_size_and_the_format(int rate, int channels, int bits, int dataBytes, float seconds)
    {
        var path = Write("clip.wav", TestWav.Build(rate, channels, bits, dataBytes));

        Assert.Equal(seconds, WavInfo.TryRead(path, out _)!.lengthSeconds, 4);
    }

    [Fact]
    public void Unknown_chunks_are_skipped_including_their_pad_byte()
    {
        // RIFF chunks start on even offsets, so the 3-byte chunk takes 4; a reader that missed the
        // pad byte would not find the data chunk.
        var path = Write("clip.wav", TestWav.Build(1000, 1, 16, 500, extraChunkBytes: 3));

        Assert.Equal(0.25f, WavInfo.TryRead(path, out _)!.lengthSeconds, 4);
    }

    [Fact]
    public void An_open_ended_data_size_is_cut_to_the_bytes_in_the_file()
    {
        var bytes = TestWav.Build(1000, 1, 16, 1000);
        // The data comes last, so its size field is the 4 bytes before the final 1000. Cut to
        // those, the length is 1000 / 2000 = 0.5 s.
        BitConverter.GetBytes(uint.MaxValue).CopyTo(bytes, bytes.Length - 1000 - 4);

        Assert.Equal(0.5f, WavInfo.TryRead(Write("stream.wav", bytes), out _)!.lengthSeconds, 4);
    }

    [Theory]
    [InlineData("not-riff", "not a RIFF")]
    [InlineData("no-data", "no data chunk")]
    [InlineData("no-fmt", "no fmt chunk")]
    [InlineData("zero-rate", "zero rate")]
    [InlineData("empty", "not a RIFF")]
    public void Broken_files_give_no_info_and_a_reason(string kind, string reason)
    {
        var good = TestWav.Build(1000, 1, 16, 100);
        // The cuts follow the layout: a 12-byte RIFF header, a 24-byte fmt chunk, then an 8-byte
        // data header and 100 bytes of data.
        var bytes = kind switch
        {
            "not-riff" => "JUNKJUNKJUNKJUNK"u8.ToArray(),
            "no-data" => good[..^(100 + 8)],
            "no-fmt" => [.. good[..12], .. good[(12 + 24)..]],
            "zero-rate" => WithZeroRate(good),
            _ => [],
        };

        var info = WavInfo.TryRead(Write(kind + ".wav", bytes), out var problem);

        Assert.Null(info);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_missing_file_gives_no_info()
    {
        Assert.Null(WavInfo.TryRead(Path.Combine(_folder, "missing.wav"), out var problem));
        Assert.Equal("no such file", problem);
    }

    private static byte[] WithZeroRate(byte[] wav)
    {
        var copy = (byte[])wav.Clone();
        // The rate sits at 24: the 12-byte header, 8 bytes of chunk header, then 2 each for format
        // and channels.
        BitConverter.GetBytes(0).CopyTo(copy, 24);
        return copy;
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
