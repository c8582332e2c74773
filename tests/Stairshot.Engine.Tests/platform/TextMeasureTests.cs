/*
 * Checks the estimated text size of the headless graphics, 0.55 of the font size per character,
 * and how text is encoded into zero-ended lines.
 */
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Tests;

public class TextMeasureTests
{
    [Theory]
    [InlineData("", 0f, 0f)]
    [InlineData("abcd", 4f, 1f)]
    [InlineData("ab\nabcdef\nabc", 6f, 1f + 2f * TextLayout.lineSpacing)]
    [InlineData("trailing\n", 8f, 1f + TextLayout.lineSpacing)]
    public void Headless_text_size_follows_the_longest_line_and_the_line_count(string text, float chars, float lineHeights)
    {
        var size = new NullGraphics().MeasureText(text, 20f);

        Assert.Equal(chars * 0.55f * 20f, size.X, 3);
        Assert.Equal(lineHeights * 20f, size.Y, 3);
    }

    [Fact]
    public void Encoded_lines_start_after_each_newline_in_bytes_not_chars()
    {
        var buffer = new byte[1];
        // The one-byte buffer must grow. Ü takes two bytes, so the second line starts at 3; the
        // last, empty line starts at 6, the end itself.
        var end = EncodedText.Encode("Ü\nab\n", ref buffer);
        var lineStarts = new List<int>();
        for (var start = 0; start <= end; start = EncodedText.NextLine(buffer, start)) lineStarts.Add(start);

        Assert.Equal([0, 3, 6], lineStarts);
        Assert.Equal(new byte[] { 0xC3, 0x9C, 0, (byte)'a', (byte)'b', 0, 0 }, buffer[..(end + 1)]);
    }
}
