using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// The lines a text breaks into ('\n', and words wrapped at a width) with their measured widths,
/// kept until the text, the size or the width changes so that unchanged texts cost nothing per frame.
/// The characters laid out are kept in a buffer of its own and a line is a piece of it, so laying out makes
/// no garbage: the tries of where to break are measured as pieces too.
/// </summary>
internal sealed class TextLines
{
    // Room for a few lines is made with the text, not at its first drawing: a message wrapped over two lines
    // and shown for the first time in play grows nothing.
    private const int LinesAhead = 4;
    private readonly List<int> _starts = new(LinesAhead);
    private readonly List<int> _ends = new(LinesAhead);
    private readonly List<float> _widths = new(LinesAhead);
    private char[] _laidOut = new char[32];
    private int _laidOutLength = -1;
    private float _fontSize = -1f;
    private float _maxWidth = -1f;

    public int count => _starts.Count;
    public ReadOnlySpan<char> Line(int index) => _laidOut.AsSpan(_starts[index], _ends[index] - _starts[index]);
    public float Width(int index) => _widths[index];

    /// <summary>Makes room for a text of that length, so that its first layout (often in play) allocates nothing.</summary>
    public void MakeRoom(int length)
    {
        if (_laidOut.Length < length) Array.Resize(ref _laidOut, Math.Max(length, _laidOut.Length * 2));
    }

    /// <summary>Lays the text out again if anything it depends on changed; maxWidth infinite means no wrapping.</summary>
    public void Update(IGraphics graphics, ReadOnlySpan<char> text, float fontSize, float maxWidth)
    {
        if (IsLaidOut(text, fontSize, maxWidth)) return;
        MakeRoom(text.Length);
        text.CopyTo(_laidOut);
        _laidOutLength = text.Length;
        _fontSize = fontSize;
        _maxWidth = maxWidth;
        _starts.Clear();
        _ends.Clear();
        _widths.Clear();
        for (var start = 0; ;)
        {
            var end = text[start..].IndexOf('\n');
            end = end < 0 ? text.Length : start + end;
            if (float.IsFinite(maxWidth)) Wrap(graphics, text, start, end);
            else Add(graphics, text, start, end);
            if (end == text.Length) return;
            start = end + 1;
        }
    }

    private bool IsLaidOut(ReadOnlySpan<char> text, float fontSize, float maxWidth)
        => _laidOutLength >= 0 && fontSize == _fontSize && maxWidth == _maxWidth && text.SequenceEqual(_laidOut.AsSpan(0, _laidOutLength));

    /// <summary>Fills lines word by word (words are what single spaces part, empty ones too); a word wider than
    /// the whole width gets a line of its own.</summary>
    private void Wrap(IGraphics graphics, ReadOnlySpan<char> text, int start, int end)
    {
        int lineStart = start, lineEnd = start;
        for (var wordStart = start; ;)
        {
            var wordEnd = text[wordStart..end].IndexOf(' ');
            wordEnd = wordEnd < 0 ? end : wordStart + wordEnd;
            // The line so far, the space and the word, or the word alone on an empty line.
            var tryStart = lineEnd > lineStart ? lineStart : wordStart;
            if (lineEnd > lineStart && graphics.MeasureText(text[tryStart..wordEnd], _fontSize).X > _maxWidth)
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

    private void Add(IGraphics graphics, ReadOnlySpan<char> text, int start, int end)
    {
        _starts.Add(start);
        _ends.Add(end);
        _widths.Add(end == start ? 0f : graphics.MeasureText(text[start..end], _fontSize).X);
    }
}
