namespace ShopContent;

/// <summary>A picture in palette letters, '.' for clear, painted with rectangles and finished with an outline.</summary>
public sealed class PixelGrid
{
    public const char Clear = '.';

    private readonly char[,] _cells;

    public PixelGrid(int width, int height)
    {
        _cells = new char[width, height];
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++) _cells[x, y] = Clear;
    }

    public int width => _cells.GetLength(0);
    public int height => _cells.GetLength(1);

    /// <summary>Paints a rectangle, x right and y down from the top-left corner; what falls outside is dropped.</summary>
    public void Fill(int x, int y, int w, int h, char letter)
    {
        for (var column = Math.Max(0, x); column < Math.Min(width, x + w); column++)
            for (var row = Math.Max(0, y); row < Math.Min(height, y + h); row++) _cells[column, row] = letter;
    }

    public void Set(int x, int y, char letter) => Fill(x, y, 1, 1, letter);

    /// <summary>Every clear cell beside a painted one (not diagonally) takes the outline letter.</summary>
    public void Outline(char letter)
    {
        var edge = new List<(int, int)>();
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
                if (_cells[x, y] == Clear && (Painted(x - 1, y) || Painted(x + 1, y) || Painted(x, y - 1) || Painted(x, y + 1))) edge.Add((x, y));
        foreach (var (x, y) in edge) _cells[x, y] = letter;
    }

    public IReadOnlyList<string> Rows()
    {
        var rows = new List<string>();
        for (var y = 0; y < height; y++)
        {
            var row = new char[width];
            for (var x = 0; x < width; x++) row[x] = _cells[x, y];
            rows.Add(new string(row));
        }
        return rows;
    }

    private bool Painted(int x, int y) => x >= 0 && y >= 0 && x < width && y < height && _cells[x, y] != Clear;
}
