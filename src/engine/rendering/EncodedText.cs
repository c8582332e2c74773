using System.Text;

namespace Stairshot.Engine;

/// <summary>
/// A text kept as UTF-8 for native drawing: each line ends in a zero byte, so every line can be
/// passed to raylib as its own C string without copying.
/// </summary>
internal sealed class EncodedText
{
    public readonly byte[] bytes;
    public readonly int[] lineStarts;

    private EncodedText(byte[] bytes, int[] lineStarts)
    {
        this.bytes = bytes;
        this.lineStarts = lineStarts;
    }

    /// <summary>Letters of a line that leave a mark: spaces and the trailing bytes of wider characters do not count.</summary>
    public int LetterCount(int line) => LetterCount(bytes.AsSpan(lineStarts[line]));

    /// <summary>The same for UTF-8 bytes up to the first zero byte or their end.</summary>
    public static int LetterCount(ReadOnlySpan<byte> line)
    {
        var letters = 0;
        for (var i = 0; i < line.Length && line[i] != 0; i++)
            if (line[i] != (byte)' ' && (line[i] & 0xC0) != 0x80) letters++;
        return letters;
    }

    public static EncodedText Encode(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        var starts = new List<int> { 0 };
        for (var i = 0; i < bytes.Length - 1; i++)
        {
            if (bytes[i] != (byte)'\n') continue;
            bytes[i] = 0;
            starts.Add(i + 1);
        }
        return new EncodedText(bytes, starts.ToArray());
    }
}
