using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;
using RlImage = Raylib_cs.Image;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Draws the 720x1280 picture into the window, scaled and centred by the letterbox, so no pass fills more
/// pixels than the window shows. The world goes on into the room beside the picture; the interface stays
/// inside it. A frame's drawing is written down as it comes and drawn when the frame ends: where little
/// changed since the frame before, the picture kept from it is put back and only the changed areas are drawn
/// again. A screenshot draws the picture again at its full size into a render texture of its own, at once.
/// </summary>
public sealed unsafe class RaylibGraphics : IGraphics, IDisposable
{
    private const int builtInFontBaseSize = 10;

    /// <summary>Window pixels a step's box is widened by on each side, for the rounding of its edges.</summary>
    private const float BoxSlack = 2f;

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
    private DrawList _frame = new();
    private DrawList _lastFrame = new();
    private readonly List<RectF> _changed = new();
    private bool[] _placed = new bool[512];
    private readonly KeptPicture _kept = new();
    private readonly DrawOpPlayer _player;
    // What is drawn into (the window, or the screenshot's picture) and the clip of the steps to come, in its pixels.
    private RectF _target;
    private RectF _clip;

    /// <summary>Takes the font drawn while the window opened (waiting for it if it is not ready yet).</summary>
    internal RaylibGraphics(Action<string> log, Task<PreparedFont> font)
    {
        _log = log;
        (_font, _fontIsBuiltIn) = font.Result.Upload(log);
        _player = new DrawOpPlayer(_textures, _font);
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
        _frame.Start(width, height);
        _target = new RectF(0f, 0f, width, height);
        _clip = _target;
        Submit(new DrawOp { kind = DrawOpKind.Clear, color = Pack(background) }, ShapeCount.None, 0, 0f, 0f, _target);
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
        _clip = _target;
        Submit(new DrawOp { kind = DrawOpKind.Clear, color = Pack(color) }, ShapeCount.None, 0, 0f, 0f, _target);
        if (!_capturing) ClipToPicture();
    }

    public void BeginCapture(Color background)
    {
        if (_capturing) return;
        _captureTarget ??= Raylib.LoadRenderTexture(IGraphics.ReferenceWidth, IGraphics.ReferenceHeight);
        _capturing = true;
        _captured = false;
        _drawingInterface = false;
        _target = Letterbox.picture;
        _clip = _target;
        Raylib.BeginTextureMode(_captureTarget.Value);
        Raylib.ClearBackground(ToRaylib(background));
        _player.Begin(_target);
        DrawOpPlayer.UseOverBlending();
    }

    public void DrawRect(float x, float y, float w, float h, float originX, float originY, float rotation, Color color)
    {
        if (ReachesBesidePicture(new RectF(x - originX, y - originY, w, h), rotation, color) is { } reach)
        {
            DrawBesidePicture(reach, color);
            return;
        }
        var op = new DrawOp { kind = DrawOpKind.Rectangle, p0 = x, p1 = y, p2 = w, p3 = h, p4 = originX, p5 = originY, p6 = rotation, color = Pack(color) };
        var box = TurnedBox(x, y, w, h, originX, originY, rotation);
        Submit(op, ShapeCount.Rectangles, 1, 0f, SeenPixels(MathF.Abs(w * h), x - originX, y - originY, x - originX + w, y - originY + h, rotation), box);
    }

    public void DrawRoundedRect(RectF rect, float radius, Color color)
    {
        var op = new DrawOp { kind = DrawOpKind.RoundedRectangle, p0 = rect.x, p1 = rect.y, p2 = rect.width, p3 = rect.height, p4 = Roundness(rect, radius), color = Pack(color) };
        Submit(op, ShapeCount.RoundedRectangles, 1, radius, SeenPixels(rect.width * rect.height, rect.x, rect.y, rect.xMax, rect.yMax), rect);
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
        var op = new DrawOp
        {
            kind = DrawOpKind.RoundedOutline, p0 = inner.x, p1 = inner.y, p2 = inner.width, p3 = inner.height, p4 = Roundness(inner, innerRadius), p5 = thickness,
            color = Pack(color),
        };
        var pixels = SeenPixels(rect.width * rect.height - inner.width * inner.height, rect.x, rect.y, rect.xMax, rect.yMax);
        Submit(op, ShapeCount.RoundedOutlines, 1, thickness, pixels, rect);
    }

