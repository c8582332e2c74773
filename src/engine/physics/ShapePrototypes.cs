using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stairshot.Engine;

/// <summary>
/// The polygons that fixtures are made from. Aether copies the polygon into every fixture it makes,
/// so the polygon is only a pattern, and making one allocates; colliders built again and again with
/// the same outline (bullets, coins, droplets, steps) are served the pattern made the first time.
/// Outlines seen once too often are let go all together.
/// </summary>
internal sealed class ShapePrototypes
{
    private const int Capacity = 256;

    private readonly List<(AetherVector2[] outline, float density, PolygonShape shape)> _known = new();

    /// <summary>The polygon with this outline (counter-clockwise, in its body's frame); null when the outline has too little area to touch anything.</summary>
    public PolygonShape? For(ReadOnlySpan<AetherVector2> outline, float density)
    {
        foreach (var (known, knownDensity, shape) in _known)
            if (knownDensity == density && outline.SequenceEqual(known)) return shape;
        var vertices = new Vertices(outline.Length);
        foreach (var point in outline) vertices.Add(point);
        if (vertices.GetSignedArea() < PolygonPieces.MinimumArea) return null;
        if (_known.Count == Capacity) _known.Clear();
        var made = new PolygonShape(vertices, density);
        _known.Add((outline.ToArray(), density, made));
        return made;
    }
}
