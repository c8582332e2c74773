using System.Numerics;

namespace Stairshot.Engine;

/// <summary>The report of a first touch, as seen from one of the two colliders.</summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] _contacts;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, ContactPoint2D[] contacts, Vector2 relativeVelocity)
    {
        this.collider = collider;
        this.otherCollider = otherCollider;
        rigidbody = collider.attachedRigidbody;
        _contacts = contacts;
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

    public int contactCount => _contacts.Length;

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint2D[] contacts => (ContactPoint2D[])_contacts.Clone();

    public ContactPoint2D GetContact(int index)
    {
        if (index >= 0 && index < _contacts.Length) return _contacts[index];
        Debug.Log($"Collision2D.GetContact: no contact {index} between '{otherCollider.gameObject.name}' and '{gameObject.name}' (it has {_contacts.Length}); gave an empty contact");
        return default;
    }
}
