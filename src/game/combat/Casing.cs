using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>
/// A spent casing thrown out of the gun at every bullet: it flies up and back, spinning, drops onto the stair and
/// stays there until the climb carries that stair out of the picture.
/// </summary>
public sealed class Casing : Behaviour
{
    /// <summary>World units below the bottom of the picture at which a casing is gone for good.</summary>
    public const float OutOfSightMargin = 0.5f;

    /// <summary>The casing's body.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The direction of the shot that threw it; the casing flies the other way.</summary>
    public Vector3 shot;

    protected override void Start() => Throw();

    protected override void Update()
    {
        if (Alive(Camera.main) is { } view && transform.position.Y < view.transform.position.Y - view.orthographicSize - OutOfSightMargin) Destroy(gameObject);
    }

    /// <summary>Up and back from the shot with a spin, by draws of the looks' own, so the casings change nothing the game draws.</summary>
    private void Throw()
    {
        if (!rigid)
        {
            Debug.Log($"Casing on '{name}': no rigid body; the casing is not thrown");
            return;
        }
        var back = shot.X > 0f ? -1f : 1f;
        rigid!.velocity = new Vector2(back * Rand.Look(0.8f, 1.6f), Rand.Look(2.2f, 3.2f));
        rigid.angularVelocity = -back * Rand.Look(540f, 900f);
    }
}
