namespace Stairshot.Engine;

/// <summary>
/// The lines a text breaks into ('\n', and words wrapped at a width) with their measured widths,
/// kept until the text, the size or the width changes so that unchanged texts cost nothing per frame.
/// Laying out makes no garbage: the tries of where to break are measured as pieces of the text, and only
/// the lines kept become strings (a text of one line is its own line).
/// </summary>
internal sealed class TextLines
{
    // Room for one line is made with the text, not at its first drawing.
    private readonly List<string> _lines = new(1);
    private readonly List<float> _widths = new(1);
    private string? _text;
    private float _fontSize = -1f;
    private float _maxWidth = -1f;

    public int count => _lines.Count;
    public string Line(int index) => _lines[index];
    public float Width(int index) => _widths[index];

    /// <summary>Lays the text out again if anything it depends on changed; maxWidth infinite means no wrapping.</summary>
    public void Update(IGraphics graphics, string text, float fontSize, float maxWidth)
    {
        if (string.Equals(text, _text, StringComparison.Ordinal) && fontSize == _fontSize && maxWidth == _maxWidth) return;
        _text = text;
        _fontSize = fontSize;
        _maxWidth = maxWidth;
        _lines.Clear();
        _widths.Clear();
        for (var start = 0; ;)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (float.IsFinite(maxWidth)) Wrap(graphics, text, start, end);
            else Add(graphics, text, start, end);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    /// <summary>Fills lines word by word (words are what single spaces part, empty ones too); a word wider than
    /// the whole width gets a line of its own.</summary>
    private void Wrap(IGraphics graphics, string text, int start, int end)
    {
        int lineStart = start, lineEnd = start;
        for (var wordStart = start; ;)
        {
            var wordEnd = text.IndexOf(' ', wordStart, end - wordStart);
            if (wordEnd < 0) wordEnd = end;
            // The line so far, the space and the word, or the word alone on an empty line.
            var tryStart = lineEnd > lineStart ? lineStart : wordStart;
            if (lineEnd > lineStart && graphics.MeasureText(text.AsSpan(tryStart, wordEnd - tryStart), _fontSize).X > _maxWidth)
            {
                Add(graphics, text, lineStart, lineEnd);
                (lineStart, lineEnd) = (wordStart, wordEnd);
            }
            else (lineStart, lineEnd) = (tryStart, wordEnd);
            if (wordEnd == end) break;
            wordStart = wordEnd + 1;
        }
        Add(graphics, text, lineStart, lineEnd);
    }

    private void Add(IGraphics graphics, string text, int start, int end)
    {
        var line = start == 0 && end == text.Length ? text : text[start..end];
        _lines.Add(line);
        _widths.Add(line.Length == 0 ? 0f : graphics.MeasureText(line, _fontSize).X);
    }
}
