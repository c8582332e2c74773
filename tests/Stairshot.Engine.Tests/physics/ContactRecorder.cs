using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

/// <summary>Keeps every contact report its object receives and can act on each one.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<Collision2D> collisions = new();
    public Action<Collision2D>? onContact;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        collisions.Add(collision);
        onContact?.Invoke(collision);
    }
}
