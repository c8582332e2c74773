namespace Stairshot.Engine.Rendering;

/// <summary>How lines of text stack, shared by every graphics backend so layout matches headless and in the window.</summary>
internal static class TextLayout
{
    /// <summary>Distance from one line's top to the next, as a multiple of the font size.</summary>
    public const float lineSpacing = 1.15f;

    public static float LineStep(float fontSize) => fontSize * lineSpacing;

    public static float Height(int lineCount, float fontSize) => lineCount <= 0 ? 0f : fontSize + (lineCount - 1) * LineStep(fontSize);

    public static int LineCount(ReadOnlySpan<char> text)
    {
        var count = 1;
        foreach (var c in text)
            if (c == '\n') count++;
        return count;
    }
}
