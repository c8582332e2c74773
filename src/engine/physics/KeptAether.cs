using Stairshot.Engine.Core;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine.Physics;

/// <summary>
/// What a rigidbody or collider keeps of Aether from one time it is switched on to the next: its body,
/// the fixtures taken off it, its shape pieces, and how often it was switched off. Held in a field set only by the
/// constructor, so that a reused copy put back as built keeps it too.
/// </summary>
internal sealed class KeptAether
{
    /// <summary>The body, out of the world while its owner is off.</summary>
    public BodyLink? body;

    /// <summary>Fixtures taken off a body, each with the pattern its shape was copied from.</summary>
    public List<(Fixture fixture, PolygonShape pattern)>? spares;

    /// <summary>A collider's shape pieces in its own space, as last built.</summary>
    public List<Vector2[]>? pieces;

    /// <summary>Counts the times the owner was switched off.</summary>
    public int life;

    /// <summary>
    /// The owner is removed for good: its body and the fixtures kept off it go to the world, for the next
    /// rigidbody or collider that needs a body or a fixture of the same shape. One of a reused copy keeps
    /// them for the copy's next life.
    /// </summary>
    public void LeaveBehind(Component owner)
    {
        if (IsInReusableCopy(owner)) return;
        var world = EngineRuntime.current.physics;
        if (spares is not null)
            foreach (var (fixture, pattern) in spares) world.shapes.KeepLeftBehind(fixture, pattern);
        if (body is not null) world.KeepLeftBehind(body);
        spares = null;
        body = null;
    }

    private static bool IsInReusableCopy(Component owner)
    {
        for (var t = owner.transform; t is not null; t = t.parent)
            if (t.gameObject.reusableCopy is { } copy && copy.Contains(owner)) return true;
        return false;
    }
}
