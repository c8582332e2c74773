using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// The top of an interface tree, drawn over the world at the 720x1280 reference size: its object
/// covers the whole picture, origin top left, y down. Canvases draw in order of sortingOrder (the
/// highest on top, and first to be hit by the pointer); within one, parents draw before children
/// and siblings in order, so later elements cover earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortingOrder;

    // Where the cover found last sits in the tree, a child index a level; kept so that looking for it makes nothing.
    private readonly List<int> _coverPath = new();

    public int sortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder == value) return;
            _sortingOrder = value;
            if (running) EngineRuntime.current.rendering.OrderChanged();
        }
    }

    private protected override void OnEnableInternal() => EngineRuntime.current.rendering.Add(this);
    private protected override void OnDisableInternal() => EngineRuntime.current.rendering.Remove(this);

    internal void DrawTree(IGraphics graphics) => CanvasPainter.Paint(graphics, CanvasNode.Top(this, drawn: true));

    /// <summary>Whether something in the tree covers the whole picture opaquely; the last such is kept for <see cref="DrawTreeFromCover"/>.</summary>
    internal bool FindCover() => CanvasPainter.FindCover(CanvasNode.Top(this, drawn: true), _coverPath);

    /// <summary>Draws what the cover found last leaves to be seen of this canvas: the cover and all drawn after it.</summary>
    internal void DrawTreeFromCover(IGraphics graphics) => CanvasPainter.PaintFromCover(graphics, CanvasNode.Top(this, drawn: true), _coverPath);

    /// <summary>The top-most graphic under a canvas point that takes pointer hits, or null.</summary>
    internal Graphic? Raycast(Vector2 point) => CanvasHitTest.TopmostAt(CanvasNode.Top(this), point);
}
