using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>A muzzle flash; mirrors itself on the right half of the screen.</summary>
public sealed class GunShotParticle : Behaviour
{
}
