using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// The polygons that fixtures are made from. Aether copies the polygon into every fixture it makes,
/// so the polygon is only a pattern, and making one allocates; colliders built again and again with
/// the same outline (bullets, coins, droplets, steps) are served the pattern made the first time.
/// Fixtures of a pattern that removed colliders left behind are kept with it for the next collider of
/// that shape. Outlines seen once too often are let go all together, with their fixtures.
/// </summary>
internal sealed class ShapePrototypes
{
    private const int Capacity = 256;

    private readonly List<(AetherVector2[] outline, float density, PolygonShape shape)> _known = new();
    private readonly Dictionary<PolygonShape, Stack<Fixture>> _leftBehind = new(ReferenceEqualityComparer.Instance);
    private readonly SweepProxies _proxies;

    public ShapePrototypes(SweepProxies proxies) => _proxies = proxies;

    /// <summary>The polygon with this outline (counter-clockwise, in its body's frame); null when the outline has too little area to touch anything.</summary>
    public PolygonShape? For(ReadOnlySpan<AetherVector2> outline, float density)
    {
        foreach (var (known, knownDensity, shape) in _known)
            if (knownDensity == density && IsSameRing(outline, known)) return shape;
        var vertices = new Vertices(outline.Length);
        foreach (var point in outline) vertices.Add(point);
        if (vertices.GetSignedArea() < PolygonPieces.MinimumArea) return null;
        if (_known.Count == Capacity) LetAllGo();
        var made = new PolygonShape(vertices, density);
        _known.Add((outline.ToArray(), density, made));
        // The sweep's view of the shape is made with it (mostly while a scene is built), not at the first sweep against it in play.
        _proxies.For(made);
        return made;
    }

    /// <summary>Keeps a fixture, out of any body, that a removed collider made from pattern (it let go of its owner when
    /// it was taken off its body).</summary>
    public void KeepLeftBehind(Fixture fixture, PolygonShape pattern)
    {
        if (fixture.Body is not null || !IsKnown(pattern)) return;
        if (!_leftBehind.TryGetValue(pattern, out var kept)) _leftBehind[pattern] = kept = new Stack<Fixture>();
        kept.Push(fixture);
    }

    /// <summary>A fixture of pattern that a removed collider left behind; null when there is none.</summary>
    public Fixture? TakeLeftBehind(PolygonShape pattern)
        => _leftBehind.TryGetValue(pattern, out var kept) && kept.TryPop(out var fixture) ? fixture : null;

    private bool IsKnown(PolygonShape pattern)
    {
        foreach (var known in _known)
            if (ReferenceEquals(known.shape, pattern)) return true;
        return false;
    }

    private void LetAllGo()
    {
        _known.Clear();
        _leftBehind.Clear();
    }

    /// <summary>
    /// The same corners in the same turning order, whichever corner comes first: a mirrored box reversed to
    /// turn counter-clockwise again starts at another corner. Aether walks the corners from the same one
    /// however they are given, so both outlines make the same polygon.
    /// </summary>
    private static bool IsSameRing(ReadOnlySpan<AetherVector2> outline, AetherVector2[] known)
    {
        var count = known.Length;
        if (outline.Length != count) return false;
        if (count == 0) return true;
        var shift = Array.IndexOf(known, outline[0]);
        if (shift < 0) return false;
        for (var i = 1; i < count; i++)
            if (outline[i] != known[(i + shift) % count]) return false;
        return true;
    }
}
