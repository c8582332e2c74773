using System.Numerics;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Text in the world, drawn upright at the object's position. characterSize is the font size in
/// world units (0.5 is 64 reference pixels under the default camera), multiplied by the object's
/// vertical scale; mirroring and rotation leave the text readable. anchor is the point of the
/// text's box placed on the position, as a share of its size from the bottom-left: (0.5, 0.5) centres it.
/// </summary>
public sealed class TextMesh : Renderer
{
    /// <summary>Smaller text than this many pixels cannot be read.</summary>
    private const float MinimumFontPixels = 1f;

    private readonly NumberCharacters _digits = new();
    private ShownText _shown = new();

    public float characterSize = 0.5f;
    public Vector2 anchor = Sprite.Centre;
    public Color color = Color.white;

    public string text
    {
        get => _shown.Text(_digits);
        set => _shown.SetText(value);
    }

    /// <summary>Shows prefix and the number in plain decimal digits, written into characters the text keeps rather
    /// than a new string.</summary>
    public void ShowNumber(int value, string prefix = "") => _shown.ShowNumber(NumberShown.Whole(value, prefix));

    internal override void Draw(IGraphics graphics, WorldView view)
    {
        var shown = _shown.Characters(_digits);
        if (shown.IsEmpty || color.a <= 0f) return;
        var map = ScreenMapping.Of(transform, view);
        var fontSize = characterSize * map.yAxis.Length();
        if (!(fontSize >= MinimumFontPixels) || !float.IsFinite(fontSize)) return;
        var box = graphics.MeasureText(shown, fontSize);
        var topLeft = map.origin - new Vector2(anchor.X * box.X, (1f - anchor.Y) * box.Y);
        if (ScreenMapping.IsOffScreen(graphics.worldArea, topLeft, topLeft + box)) return;
        graphics.DrawText(shown, topLeft.X, topLeft.Y, fontSize, color);
    }
}
