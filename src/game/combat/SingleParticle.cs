using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>One droplet of a blood splash.</summary>
public sealed class SingleParticle : Behaviour
{
    /// <summary>The droplet's body.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The droplet's picture, tinted with the splash colour.</summary>
    public SpriteRenderer? sprite;

    /// <summary>Throws the droplet in a random direction with a small lift.</summary>
    public void AddForce() => throw new NotImplementedException();
}
