using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Flow;

namespace Stairshot.Combat;

/// <summary>A coin thrown out of a killed enemy; it credits one coin the moment it comes into play.</summary>
public sealed class Coin : Behaviour
{
    /// <summary>Seconds a coin stays in the picture.</summary>
    public const float Lifetime = 3f;

    /// <summary>The coin's body.</summary>
    public Rigidbody2D? rigid;

    protected override void Start()
    {
        Throw();
        Destroy(gameObject, Lifetime);
        Credit();
    }

    private void Credit()
    {
        if (GameEventsCollection.instance is { } events) events.GetCoin(1);
        else Debug.Log($"Coin on '{name}': no GameEventsCollection in the scene; the coin is not credited");
    }

    /// <summary>Up by 3 to 6, sideways by up to 3 either way.</summary>
    private void Throw()
    {
        if (!rigid)
        {
            Debug.Log($"Coin on '{name}': no rigid body; the coin is not thrown");
            return;
        }
        rigid!.AddForce(new Vector2(0f, Rand.Range(3f, 6f)), ForceMode2D.Impulse);
        rigid.AddForce(new Vector2(Rand.Range(-3f, 3f), 0f), ForceMode2D.Impulse);
    }
}
