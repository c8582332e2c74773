using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>One droplet of a blood splash.</summary>
public sealed class SingleParticle : Behaviour
{
    /// <summary>Strongest impulse that throws a droplet.</summary>
    public const float ThrowStrength = 6f;

    /// <summary>The impulse along the hit added to every throw, so the drops burst out the way the shot went.</summary>
    public const float AlongHit = 4f;

    /// <summary>The small upward impulse added to every throw.</summary>
    public static readonly Vector2 Lift = new(0f, 1f);

    /// <summary>The droplet's body.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The droplet's picture, tinted with the splash colour.</summary>
    public SpriteRenderer? sprite;

    protected override void Start()
    {
        if (IsAlive(sprite)) sprite.color = SplashColor.Current();
    }

    /// <summary>Once this far below the bottom of the view a droplet is switched off: the view never goes back
    /// down during a level, so it would only keep falling unseen until its splash is removed.</summary>
    public const float OutOfViewMargin = 1f;

    protected override void Update()
    {
        if (Alive(Camera.main) is not { } view) return;
        var bottom = view.transform.position.Y - view.orthographicSize - OutOfViewMargin;
        if (transform.position.Y < bottom) gameObject.SetActive(false);
    }

    /// <summary>Throws the droplet in a random direction with a small lift.</summary>
    public void AddForce() => AddForce(Vector2.Zero);

    /// <summary>Throws the droplet in a random direction, pushed along the hit (a unit vector, or zero) and lifted a little.</summary>
    public void AddForce(Vector2 along)
    {
        if (!IsAlive(rigid))
        {
            Debug.Log($"SingleParticle on '{name}': no rigid body; the droplet stays");
            return;
        }
        var throwing = RandomDirection.OnUnitSphere() * ThrowStrength;
        rigid.AddForce(new Vector2(throwing.X, throwing.Y) + along * AlongHit, ForceMode2D.Impulse);
        rigid.AddForce(Lift, ForceMode2D.Impulse);
    }
}
