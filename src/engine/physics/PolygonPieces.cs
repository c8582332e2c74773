using Stairshot.Engine.Core;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Cuts an outline into the convex, counter-clockwise pieces Aether can collide (at most
/// Settings.MaxPolygonVertices corners each). Concave outlines are cut exactly; an outline that
/// crosses itself is replaced by its convex hull, which the log reports.
/// </summary>
internal static class PolygonPieces
{
    /// <summary>Smaller outlines (square world units) count as having no area.</summary>
    public const float MinimumArea = 1e-6f;

    private const float CollinearTolerance = 0.001f;

    /// <summary>The pieces of outline; reported tells whether the log was told something about it.</summary>
    public static List<Vector2[]> Cut(IReadOnlyList<Vector2> outline, string owner, out bool reported)
    {
        reported = false;
        var vertices = new Vertices(outline.Count);
        foreach (var point in outline)
            if (PhysicsInput.IsFinite(point)) vertices.Add(point.ToAether());
        if (vertices.Count < outline.Count) Report(owner, "outline points that are not numbers were left out", ref reported);
        if (vertices.Count < 3 || MathF.Abs(vertices.GetSignedArea()) < MinimumArea)
        {
            Report(owner, "the outline needs at least three points around an area; the collider touches nothing", ref reported);
            return [];
        }
        vertices.ForceCounterClockWise();
        if (vertices.IsConvex() && vertices.Count <= Settings.MaxPolygonVertices) return [ToPoints(vertices)];
        if (!vertices.IsSimple())
        {
            Report(owner, "the outline crosses itself; its convex hull stands in for it", ref reported);
            vertices = GiftWrap.GetConvexHull(vertices);
        }
        return Partition(vertices, owner, ref reported);
    }

    private static List<Vector2[]> Partition(Vertices vertices, string owner, ref bool reported)
    {
        var parts = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit, true, CollinearTolerance);
        if (parts.Count == 0)
        {
            Report(owner, "the outline could not be cut into convex pieces; the collider touches nothing", ref reported);
            return [];
        }
        return parts.Select(ToPoints).ToList();
    }

    private static void Report(string owner, string message, ref bool reported)
    {
        Debug.Log($"{owner}: {message}");
        reported = true;
    }

    private static Vector2[] ToPoints(Vertices vertices) => vertices.Select(v => v.ToNumerics()).ToArray();
}
