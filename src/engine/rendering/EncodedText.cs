using System.Text;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Text as UTF-8 for native drawing, written into a buffer its caller keeps: each line ends in a zero byte, so
/// every line can be passed to raylib as its own C string without copying.
/// </summary>
internal static class EncodedText
{
    /// <summary>Writes the text into the buffer (grown when too small), each '\n' made a zero byte and one more
    /// zero after the end; returns where that last zero is.</summary>
    public static int Encode(ReadOnlySpan<char> text, ref byte[] buffer)
    {
        var needed = Encoding.UTF8.GetByteCount(text) + 1;
        if (buffer.Length < needed) buffer = new byte[Math.Max(needed, buffer.Length * 2)];
        var length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        for (var i = 0; i < length; i++)
            if (buffer[i] == (byte)'\n') buffer[i] = 0;
        return length;
    }

    /// <summary>Where the line after the one starting at start begins (past the end after the last line).</summary>
    public static int NextLine(byte[] buffer, int start) => Array.IndexOf(buffer, (byte)0, start) + 1;

    /// <summary>Letters of a line that leave a mark, up to the first zero byte or the end: spaces and the trailing
    /// bytes of wider characters do not count.</summary>
    public static int LetterCount(ReadOnlySpan<byte> line)
    {
        var letters = 0;
        for (var i = 0; i < line.Length && line[i] != 0; i++)
            if (line[i] != (byte)' ' && (line[i] & 0xC0) != 0x80) letters++;
        return letters;
    }
}
