using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>A muzzle flash; mirrors itself on the right half of the screen.</summary>
public sealed class GunShotParticle : Behaviour
{
    protected override void Start()
    {
        if (transform.position.X <= 0f) return;
        var scale = transform.localScale;
        transform.localScale = scale with { X = -scale.X };
    }
}