    public void DrawCircle(float cx, float cy, float radius, Color color) => DrawSector(cx, cy, radius, 0f, 360f, color);

    // raylib measures angles as we do: 0 along +x, growing clockwise on a y-down screen.
    public void DrawSector(float cx, float cy, float radius, float startAngle, float endAngle, Color color)
    {
        var share = MathF.Min(1f, MathF.Abs(endAngle - startAngle) / 360f);
        var op = new DrawOp { kind = DrawOpKind.Sector, p0 = cx, p1 = cy, p2 = radius, p3 = startAngle, p4 = endAngle, color = Pack(color) };
        var box = new RectF(cx - radius, cy - radius, 2f * radius, 2f * radius);
        Submit(op, ShapeCount.Sectors, 1, radius, SeenPixels(MathF.PI * radius * radius * share, cx - radius, cy - radius, cx + radius, cy + radius), box);
    }

    public void DrawLine(float x1, float y1, float x2, float y2, float thickness, Color color)
    {
        var area = Vector2.Distance(new Vector2(x1, y1), new Vector2(x2, y2)) * thickness;
        var (left, top, right, bottom) = (MathF.Min(x1, x2), MathF.Min(y1, y2), MathF.Max(x1, x2), MathF.Max(y1, y2));
        var op = new DrawOp { kind = DrawOpKind.Line, p0 = x1, p1 = y1, p2 = x2, p3 = y2, p4 = thickness, color = Pack(color) };
        var reach = MathF.Abs(thickness);
        var box = new RectF(left - reach, top - reach, right - left + 2f * reach, bottom - top + 2f * reach);
        Submit(op, ShapeCount.Lines, 1, thickness, SeenPixels(area, left, top, right, bottom), box);
    }

