using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Aether's views of polygons for its time-of-impact test. Making one allocates, and a round sweeps
/// the same few outlines (bullets, steps, heads, bodies) over and over, so each distinct outline is
/// made once and served again. Outlines seen once too often are let go all together.
/// </summary>
internal sealed class SweepProxies
{
    private const int Capacity = 256;

    private readonly List<(AetherVector2[] outline, float radius, DistanceProxy proxy)> _known = new();

    public DistanceProxy For(PolygonShape shape)
    {
        foreach (var (outline, radius, proxy) in _known)
            if (radius == shape.Radius && Matches(outline, shape)) return proxy;
        if (_known.Count == Capacity) _known.Clear();
        var made = new DistanceProxy(shape, 0);
        _known.Add((shape.Vertices.ToArray(), shape.Radius, made));
        return made;
    }

    private static bool Matches(AetherVector2[] outline, PolygonShape shape)
    {
        var vertices = shape.Vertices;
        if (outline.Length != vertices.Count) return false;
        for (var i = 0; i < outline.Length; i++)
            if (outline[i] != vertices[i]) return false;
        return true;
    }
}
