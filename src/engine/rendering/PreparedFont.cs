using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// The game's font, read from the file shipped with the game and drawn into its atlas off the main thread
/// while the window opens: drawing the letters takes tens of milliseconds that the window's own start
/// hides. Only the upload of the atlas needs the window. What goes wrong on the way is written to the
/// log at the upload, on the main thread.
/// </summary>
internal sealed unsafe class PreparedFont
{
    private const int baseSize = 64;
    private const int padding = 4;
    private const int packWithSkyline = 0;

    private readonly List<string> _problems = new();
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private RlImage _atlas;
    private int _count;

    private PreparedFont() { }

    /// <summary>Starts reading and drawing the TrueType font file on a worker thread.</summary>
    public static Task<PreparedFont> Begin(string fontFile) => Task.Run(() =>
    {
        var prepared = new PreparedFont();
        prepared.Draw(fontFile);
        return prepared;
    });

    /// <summary>Uploads the atlas (on the thread that owns the window); the built-in font when drawing failed.</summary>
    public (Font font, bool builtIn) Upload(Action<string> log)
    {
        foreach (var problem in _problems) log(problem);
        if (_glyphs is null)
        {
            log("graphics: using the built-in font");
            return (Raylib.GetFontDefault(), true);
        }
        var font = new Font
        {
            BaseSize = baseSize,
            GlyphCount = _count,
            GlyphPadding = padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return (font, false);
    }

    private void Draw(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                _problems.Add($"graphics: the game's font is missing: expected at {path}");
                return;
            }
            var data = File.ReadAllBytes(path);
            var codepoints = Codepoints();
            fixed (byte* bytes = data)
            fixed (int* points = codepoints)
                _glyphs = Raylib.LoadFontData(bytes, data.Length, baseSize, points, codepoints.Length, FontType.Default);
            if (_glyphs is null)
            {
                _problems.Add($"graphics: cannot load the font '{path}'");
                return;
            }
            _count = codepoints.Length;
            Rectangle* recs = null;
            _atlas = Raylib.GenImageFontAtlas(_glyphs, &recs, _count, baseSize, padding, packWithSkyline);
            _recs = recs;
            DropGlyphImages();
        }
        // Whatever goes wrong on the worker, the window still opens, with the built-in font.
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _problems.Add($"graphics: cannot load the font ({e.Message})");
            _glyphs = null;
        }
    }

    /// <summary>Letters are drawn from the atlas; their separate pictures are not needed.</summary>
    private void DropGlyphImages()
    {
        for (var i = 0; i < _count; i++)
        {
            Raylib.UnloadImage(_glyphs[i].Image);
            _glyphs[i].Image = default;
        }
    }

    /// <summary>Printable ASCII and Latin-1, enough for the game's texts and players' names.</summary>
    private static int[] Codepoints() =>
        Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
}
