using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.UI;

/// <summary>
/// Where an interface element lies this frame: its rectangle in its own space (relative to its pivot,
/// y down) and the matrix that takes its own space to canvas pixels (720x1280, origin top left).
/// </summary>
public readonly struct CanvasPlacement
{
    private const float Tolerance = 1e-5f;
    private const float RadiansToDegrees = 180f / MathF.PI;

    public readonly Matrix3x2 toCanvas;
    public readonly RectF rect;

    public CanvasPlacement(Matrix3x2 toCanvas, RectF rect)
    {
        this.toCanvas = toCanvas;
        this.rect = rect;
    }

    /// <summary>The canvas point of the element's pivot.</summary>
    public Vector2 origin => toCanvas.Translation;

    public Vector2 ToCanvas(Vector2 local) => Vector2.Transform(local, toCanvas);

    /// <summary>False when the element is squashed to nothing (a scale of 0), so no point maps back.</summary>
    public bool TryToLocal(Vector2 canvasPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(toCanvas, out var inverse))
        {
            local = default;
            return false;
        }
        local = Vector2.Transform(canvasPoint, inverse);
        return true;
    }

    public bool Contains(Vector2 canvasPoint) => TryToLocal(canvasPoint, out var local) && rect.Contains(local.X, local.Y);

    /// <summary>Top-left, top-right, bottom-right, bottom-left corners of the rectangle, in canvas pixels.</summary>
    public void GetCorners(Span<Vector2> corners) => GetCorners(rect, corners);

    public void GetCorners(RectF localRect, Span<Vector2> corners)
    {
        corners[0] = ToCanvas(new Vector2(localRect.x, localRect.y));
        corners[1] = ToCanvas(new Vector2(localRect.xMax, localRect.y));
        corners[2] = ToCanvas(new Vector2(localRect.xMax, localRect.yMax));
        corners[3] = ToCanvas(new Vector2(localRect.x, localRect.yMax));
    }

    /// <summary>The axis-aligned canvas rectangle around the element (its rectangle when not turned).</summary>
    public RectF bounds => BoundsOf(rect);

    public RectF BoundsOf(RectF localRect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetCorners(localRect, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Neither turned nor mirrored nor skewed: a local rectangle maps to a canvas rectangle.</summary>
    public bool isAxisAligned => MathF.Abs(toCanvas.M12) < Tolerance && MathF.Abs(toCanvas.M21) < Tolerance && toCanvas.M11 > 0f && toCanvas.M22 > 0f;

    /// <summary>A pure turn and scale, possibly mirrored along x, without skew.</summary>
    public bool isUnskewed
    {
        get
        {
            var s = scale;
            var dot = toCanvas.M11 * toCanvas.M21 + toCanvas.M12 * toCanvas.M22;
            return MathF.Abs(dot) <= Tolerance * MathF.Abs(s.X * s.Y);
        }
    }

    public bool isMirrored => toCanvas.GetDeterminant() < 0f;

    /// <summary>Scale along the element's own axes; negative x when mirrored.</summary>
    public Vector2 scale
    {
        get
        {
            var sx = MathF.Sqrt(toCanvas.M11 * toCanvas.M11 + toCanvas.M12 * toCanvas.M12);
            var sy = MathF.Sqrt(toCanvas.M21 * toCanvas.M21 + toCanvas.M22 * toCanvas.M22);
            return new Vector2(isMirrored ? -sx : sx, sy);
        }
    }

    /// <summary>Turn of the element on screen, in degrees clockwise.</summary>
    public float rotation
    {
        get
        {
            var sign = isMirrored ? -1f : 1f;
            return MathF.Atan2(sign * toCanvas.M12, sign * toCanvas.M11) * RadiansToDegrees;
        }
    }
}
