using Stairshot.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Keeps count of the touching shapes of every pair of colliders (a collider may be several convex
/// shapes) so that a pair is reported once when it first touches and again only after it has come
/// apart. Aether calls in here during its step; reports wait until the step is over. A pair that a
/// sweep found to be a body's first touch of the step is reported before that step's other touches.
/// </summary>
internal sealed class ContactBook
{
    // Sized for a busy round (as Aether is, see PhysicsWorld2D.MakeRoomAhead), so a new high of touches grows nothing in play.
    private const int FirstTouchesInAStep = 64;
    private readonly Dictionary<long, int> _touchingShapes = new(PhysicsWorld2D.RoomMadeAhead);
    private readonly List<long> _sweptFirst = new(FirstTouchesInAStep);
    private readonly List<Behaviour> _receivers = new();
    private List<PendingContact> _begun = new(FirstTouchesInAStep);
    private List<PendingContact> _delivering = new(FirstTouchesInAStep);
    private int _sweptFirstBegun;

    /// <summary>Before a step: a swept body will first touch this pair.</summary>
    public void ExpectFirst(Collider2D a, Collider2D b) => _sweptFirst.Add(PairKey(a, b));

    public bool OnBegin(Contact contact)
    {
        if (!TryGetPair(contact, out var a, out var b)) return true;
        var key = PairKey(a, b);
        _touchingShapes.TryGetValue(key, out var count);
        _touchingShapes[key] = count + 1;
        if (count == 0) Note(PendingContact.Capture(contact, a, b), key);
        return true;
    }

    public void OnEnd(Contact contact)
    {
        if (!TryGetPair(contact, out var a, out var b)) return;
        var key = PairKey(a, b);
        if (!_touchingShapes.TryGetValue(key, out var count)) return;
        if (count > 1) _touchingShapes[key] = count - 1;
        else _touchingShapes.Remove(key);
    }

    /// <summary>Reports the first touches of the step just taken; game code may change the world meanwhile.</summary>
    public void Deliver()
    {
        _sweptFirst.Clear();
        _sweptFirstBegun = 0;
        if (_begun.Count == 0) return;
        (_begun, _delivering) = (_delivering, _begun);
        foreach (var pending in _delivering) pending.Deliver(_receivers);
        _delivering.Clear();
    }

    public void Clear()
    {
        _touchingShapes.Clear();
        _begun.Clear();
        _sweptFirst.Clear();
        _sweptFirstBegun = 0;
    }

    private void Note(PendingContact pending, long key)
    {
        if (!_sweptFirst.Contains(key)) _begun.Add(pending);
        else _begun.Insert(_sweptFirstBegun++, pending);
    }

    /// <summary>Triggers take part in no reports.</summary>
    private static bool TryGetPair(Contact contact, out Collider2D a, out Collider2D b)
    {
        a = (contact.FixtureA.Tag as Collider2D)!;
        b = (contact.FixtureB.Tag as Collider2D)!;
        return a is not null && b is not null && !contact.FixtureA.IsSensor && !contact.FixtureB.IsSensor;
    }

    private static long PairKey(Collider2D a, Collider2D b)
    {
        var (low, high) = a.id < b.id ? (a.id, b.id) : (b.id, a.id);
        return ((long)low << 32) | (uint)high;
    }
}
