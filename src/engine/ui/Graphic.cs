using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// Something an interface element shows. Its colour's alpha is multiplied by the canvas groups above
/// it; a button or slider whose target it is tints it by state. With raycastTarget it takes pointer
/// hits (and so blocks them from what lies beneath).
/// </summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;

    /// <summary>A selectable on another object that has this graphic as its target.</summary>
    internal Selectable? tintSource;

    /// <summary>The colour's alpha times the alphas of the canvas groups on this object and above.</summary>
    public float effectiveAlpha => color.a * CanvasGroup.AlphaAt(transform);

    public CanvasPlacement canvasPlacement => CanvasSpace.PlacementOf(transform);

    internal void Draw(IGraphics graphics, in CanvasPlacement placement, float groupAlpha)
    {
        var shown = Shown(groupAlpha);
        if (shown.a <= 0f) return;
        OnDraw(graphics, placement, shown);
    }

    /// <summary>The colour drawn this frame: tinted by state, its alpha times the groups' alpha.</summary>
    internal Color Shown(float groupAlpha)
    {
        var tinted = color * Tint();
        return tinted.WithAlpha(tinted.a * groupAlpha);
    }

    /// <summary>Draws the graphic where placement puts it, in the colour it shows this frame.</summary>
    protected abstract void OnDraw(IGraphics graphics, in CanvasPlacement placement, Color shown);

    private Color Tint()
    {
        var source = tintSource ?? GetComponent<Selectable>();
        return source is not null && ReferenceEquals(source.targetGraphic, this) ? source.currentTint : Color.white;
    }
}
