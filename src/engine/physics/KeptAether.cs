using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;

namespace Stairshot.Engine;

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
}
