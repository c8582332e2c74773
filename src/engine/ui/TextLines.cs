namespace Stairshot.Engine;

/// <summary>
/// The lines a text breaks into ('\n', and words wrapped at a width) with their measured widths,
/// kept until the text, the size or the width changes so that unchanged texts cost nothing per frame.
/// A text of one line (a number, a label) is laid out again without garbage: the line is the text itself.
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
        if (!text.Contains('\n')) AddParagraph(graphics, text);
        else foreach (var paragraph in text.Split('\n')) AddParagraph(graphics, paragraph);
    }

    private void AddParagraph(IGraphics graphics, string paragraph)
    {
        if (float.IsFinite(_maxWidth) && paragraph.Contains(' ')) Wrap(graphics, paragraph);
        else Add(graphics, paragraph);
    }

    /// <summary>Fills lines word by word; a word wider than the whole width gets a line of its own.</summary>
    private void Wrap(IGraphics graphics, string paragraph)
    {
        var line = "";
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && graphics.MeasureText(candidate, _fontSize).X > _maxWidth)
            {
                Add(graphics, line);
                line = word;
            }
            else line = candidate;
        }
        Add(graphics, line);
    }

    private void Add(IGraphics graphics, string line)
    {
        _lines.Add(line);
        _widths.Add(line.Length == 0 ? 0f : graphics.MeasureText(line, _fontSize).X);
    }
}
