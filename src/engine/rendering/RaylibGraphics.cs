using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;

namespace Stairshot.Engine;

/// <summary>
/// Draws the 720x1280 picture into a render texture and presents it letterboxed in the window.
/// Two render textures take turns, so the last finished picture stays readable for screenshots
/// while the next one is drawn.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    private const int fontBaseSize = 64;
    private const int builtInFontBaseSize = 10;
    private const int textCacheLimit = 256;
    private const int glOne = 1;

    private readonly Action<string> _log;
    private readonly RenderTexture2D[] _targets = new RenderTexture2D[2];
    private readonly List<Texture2D> _textures = new();
    private readonly HashSet<int> _reportedTextures = new();
    private readonly Dictionary<string, EncodedText> _texts = new();
    private readonly Font _font;
    private readonly bool _fontIsBuiltIn;
    private int _drawing;
    private int _finished = -1;
    private bool _clipping;

    public RaylibGraphics(Action<string> log)
    {
        _log = log;
        for (var i = 0; i < _targets.Length; i++)
        {
            _targets[i] = Raylib.LoadRenderTexture(IGraphics.ReferenceWidth, IGraphics.ReferenceHeight);
            // The picture is scaled into the window, so it is sampled smoothly; pictures inside it stay crisp.
            Raylib.SetTextureFilter(_targets[i].Texture, TextureFilter.Bilinear);
        }
        (_font, _fontIsBuiltIn) = LoadFont();
    }

    /// <summary>Where the picture sits in the window as it is now.</summary>
    public static Letterbox currentLetterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public TextureId CreateTexture(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < (long)width * height * 4)
        {
            _log($"graphics: cannot make a {width}x{height} texture from {rgba.Length} bytes");
            return default;
        }
        Texture2D texture;
        fixed (byte* pixels = rgba)
        {
            var image = new RlImage { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (!Raylib.IsTextureValid(texture))
        {
            _log($"graphics: the GPU refused a {width}x{height} texture");
            return default;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        _textures.Add(texture);
        return new TextureId(_textures.Count);
    }

    public void BeginFrame(Color background)
    {
        Raylib.BeginTextureMode(_targets[_drawing]);
        Raylib.ClearBackground(ToRaylib(background));
        UseOverBlending();
    }

    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color) =>
        Raylib.DrawRectanglePro(new Rectangle(x, y, w, h), new Vector2(originX, originY), rotation, ToRaylib(color));

    public void DrawRoundedRect(RectF rect, float radius, Color color) =>
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), 0, ToRaylib(color));

    /// <summary>The outline lies inside the rectangle, so it traces the edge of the filled shape of the same size.</summary>
    public void DrawRoundedRectOutline(RectF rect, float radius, float thickness, Color color)
    {
        if (thickness <= 0f) return;
        var inner = new RectF(rect.x + thickness, rect.y + thickness, rect.width - 2f * thickness, rect.height - 2f * thickness);
        if (inner.width <= 0f || inner.height <= 0f)
        {
            DrawRoundedRect(rect, radius, color);
            return;
        }
        var innerRadius = MathF.Max(0f, radius - thickness);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, innerRadius), 0, thickness, ToRaylib(color));
    }

    public void DrawCircle(float cx, float cy, float radius, Color color) =>
        Raylib.DrawCircleSector(new Vector2(cx, cy), radius, 0f, 360f, 0, ToRaylib(color));

    // raylib measures angles as we do: 0 along +x, growing clockwise on a y-down screen.
    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color) =>
        Raylib.DrawCircleSector(new Vector2(cx, cy), radius, startAngle, endAngle, 0, ToRaylib(color));

    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Raylib.DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), thickness, ToRaylib(color));

    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var rlColor = ToRaylib(color);
        // raylib culls triangles that are clockwise on screen: turn the fan to match the corners' order.
        var clockwise = ClockwiseArea(points) > 0f;
        for (var i = 1; i < points.Length - 1; i++)
        {
            if (clockwise) Raylib.DrawTriangle(points[0], points[i + 1], points[i], rlColor);
            else Raylib.DrawTriangle(points[0], points[i], points[i + 1], rlColor);
        }
    }

    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        if (!texture.isValid || texture.value > _textures.Count)
        {
            if (_reportedTextures.Add(texture.value)) _log($"graphics: no texture {texture.value} to draw");
            return;
        }
        Raylib.DrawTexturePro(_textures[texture.value - 1], ToRaylib(source), ToRaylib(dest), origin, rotation, ToRaylib(tint));
    }

    public Vector2 MeasureText(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var encoded = Encoded(text);
        var width = 0f;
        fixed (byte* bytes = encoded.bytes)
        {
            foreach (var start in encoded.lineStarts)
                width = MathF.Max(width, Raylib.MeasureTextEx(_font, (sbyte*)bytes + start, fontSize, Spacing(fontSize)).X);
        }
        return new Vector2(width, TextLayout.Height(encoded.lineStarts.Length, fontSize));
    }

    public void DrawText(string text, float x, float y, float fontSize, Color color)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return;
        var encoded = Encoded(text);
        var rlColor = ToRaylib(color);
        var step = TextLayout.LineStep(fontSize);
        fixed (byte* bytes = encoded.bytes)
        {
            for (var line = 0; line < encoded.lineStarts.Length; line++)
            {
                var position = new Vector2(x, y + line * step);
                Raylib.DrawTextEx(_font, (sbyte*)bytes + encoded.lineStarts[line], position, fontSize, Spacing(fontSize), rlColor);
            }
        }
    }

    public void BeginClip(RectF rect)
    {
        var left = (int)MathF.Floor(rect.x);
        var top = (int)MathF.Floor(rect.y);
        var right = (int)MathF.Ceiling(rect.xMax);
        var bottom = (int)MathF.Ceiling(rect.yMax);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
        _clipping = true;
    }

    public void EndClip()
    {
        if (!_clipping) return;
        Raylib.EndScissorMode();
        _clipping = false;
    }

    public void EndFrame()
    {
        EndClip();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Present(_targets[_drawing]);
        _finished = _drawing;
        _drawing = 1 - _drawing;
    }

    public bool SaveScreenshot(string path)
    {
        if (_finished < 0)
        {
            _log($"graphics: no finished picture to save as '{path}'");
            return false;
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            _log($"graphics: a screenshot must be a .png file, not '{path}'");
            return false;
        }
        if (!TryCreateFolderFor(path)) return false;
        var image = Raylib.LoadImageFromTexture(_targets[_finished].Texture);
        Raylib.ImageFlipVertical(ref image);
        var saved = (bool)Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!saved) _log($"graphics: cannot write the screenshot '{path}'");
        return saved;
    }

    public void Dispose()
    {
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
        _textures.Clear();
        foreach (var target in _targets) Raylib.UnloadRenderTexture(target);
        if (!_fontIsBuiltIn) Raylib.UnloadFont(_font);
    }

    private (Font font, bool builtIn) LoadFont()
    {
        var path = SystemFont.FindBoldSans(_log);
        if (path is not null)
        {
            var codepoints = FontCodepoints();
            var font = Raylib.LoadFontEx(path, fontBaseSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(font))
            {
                Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
                return (font, false);
            }
            _log($"graphics: cannot load the font '{path}'");
        }
        _log("graphics: using the built-in font");
        return (Raylib.GetFontDefault(), true);
    }

    /// <summary>Printable ASCII and Latin-1, enough for the game's texts and players' names.</summary>
    private static int[] FontCodepoints() =>
        Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();

    /// <summary>The built-in font needs raylib's own letter spacing; a TrueType font's advances already include it.</summary>
    private float Spacing(float fontSize) => _fontIsBuiltIn ? fontSize / builtInFontBaseSize : 0f;

    private EncodedText Encoded(string text)
    {
        if (_texts.TryGetValue(text, out var encoded)) return encoded;
        if (_texts.Count >= textCacheLimit) _texts.Clear();
        encoded = EncodedText.Encode(text);
        _texts[text] = encoded;
        return encoded;
    }

    private static void Present(RenderTexture2D target)
    {
        var destination = currentLetterbox.destination;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RlColor.Black);
        Raylib.DrawTexturePro(
            target.Texture,
            new Rectangle(0, 0, IGraphics.ReferenceWidth, -IGraphics.ReferenceHeight),
            ToRaylib(destination),
            Vector2.Zero,
            0f,
            RlColor.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Plain alpha blending would also multiply the picture's own alpha, leaving see-through pixels
    /// wherever something translucent was drawn; this keeps the picture opaque under it.
    /// </summary>
    private static void UseOverBlending()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, glOne, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    private bool TryCreateFolderFor(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log($"graphics: cannot make the folder for '{path}': {e.Message}");
            return false;
        }
    }

    private static float Roundness(RectF rect, float radius)
    {
        var shortSide = MathF.Min(rect.width, rect.height);
        return shortSide <= 0f || radius <= 0f ? 0f : MathF.Min(1f, 2f * radius / shortSide);
    }

    /// <summary>Twice the signed area in y-down coordinates: positive when the corners run clockwise on screen.</summary>
    private static float ClockwiseArea(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    private static RlColor ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    private static Rectangle ToRaylib(RectF r) => new(r.x, r.y, r.width, r.height);
}
