using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>A coin thrown out of a killed enemy; it credits one coin the moment it comes into play.</summary>
public sealed class Coin : Behaviour
{
    /// <summary>The coin's body.</summary>
    public Rigidbody2D? rigid;
}
