using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>A component that limits the drawing and the pointer hits of its object's children to a rectangle.</summary>
internal interface IChildClipper
{
    /// <summary>The canvas rectangle the children are cut to, given where the clipper's own object lies.</summary>
    RectF ChildClip(in CanvasPlacement own);
}
