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

    /// <summary>The index of the last top-level child that covers the whole picture opaquely, or -1.</summary>
    internal int LastCover() => CanvasPainter.LastCover(CanvasNode.Top(this, drawn: true));

    /// <summary>Draws the top-level children from first on: what a cover at first leaves to be seen of this canvas.</summary>
    internal void DrawTreeFrom(IGraphics graphics, int first) => CanvasPainter.PaintChildren(graphics, CanvasNode.Top(this, drawn: true), first);

    /// <summary>The top-most graphic under a canvas point that takes pointer hits, or null.</summary>
    internal Graphic? Raycast(Vector2 point) => CanvasHitTest.TopmostAt(CanvasNode.Top(this), point);
}
