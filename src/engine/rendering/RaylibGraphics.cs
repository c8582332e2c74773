using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Draws the 720x1280 picture straight into the window, scaled and centred by the letterbox, so no
/// pass fills more pixels than the window shows. The world goes on into the room beside the picture;
/// the interface stays inside it. A screenshot draws the picture again at its full size into a render
/// texture of its own.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    private const int builtInFontBaseSize = 10;
    private const int glOne = 1;

    private readonly Action<string> _log;
    private readonly List<Texture2D> _textures = new();
    private readonly HashSet<int> _reportedTextures = new();
    // UTF-8 of the text being drawn or measured, reused from one text to the next.
    private byte[] _encoded = new byte[256];
    private readonly Font _font;
    private readonly bool _fontIsBuiltIn;
    private RenderTexture2D? _captureTarget;
    private bool _capturing;
    private bool _captured;
    private Letterbox _letterbox = new(1f, 0f, 0f);
    private RectF _worldArea = Letterbox.picture;
    private bool _drawingInterface;
    private bool _clipping;
    private DrawCounts _counting;

    /// <summary>Takes the font drawn while the window opened (waiting for it if it is not ready yet).</summary>
    internal RaylibGraphics(Action<string> log, Task<PreparedFont> font)
    {
        _log = log;
        (_font, _fontIsBuiltIn) = font.Result.Upload(log);
    }

    /// <summary>What the last frame drawn in the window drew.</summary>
    public DrawCounts lastFrameCounts { get; private set; }

    /// <summary>Where the picture sat in the window in the last frame.</summary>
    public Letterbox lastLetterbox => _letterbox;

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
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _letterbox = Letterbox.Fit(width, height);
        _worldArea = Letterbox.VisibleArea(width, height);
        _drawingInterface = false;
        _counting = default;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToRaylib(background));
        Rlgl.PushMatrix();
        Rlgl.Translatef(_letterbox.offsetX, _letterbox.offsetY, 0f);
        Rlgl.Scalef(_letterbox.scale, _letterbox.scale, 1f);
        UseOverBlending();
    }

    public RectF worldArea => _capturing ? Letterbox.picture : _worldArea;

    public void BeginInterface()
    {
        _drawingInterface = true;
        if (!_capturing) ClipToPicture();
    }

    /// <summary>Clears the picture with the colour, and the world beside it; the clearing is not counted as filled
    /// pixels, as the frame's first clear is not.</summary>
    public void FillPicture(Color color)
    {
        // A clear is not batched: what was drawn before it must reach the picture first.
        Rlgl.DrawRenderBatchActive();
        if (!_capturing) Raylib.EndScissorMode();
        Raylib.ClearBackground(ToRaylib(color));
        if (!_capturing) ClipToPicture();
    }

    public void BeginCapture(Color background)
    {
        if (_capturing) return;
        _captureTarget ??= Raylib.LoadRenderTexture(IGraphics.ReferenceWidth, IGraphics.ReferenceHeight);
        _capturing = true;
        _captured = false;
        _drawingInterface = false;
        Raylib.BeginTextureMode(_captureTarget.Value);
        Raylib.ClearBackground(ToRaylib(background));
        UseOverBlending();
    }

    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color)
    {
        if (ReachesBesidePicture(new RectF(x - originX, y - originY, w, h), rotation, color) is { } reach)
        {
            DrawBesidePicture(reach, color);
            return;
        }
        Count(ref _counting.rectangles, 0f, MathF.Abs(w * h), x - originX, y - originY, x - originX + w, y - originY + h, rotation);
        Raylib.DrawRectanglePro(new Rectangle(x, y, w, h), new Vector2(originX, originY), rotation, ToRaylib(color));
    }

    public void DrawRoundedRect(RectF rect, float radius, Color color)
    {
        Count(ref _counting.roundedRectangles, radius, rect.width * rect.height, rect.x, rect.y, rect.xMax, rect.yMax);
        Raylib.DrawRectangleRounded(ToRaylib(rect), Roundness(rect, radius), 0, ToRaylib(color));
    }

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
        Count(ref _counting.roundedOutlines, thickness, rect.width * rect.height - inner.width * inner.height, rect.x, rect.y, rect.xMax, rect.yMax);
        Raylib.DrawRectangleRoundedLinesEx(ToRaylib(inner), Roundness(inner, innerRadius), 0, thickness, ToRaylib(color));
    }

    public void DrawCircle(float cx, float cy, float radius, Color color) => DrawSector(cx, cy, radius, 0f, 360f, color);

    // raylib measures angles as we do: 0 along +x, growing clockwise on a y-down screen.
    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color)
    {
        var share = MathF.Min(1f, MathF.Abs(endAngle - startAngle) / 360f);
        Count(ref _counting.sectors, radius, MathF.PI * radius * radius * share, cx - radius, cy - radius, cx + radius, cy + radius);
        Raylib.DrawCircleSector(new Vector2(cx, cy), radius, startAngle, endAngle, 0, ToRaylib(color));
    }

    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        var area = Vector2.Distance(new Vector2(x1, y1), new Vector2(x2, y2)) * thickness;
        Count(ref _counting.lines, thickness, area, MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Max(x1, x2), MathF.Max(y1, y2));
        Raylib.DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), thickness, ToRaylib(color));
    }

    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var rlColor = ToRaylib(color);
        // raylib culls triangles that are clockwise on screen: turn the fan to match the corners' order.
        var twiceArea = ClockwiseArea(points);
        var clockwise = twiceArea > 0f;
        CountPolygon(points, MathF.Abs(twiceArea) / 2f);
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
        Count(ref _counting.textures, 0f, MathF.Abs(dest.width * dest.height),
            dest.x - origin.X, dest.y - origin.Y, dest.x - origin.X + dest.width, dest.y - origin.Y + dest.height, rotation);
        Raylib.DrawTexturePro(_textures[texture.value - 1], ToRaylib(source), ToRaylib(dest), origin, rotation, ToRaylib(tint));
    }

    public Vector2 MeasureText(string text, float fontSize) => MeasureText(text.AsSpan(), fontSize);

    /// <summary>Each line measured to its end from the one buffer every text is encoded into.</summary>
    public Vector2 MeasureText(ReadOnlySpan<char> text, float fontSize)
    {
        if (text.IsEmpty || fontSize <= 0f) return Vector2.Zero;
        var length = EncodedText.Encode(text, ref _encoded);
        var width = 0f;
        var lines = 0;
        fixed (byte* bytes = _encoded)
        {
            for (var start = 0; start <= length; start = EncodedText.NextLine(_encoded, start))
            {
                width = MathF.Max(width, Raylib.MeasureTextEx(_font, (sbyte*)bytes + start, fontSize, Spacing(fontSize)).X);
                lines++;
            }
        }
        return new Vector2(width, TextLayout.Height(lines, fontSize));
    }

    /// <summary>Drawn line by line from the one buffer every text is encoded into.</summary>
    public void DrawText(ReadOnlySpan<char> text, float x, float y, float fontSize, Color color)
    {
        if (text.IsEmpty || fontSize <= 0f) return;
        var length = EncodedText.Encode(text, ref _encoded);
        var rlColor = ToRaylib(color);
        var step = TextLayout.LineStep(fontSize);
        var line = 0;
        fixed (byte* bytes = _encoded)
        {
            for (var start = 0; start <= length; start = EncodedText.NextLine(_encoded, start), line++)
            {
                var position = new Vector2(x, y + line * step);
                CountGlyphs(EncodedText.LetterCount(_encoded.AsSpan(start)), position, fontSize);
                Raylib.DrawTextEx(_font, (sbyte*)bytes + start, position, fontSize, Spacing(fontSize), rlColor);
            }
        }
    }

    public void DrawText(string text, float x, float y, float fontSize, Color color) => DrawText(text.AsSpan(), x, y, fontSize, color);

    /// <summary>The clip is kept inside the area drawn in (the picture for the interface), so nothing of the
    /// interface spills beside the picture.</summary>
    public void BeginClip(RectF rect)
    {
        _clipping = true;
        var scale = _capturing ? 1f : _letterbox.scale;
        var offset = _capturing ? Vector2.Zero : new Vector2(_letterbox.offsetX, _letterbox.offsetY);
        var area = _drawingInterface ? Letterbox.picture : worldArea;
        var left = MathF.Max(rect.x, area.x) * scale + offset.X;
        var top = MathF.Max(rect.y, area.y) * scale + offset.Y;
        var right = MathF.Min(rect.xMax, area.xMax) * scale + offset.X;
        var bottom = MathF.Min(rect.yMax, area.yMax) * scale + offset.Y;
        Scissor(left, top, right, bottom);
    }

    public void EndClip()
    {
        _clipping = false;
        if (_capturing || !_drawingInterface) Raylib.EndScissorMode();
        else ClipToPicture();
    }

    public void EndFrame()
    {
        Raylib.EndBlendMode();
        Rlgl.PopMatrix();
        Raylib.EndScissorMode();
        Raylib.EndDrawing();
        lastFrameCounts = _counting;
    }

    public bool SaveScreenshot(string path)
    {
        if (_capturing) FinishCapture();
        if (!_captured || _captureTarget is null)
        {
            _log($"graphics: no picture drawn to save as '{path}'");
            return false;
        }
        _captured = false;
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            _log($"graphics: a screenshot must be a .png file, not '{path}'");
            return false;
        }
        if (!TryCreateFolderFor(path)) return false;
        var image = Raylib.LoadImageFromTexture(_captureTarget.Value.Texture);
        Raylib.ImageFlipVertical(ref image);
        var saved = WritePng(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>Encodes the picture in memory and writes it through the one file writer, so a link at its name is replaced, never followed.</summary>
    private unsafe bool WritePng(RlImage image, string path)
    {
        var size = 0;
        var type = ".png"u8;
        byte* encoded;
        fixed (byte* typeText = type) encoded = Raylib.ExportImageToMemory(image, (sbyte*)typeText, &size);
        if (encoded is null || size <= 0)
        {
            _log($"graphics: cannot encode the screenshot '{path}'");
            return false;
        }
        try
        {
            AtomicFileWriter.Write(path, new ReadOnlySpan<byte>(encoded, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"graphics: cannot write the screenshot '{path}': {e.Message}");
            return false;
        }
        finally
        {
            Raylib.MemFree(encoded);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _textures) Raylib.UnloadTexture(texture);
        _textures.Clear();
        if (_captureTarget is { } target) Raylib.UnloadRenderTexture(target);
        if (!_fontIsBuiltIn) Raylib.UnloadFont(_font);
    }

    /// <summary>The built-in font needs raylib's own letter spacing; a TrueType font's advances already include it.</summary>
    private float Spacing(float fontSize) => _fontIsBuiltIn ? fontSize / builtInFontBaseSize : 0f;

    private void FinishCapture()
    {
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _capturing = false;
        _captured = true;
    }

    /// <summary>Where an unturned, unclipped interface rectangle reaches over the world seen beside the picture; null
    /// when it stays inside the picture.</summary>
    private RectF? ReachesBesidePicture(RectF rect, float rotation, Color color)
    {
        if (_capturing || !_drawingInterface || _clipping || rotation != 0f || _worldArea == Letterbox.picture) return null;
        var reach = InterfaceReach.Of(rect, color, _worldArea);
        return reach == rect ? null : reach;
    }

    private void DrawBesidePicture(RectF reach, Color color)
    {
        var scale = _letterbox.scale;
        _counting.rectangles.count++;
        var seenWidth = MathF.Min(reach.xMax, _worldArea.xMax) - MathF.Max(reach.x, _worldArea.x);
        var seenHeight = MathF.Min(reach.yMax, _worldArea.yMax) - MathF.Max(reach.y, _worldArea.y);
        _counting.rectangles.pixels += Math.Max(0f, seenWidth) * Math.Max(0f, seenHeight) * scale * scale;
        Raylib.EndScissorMode();
        Raylib.DrawRectangleRec(ToRaylib(reach), ToRaylib(color));
        ClipToPicture();
    }

    private void ClipToPicture()
    {
        var picture = _letterbox.destination;
        Scissor(picture.x, picture.y, picture.xMax, picture.yMax);
    }

    private static void Scissor(float left, float top, float right, float bottom)
    {
        var x = (int)MathF.Floor(left);
        var y = (int)MathF.Floor(top);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
    }

    /// <summary>Counts a shape of this area (reference pixels) whose unturned box is given; a turned box is widened
    /// to the box around it. The share of the box outside what is drawn in (the world's area, or the picture for the
    /// interface) is taken off.</summary>
    private void Count(ref ShapeTally tally, float size, float area, float left, float top, float right, float bottom, float rotation = 0f)
    {
        if (_capturing) return;
        tally.count++;
        tally.sizeSum += size;
        if (rotation != 0f)
        {
            var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f);
            var half = MathF.Sqrt((right - left) * (right - left) + (bottom - top) * (bottom - top)) / 2f;
            (left, top, right, bottom) = (centre.X - half, centre.Y - half, centre.X + half, centre.Y + half);
        }
        var boxArea = (right - left) * (bottom - top);
        if (!(boxArea > 0f)) return;
        var seen = _drawingInterface ? Letterbox.picture : _worldArea;
        var seenWidth = MathF.Min(right, seen.xMax) - MathF.Max(left, seen.x);
        var seenHeight = MathF.Min(bottom, seen.yMax) - MathF.Max(top, seen.y);
        if (seenWidth <= 0f || seenHeight <= 0f) return;
        var scale = _letterbox.scale;
        tally.pixels += area * (seenWidth * seenHeight / boxArea) * scale * scale;
    }

    private void CountPolygon(ReadOnlySpan<Vector2> points, float area)
    {
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        Count(ref _counting.polygons, 0f, area, min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Each letter as the quad of its line's height and its share of the line's width.</summary>
    private void CountGlyphs(int letters, Vector2 position, float fontSize)
    {
        if (_capturing || letters == 0) return;
        var width = letters * fontSize * 0.55f;
        // The line counts as one shape in Count; its other letters are added here, each of the line's font size.
        _counting.glyphs.count += letters - 1;
        _counting.glyphs.sizeSum += (letters - 1) * fontSize;
        Count(ref _counting.glyphs, fontSize, width * fontSize, position.X, position.Y, position.X + width, position.Y + fontSize);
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
