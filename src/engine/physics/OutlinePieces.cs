using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// The convex pieces of the outlines cut so far, shared by every polygon collider with the same outline
/// (offset included): cutting allocates, and a game builds many colliders from the same few outlines
/// (its stairs) again at every scene load. The pieces are only read. An outline whose cut the log speaks
/// of is cut, and reported, for each collider that has it. Outlines seen once too often are let go all together.
/// </summary>
internal sealed class OutlinePieces
{
    private const int Capacity = 64;

    private readonly List<(Vector2[] outline, List<Vector2[]> pieces)> _known = new();

    /// <summary>The pieces of points shifted by offset, for owner.</summary>
    public List<Vector2[]> For(Vector2[] points, Vector2 offset, Collider2D owner)
    {
        foreach (var (outline, pieces) in _known)
            if (IsSame(points, offset, outline)) return pieces;
        var shifted = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) shifted[i] = points[i] + offset;
        var cut = PolygonPieces.Cut(shifted, owner.describe, out var reported);
        if (reported) return cut;
        if (_known.Count == Capacity) _known.Clear();
        _known.Add((shifted, cut));
        return cut;
    }

    private static bool IsSame(Vector2[] points, Vector2 offset, Vector2[] outline)
    {
        if (points.Length != outline.Length) return false;
        for (var i = 0; i < points.Length; i++)
            if (points[i] + offset != outline[i]) return false;
        return true;
    }
}
