using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// Lines of text in the interface font, placed in the element's rectangle by alignment. Lines break
/// at '\n' and, with wordWrap, between words at the rectangle's width; text may run past the
/// rectangle. An outline or a drop shadow (colours with alpha above 0) keeps it readable over busy
/// pictures. Scale enlarges the text; a turn moves the lines but does not tilt the letters.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>An opaque outline is the letters drawn again at the four corners around them: where a stroke is at least
    /// twice as thick as the outline is wide (bold letters at the sizes outlined), two corners side by side already
    /// cover what a copy straight above, below or beside would.</summary>
    private static readonly Vector2[] CornerDirections = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    /// <summary>A see-through outline (a label fading) takes the eight points around, whose overlaps darken its edge as
    /// they always have.</summary>
    private static readonly Vector2[] AroundDirections =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly TextLines _lines = new();
    private readonly NumberCharacters _digits = new();
    private ShownText _shown = new();

    public int fontSize = 32;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wordWrap;
    public Color outlineColor = Color.clear;
    public float outlineWidth = 2f;
    public Color shadowColor = Color.clear;
    public Vector2 shadowOffset = new(2f, 3f);

    public string text
    {
        get => _shown.Text(_digits);
        set
        {
            if (_shown.SetText(value)) _lines.MakeRoom(text.Length);
        }
    }

    /// <summary>Shows prefix, the number in plain decimal digits, and suffix. A number shown every frame costs nothing
    /// while it stays the same, and when it changes its digits are written into characters the text keeps, not a string.</summary>
    public void ShowNumber(int value, string prefix = "", string suffix = "") => _shown.ShowNumber(NumberShown.Whole(value, prefix, suffix));

    /// <summary>Shows prefix, the number in the format of the culture, and suffix, written like a whole number
    /// into characters the text keeps.</summary>
    public void ShowNumber(float value, string format, IFormatProvider culture, string prefix = "", string suffix = "")
        => _shown.ShowNumber(NumberShown.Real(value, format, culture, prefix, suffix));

    /// <summary>What is shown: the text, or the number's characters.</summary>
    private ReadOnlySpan<char> characters => _shown.Characters(_digits);

    /// <summary>Width of the widest line, without wrapping.</summary>
    public float preferredWidth => EngineRuntime.current.graphics.MeasureText(characters, size).X;

    /// <summary>Height of all lines, without wrapping.</summary>
    public float preferredHeight => characters.IsEmpty ? 0f : TextLayout.Height(TextLayout.LineCount(characters), size);

    private int size => Math.Max(1, fontSize);

    /// <summary>The canvas rectangle its lines cover as they are laid out now, which may run past the element's own; empty text covers nothing.</summary>
    public RectF drawnBounds
    {
        get
        {
            var placement = canvasPlacement;
            var rect = placement.rect;
            if (characters.IsEmpty)
            {
                var centre = placement.ToCanvas(rect.center);
                return new RectF(centre.X, centre.Y, 0f, 0f);
            }
            _lines.Update(EngineRuntime.current.graphics, characters, size, wordWrap ? rect.width : float.PositiveInfinity);
            var column = (int)alignment % 3;
            var row = (int)alignment / 3;
            var height = TextLayout.Height(_lines.count, size);
            var top = rect.y + (rect.height - height) * row / 2f;
            float left = float.PositiveInfinity, right = float.NegativeInfinity;
            for (var i = 0; i < _lines.count; i++)
            {
                var lineLeft = rect.x + (rect.width - _lines.Width(i)) * column / 2f;
                left = MathF.Min(left, lineLeft);
                right = MathF.Max(right, lineLeft + _lines.Width(i));
            }
            var a = placement.ToCanvas(new Vector2(left, top));
            var b = placement.ToCanvas(new Vector2(right, top + height));
            return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    protected override void OnDraw(IGraphics graphics, in CanvasPlacement placement, Color shown)
    {
        if (characters.IsEmpty) return;
        var rect = placement.rect;
        var zoom = MathF.Abs(placement.scale.Y);
        if (zoom <= 0f) return;
        _lines.Update(graphics, characters, size, wordWrap ? rect.width : float.PositiveInfinity);
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var top = rect.y + (rect.height - TextLayout.Height(_lines.count, size)) * row / 2f;
        for (var i = 0; i < _lines.count; i++)
        {
            var left = rect.x + (rect.width - _lines.Width(i)) * column / 2f;
            var corner = placement.ToCanvas(new Vector2(left, top + i * TextLayout.LineStep(size)));
            DrawLine(graphics, _lines.Line(i), corner, zoom, shown);
        }
    }

    private void DrawLine(IGraphics graphics, ReadOnlySpan<char> line, Vector2 corner, float zoom, Color shown)
    {
        var drawnSize = size * zoom;
        var outlined = outlineColor.a > 0f && outlineWidth > 0f;
        if (shadowColor.a > 0f && !(outlined && OutlineHidesShadow(shown)))
        {
            var at = corner + shadowOffset * zoom;
            graphics.DrawText(line, at.X, at.Y, drawnSize, shadowColor.WithAlpha(shadowColor.a * shown.a));
        }
        if (outlined)
        {
            var outline = outlineColor.WithAlpha(outlineColor.a * shown.a);
            foreach (var direction in outline.a >= 1f ? CornerDirections : AroundDirections)
            {
                var at = corner + direction * (outlineWidth * zoom);
                graphics.DrawText(line, at.X, at.Y, drawnSize, outline);
            }
        }
        graphics.DrawText(line, corner.X, corner.Y, drawnSize, shown);
    }

    /// <summary>An opaque outline at least as wide as the shadow is offset covers all of the shadow.</summary>
    private bool OutlineHidesShadow(Color shown)
        => outlineColor.a * shown.a >= 1f && MathF.Abs(shadowOffset.X) <= outlineWidth && MathF.Abs(shadowOffset.Y) <= outlineWidth;
}
