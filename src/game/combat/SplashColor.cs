using System.Numerics;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>The colour and the direction a blood splash takes when it starts: the ones the bullet bookkeeping set last.</summary>
internal static class SplashColor
{
    /// <summary>The current splash colour.</summary>
    public static Color Current() => BulletsManager.instance.currentBloodColor;

    /// <summary>The way the hit of the splash went, as a unit vector in the picture's plane; zero when unknown.</summary>
    public static Vector2 HitDirection()
    {
        var hit = BulletsManager.instance.currentHitDirection;
        var flat = new Vector2(hit.X, hit.Y);
        return flat.LengthSquared() > 1e-12f ? Vector2.Normalize(flat) : Vector2.Zero;
    }
}
