using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>
/// The report of a first touch, as seen from one of the two colliders. A value: a report kept after
/// the call stays as it was, and making one costs no garbage.
/// </summary>
public readonly struct Collision2D
{
    /// <summary>Two shapes of Aether touch at one or two points.</summary>
    private const int MaxContacts = 2;

    private readonly ContactPoint2D _first;
    private readonly ContactPoint2D _second;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, ReadOnlySpan<ContactPoint2D> contacts, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        rigidbody = collider.attachedRigidbody;
        contactCount = Math.Min(contacts.Length, MaxContacts);
        if (contactCount > 0) _first = contacts[0];
        if (contactCount > 1) _second = contacts[1];
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider2D collider { get; }

    /// <summary>The collider of the receiving object.</summary>
    public Collider2D otherCollider { get; }

    /// <summary>The other collider's rigidbody; null for a collider that stands on its own.</summary>
    public Rigidbody2D? rigidbody { get; }

    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;

    /// <summary>The velocity of the other body relative to the receiving one, just before they met.</summary>
    public Vector2 relativeVelocity { get; }

    public int contactCount { get; }

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint2D[] contacts
    {
        get
        {
            var copy = new ContactPoint2D[contactCount];
            for (var i = 0; i < copy.Length; i++) copy[i] = ContactAt(i);
            return copy;
        }
    }

    public ContactPoint2D GetContact(int index)
    {
        if (index >= 0 && index < contactCount) return ContactAt(index);
        Debug.Log($"Collision2D.GetContact: no contact {index} between '{otherCollider.gameObject.name}' and '{gameObject.name}' (it has {contactCount}); gave an empty contact");
        return default;
    }

    private ContactPoint2D ContactAt(int index) => index == 0 ? _first : _second;
}