    public void DrawConvexPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var packed = Pack(color);
        // raylib culls triangles that are clockwise on screen: turn the fan to match the corners' order.
        var twiceArea = ClockwiseArea(points);
        var clockwise = twiceArea > 0f;
        Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var pixels = SeenPixels(MathF.Abs(twiceArea) / 2f, min.X, min.Y, max.X, max.Y);
        for (var i = 1; i < points.Length - 1; i++)
        {
            var (b, c) = clockwise ? (points[i + 1], points[i]) : (points[i], points[i + 1]);
            var op = new DrawOp { kind = DrawOpKind.Triangle, p0 = points[0].X, p1 = points[0].Y, p2 = b.X, p3 = b.Y, p4 = c.X, p5 = c.Y, color = packed };
            var low = Vector2.Min(points[0], Vector2.Min(b, c));
            var high = Vector2.Max(points[0], Vector2.Max(b, c));
            // The polygon is counted once, with its first triangle.
            Submit(op, ShapeCount.Polygons, i == 1 ? 1 : 0, 0f, i == 1 ? pixels : 0f, new RectF(low.X, low.Y, high.X - low.X, high.Y - low.Y));
        }
    }

    public void DrawTexture(TextureId texture, RectF source, RectF dest, Vector2 origin, float rotation, Color tint)
    {
        if (!texture.isValid || texture.value > _textures.Count)
        {
            if (_reportedTextures.Add(texture.value)) _log($"graphics: no texture {texture.value} to draw");
            return;
        }
        var op = new DrawOp
        {
            kind = DrawOpKind.Texture, p0 = source.x, p1 = source.y, p2 = source.width, p3 = source.height, p4 = dest.x, p5 = dest.y, p6 = dest.width, p7 = dest.height,
            p8 = origin.X, p9 = origin.Y, p10 = rotation, color = Pack(tint), texture = texture.value,
        };
        var pixels = SeenPixels(MathF.Abs(dest.width * dest.height),
            dest.x - origin.X, dest.y - origin.Y, dest.x - origin.X + dest.width, dest.y - origin.Y + dest.height, rotation);
        Submit(op, ShapeCount.Textures, 1, 0f, pixels, TurnedBox(dest.x, dest.y, dest.width, dest.height, origin.X, origin.Y, rotation));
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
        var packed = Pack(color);
        var step = TextLayout.LineStep(fontSize);
        var spacing = Spacing(fontSize);
        var line = 0;
        fixed (byte* bytes = _encoded)
        {
            for (var start = 0; start <= length; start = EncodedText.NextLine(_encoded, start), line++)
            {
                var position = new Vector2(x, y + line * step);
                var end = Array.IndexOf(_encoded, (byte)0, start);
                var letters = EncodedText.LetterCount(_encoded.AsSpan(start));
                if (letters == 0 || end <= start) continue;
                var size = Raylib.MeasureTextEx(_font, (sbyte*)bytes + start, fontSize, spacing);
                // A letter's picture may reach a little past its advance and the line's height.
                var reach = fontSize / 2f;
                var box = new RectF(position.X - reach, position.Y - reach, size.X + 2f * reach, size.Y + 2f * reach);
                var op = new DrawOp { kind = DrawOpKind.Text, p0 = position.X, p1 = position.Y, p2 = fontSize, p3 = spacing, color = packed };
                Submit(op, ShapeCount.Glyphs, letters, letters * fontSize, GlyphPixels(letters, position, fontSize), box, _encoded.AsSpan(start, end - start + 1));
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
        _clip = Snapped(left, top, right, bottom);
    }

    public void EndClip()
    {
        _clipping = false;
        if (_capturing || !_drawingInterface) _clip = _target;
        else ClipToPicture();
    }

    /// <summary>Shows the frame: the picture kept from the frame before with only what changed drawn again, where that
    /// costs less than drawing it all (see <see cref="KeptPicture"/>), else drawn whole, and kept when the frame was quiet.</summary>
    public void EndFrame()
    {
        _player.counts = default;
        Raylib.BeginDrawing();
        var windowArea = _target.width * _target.height;
        var comparable = FrameChanges.Find(_lastFrame, _frame, _changed);
        if (_placed.Length < _frame.count) _placed = new bool[Math.Max(_frame.count, 2 * _placed.Length)];
        TextureGrouping.Order(_frame, _placed.AsSpan(0, _frame.count));
        var whole = 0.0;
        for (var i = 0; i < _frame.count; i++) whole += _frame[i].pixels;
        if (comparable && _kept.Holds(_frame.width, _frame.height) && DrawOpPlayer.CostWithin(_frame, _changed) + windowArea + ChangedArea() < whole)
        {
            _kept.Restore(_player);
            _player.PlayInto(_letterbox, _target, _frame, _changed, whole: false);
            _kept.Keep(_player, _changed);
        }
        else
        {
            var keep = comparable && ChangedArea() < windowArea * KeptPicture.QuietShare && windowArea * KeptPicture.WorthKeeping < whole;
            _player.PlayInto(_letterbox, _target, _frame, _changed, whole: true);
            if (!keep || !_kept.KeepWhole(_player, _frame.width, _frame.height)) _kept.Forget();
        }
        Raylib.EndDrawing();
        lastFrameCounts = _player.counts;
        (_lastFrame, _frame) = (_frame, _lastFrame);
    }

    private float ChangedArea()
    {
        var area = 0f;
        foreach (var changed in _changed) area += changed.width * changed.height;
        return area;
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
        _kept.Dispose();
        if (!_fontIsBuiltIn) Raylib.UnloadFont(_font);
    }

    /// <summary>The built-in font needs raylib's own letter spacing; a TrueType font's advances already include it.</summary>
    private float Spacing(float fontSize) => _fontIsBuiltIn ? fontSize / builtInFontBaseSize : 0f;

    private void FinishCapture()
    {
        _player.End();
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
        var seenWidth = MathF.Min(reach.xMax, _worldArea.xMax) - MathF.Max(reach.x, _worldArea.x);
        var seenHeight = MathF.Min(reach.yMax, _worldArea.yMax) - MathF.Max(reach.y, _worldArea.y);
        var pixels = Math.Max(0f, seenWidth) * Math.Max(0f, seenHeight) * scale * scale;
        _clip = _target;
        var op = new DrawOp { kind = DrawOpKind.Rectangle, p0 = reach.x, p1 = reach.y, p2 = reach.width, p3 = reach.height, color = Pack(color) };
        Submit(op, ShapeCount.Rectangles, 1, 0f, pixels, reach);
        ClipToPicture();
    }

    private void ClipToPicture()
    {
        var picture = _letterbox.destination;
        _clip = Snapped(picture.x, picture.y, picture.xMax, picture.yMax);
    }

    /// <summary>A clip in whole pixels, out to the pixels the edges fall in.</summary>
    private static RectF Snapped(float left, float top, float right, float bottom)
    {
        var x = MathF.Floor(left);
        var y = MathF.Floor(top);
        return new RectF(x, y, MathF.Max(0f, MathF.Ceiling(right) - x), MathF.Max(0f, MathF.Ceiling(bottom) - y));
    }

    /// <summary>Draws the step at once into a screenshot's picture, else writes it down for the frame's end, under the
    /// clip of the moment, with what it adds to the frame's counts and the box (reference pixels) it can touch.</summary>
    private void Submit(DrawOp op, ShapeCount counted, int shapes, float sizeSum, float pixels, RectF box, ReadOnlySpan<byte> text = default)
    {
        op.clip = _clip;
        if (_capturing)
        {
            _player.Play(op, text, _target, count: false);
            return;
        }
        op.counted = counted;
        op.shapes = shapes;
        op.sizeSum = sizeSum;
        op.pixels = pixels;
        op.box = op.kind == DrawOpKind.Clear ? _clip : FrameChanges.Overlap(WindowBox(box), _clip);
        _frame.Add(op, text);
    }

    /// <summary>A box of reference pixels in window pixels, widened by the slack.</summary>
    private RectF WindowBox(RectF box)
    {
        var scale = _letterbox.scale;
        var left = MathF.Min(box.x, box.xMax) * scale + _letterbox.offsetX - BoxSlack;
        var top = MathF.Min(box.y, box.yMax) * scale + _letterbox.offsetY - BoxSlack;
        return new RectF(left, top, MathF.Abs(box.width) * scale + 2f * BoxSlack, MathF.Abs(box.height) * scale + 2f * BoxSlack);
    }

    /// <summary>The box around a rectangle placed with its origin at (x, y) and turned about it.</summary>
    private static RectF TurnedBox(float x, float y, float w, float h, float originX, float originY, float rotation)
    {
        if (rotation == 0f) return new RectF(MathF.Min(x - originX, x - originX + w), MathF.Min(y - originY, y - originY + h), MathF.Abs(w), MathF.Abs(h));
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        Span<Vector2> corners = [new(-originX, -originY), new(w - originX, -originY), new(w - originX, h - originY), new(-originX, h - originY)];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in corners)
        {
            var turned = new Vector2(x + corner.X * cos - corner.Y * sin, y + corner.X * sin + corner.Y * cos);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The window pixels a shape of this area (reference pixels) whose unturned box is given fills; a turned
    /// box is widened to the box around it. The share of the box outside what is drawn in (the world's area, or the
    /// picture for the interface) is taken off.</summary>
    private float SeenPixels(float area, float left, float top, float right, float bottom, float rotation = 0f)
    {
        if (rotation != 0f)
        {
            var centre = new Vector2((left + right) / 2f, (top + bottom) / 2f);
            var half = MathF.Sqrt((right - left) * (right - left) + (bottom - top) * (bottom - top)) / 2f;
            (left, top, right, bottom) = (centre.X - half, centre.Y - half, centre.X + half, centre.Y + half);
        }
        var boxArea = (right - left) * (bottom - top);
        if (!(boxArea > 0f)) return 0f;
        var seen = _drawingInterface ? Letterbox.picture : _worldArea;
        var seenWidth = MathF.Min(right, seen.xMax) - MathF.Max(left, seen.x);
        var seenHeight = MathF.Min(bottom, seen.yMax) - MathF.Max(top, seen.y);
        if (seenWidth <= 0f || seenHeight <= 0f) return 0f;
        var scale = _letterbox.scale;
        return area * (seenWidth * seenHeight / boxArea) * scale * scale;
    }

    /// <summary>Each letter as the quad of its line's height and its share of the line's width.</summary>
    private float GlyphPixels(int letters, Vector2 position, float fontSize)
    {
        var width = letters * fontSize * 0.55f;
        return SeenPixels(width * fontSize, position.X, position.Y, position.X + width, position.Y + fontSize);
    }

    private static uint Pack(Color c) => (uint)(c.R8 | (c.G8 << 8) | (c.B8 << 16) | (c.A8 << 24));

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
