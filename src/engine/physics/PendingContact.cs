using System.Numerics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Stairshot.Engine;

/// <summary>A first touch seen during a step, waiting to be reported to both sides once the step is over.</summary>
internal sealed class PendingContact
{
    private readonly Collider2D _a;
    private readonly Collider2D _b;
    private readonly Vector2 _normalFromAToB;
    private readonly Vector2[] _points;
    private readonly Vector2 _velocityOfBFromA;

    private PendingContact(Collider2D a, Collider2D b, Vector2 normalFromAToB, Vector2[] points, Vector2 velocityOfBFromA)
    {
        _a = a;
        _b = b;
        _normalFromAToB = normalFromAToB;
        _points = points;
        _velocityOfBFromA = velocityOfBFromA;
    }

    /// <summary>Reads the contact while Aether still holds it; nothing is changed.</summary>
    public static PendingContact Capture(Contact contact, Collider2D a, Collider2D b)
    {
        contact.GetWorldManifold(out var normal, out var worldPoints);
        var points = new Vector2[contact.Manifold.PointCount];
        for (var i = 0; i < points.Length; i++) points[i] = worldPoints[i].ToNumerics();
        var velocity = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
        return new PendingContact(a, b, normal.ToNumerics(), points, velocity.ToNumerics());
    }

    /// <summary>Sends OnCollisionEnter2D to A's side, then to B's side, skipping a side that has left the world meanwhile.</summary>
    public void Deliver()
    {
        Report(_a, _b, -_normalFromAToB, _velocityOfBFromA);
        Report(_b, _a, _normalFromAToB, -_velocityOfBFromA);
    }

    private void Report(Collider2D receiver, Collider2D other, Vector2 normal, Vector2 relativeVelocity)
    {
        if (!receiver.isTouchable || !other.isTouchable) return;
        var contacts = new ContactPoint2D[_points.Length];
        for (var i = 0; i < contacts.Length; i++) contacts[i] = new ContactPoint2D(_points[i], normal);
        var collision = new Collision2D(other, receiver, contacts, relativeVelocity);
        var owner = receiver.gameObject;
        SendTo(owner, collision);
        var body = receiver.attachedRigidbody;
        if (body is not null && !ReferenceEquals(body.gameObject, owner)) SendTo(body.gameObject, collision);
    }

    private static void SendTo(GameObject target, Collision2D collision)
    {
        var engine = Engine.current;
        foreach (var behaviour in target.GetComponents<Behaviour>())
        {
            if (behaviour.destroyed) continue;
            try { behaviour.OnCollisionEnter2D(collision); }
            catch (Exception e) when (!engine.rethrowExceptions)
            {
                engine.log.Write($"exception in {behaviour.GetType().Name}.OnCollisionEnter2D of '{target.name}': {e}");
            }
        }
    }
}
