using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>Cuts the drawing and pointer hits of the object's children to its rectangle (its bounds when turned).</summary>
public sealed class RectMask2D : Component, IChildClipper
{
    RectF IChildClipper.ChildClip(in CanvasPlacement own) => own.bounds;
}
