/*
 * Holds a first touch as values copied out of Aether's contact, so that game code hears of it only
 * after the step. ContactBook calls Capture while the step runs and Deliver once it is over.
 * Deliver turns the one record into two mirrored Collision2D reports, and SendTo passes each to
 * the behaviours of the receiving object and of its rigidbody's object. Handlers may change the
 * world between calls, so the colliders are checked again along the way.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Stairshot.Engine.Physics;

/// <summary>A first touch seen during a step, waiting to be reported to both sides once the step is over.</summary>
internal readonly struct PendingContact
{
    private readonly Collider2D _a;
    private readonly Collider2D _b;
    private readonly int _lifeOfA;
    private readonly int _lifeOfB;
    private readonly Vector2 _normalFromAToB;
    private readonly Vector2 _firstPoint;
    private readonly Vector2 _secondPoint;
    private readonly int _pointCount;
    private readonly Vector2 _velocityOfBFromA;

    private PendingContact(Collider2D a, Collider2D b, Vector2 normalFromAToB, Vector2 firstPoint, Vector2 secondPoint, int pointCount, Vector2 velocityOfBFromA)
    {
        _a = a;
        _b = b;
        // The counts as they stand at the touch; isCurrent compares them later, so a collider that
        // went off and came back no longer matches.
        _lifeOfA = a.life;
        _lifeOfB = b.life;
        _normalFromAToB = normalFromAToB;
        _firstPoint = firstPoint;
        _secondPoint = secondPoint;
        _pointCount = pointCount;
        _velocityOfBFromA = velocityOfBFromA;
    }

    /// <summary>Reads the contact while Aether still holds it; nothing is changed.</summary>
    public static PendingContact Capture(Contact contact, Collider2D a, Collider2D b)
    {
        contact.GetWorldManifold(out var normal, out var worldPoints);
        var count = Math.Min(contact.Manifold.PointCount, 2);
        // A missing point is stored as zero; Report slices by the count, so it never reaches a
        // handler.
        var first = count > 0 ? worldPoints[0].ToNumerics() : Vector2.Zero;
        var second = count > 1 ? worldPoints[1].ToNumerics() : Vector2.Zero;
        // B's velocity minus A's: with A at (3, 0) and B at (-1, 0) this is (-4, 0).
        var velocity = contact.FixtureB.Body.LinearVelocity - contact.FixtureA.Body.LinearVelocity;
        return new PendingContact(a, b, normal.ToNumerics(), first, second, count, velocity.ToNumerics());
    }

    /// <summary>
    /// Sends OnCollisionEnter2D to A's side, then to B's side, skipping a side that has left the world
    /// meanwhile, even if it has come back since. The receivers list is scratch space, reused from
    /// report to report.
    /// </summary>
    public void Deliver(List<Behaviour> receivers)
    {
        if (!isCurrent) return;
        // The normal must point towards the receiver, so A gets it negated and B as stored; the
        // velocity flips the other way.
        Report(_a, _b, -_normalFromAToB, _velocityOfBFromA, receivers);
        // A's handlers may have switched either collider off.
        if (!isCurrent) return;
        Report(_b, _a, _normalFromAToB, -_velocityOfBFromA, receivers);
    }

    private bool isCurrent => _a.life == _lifeOfA && _b.life == _lifeOfB;

    private void Report(Collider2D receiver, Collider2D other, Vector2 normal, Vector2 relativeVelocity, List<Behaviour> receivers)
    {
        if (!receiver.isTouchable || !other.isTouchable) return;
        Span<ContactPoint2D> contacts = [new(_firstPoint, normal), new(_secondPoint, normal)];
        var collision = new Collision2D(other, receiver, contacts[.._pointCount], relativeVelocity);
        var owner = receiver.gameObject;
        SendTo(owner, collision, receivers);
        var body = receiver.attachedRigidbody;
        // A rigidbody on another object hears of the touch too; on the same object it would hear
        // twice.
        if (body is not null && !ReferenceEquals(body.gameObject, owner)) SendTo(body.gameObject, collision, receivers);
    }

    private static void SendTo(GameObject target, Collision2D collision, List<Behaviour> receivers)
    {
        var engine = EngineRuntime.current;
        receivers.Clear();
        var components = target.components;
        // Copied first, since a handler may add or remove components during the loop.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour && !behaviour.destroyed) receivers.Add(behaviour);
        foreach (var behaviour in receivers)
        {
            // An earlier handler may have destroyed this one.
            if (behaviour.destroyed) continue;
            try { behaviour.OnCollisionEnter2D(collision); }
            catch (Exception e) when (!engine.rethrowExceptions)
            {
                engine.log.Write($"exception in {behaviour.GetType().Name}.OnCollisionEnter2D of '{target.name}': {e}");
            }
        }
        receivers.Clear();
    }
}
