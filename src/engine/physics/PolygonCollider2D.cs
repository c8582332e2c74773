using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>
/// A shape given by its outline, in the object's own units (plus the offset). Any simple outline
/// works: concave ones and ones with many corners are cut into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline, in either winding; a copy is kept. A unit square until set.</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value is null)
            {
                Debug.Log($"{describe}: points set to nothing; the outline is left empty");
                _points = [];
            }
            else _points = (Vector2[])value.Clone();
            ShapeChanged();
        }
    }

    private protected override List<Vector2[]> BuildLocalPieces(List<Vector2[]>? last)
        => EngineRuntime.current.physics.outlines.For(_points, offset, this);
}
