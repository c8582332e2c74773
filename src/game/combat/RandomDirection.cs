using System.Numerics;
using Stairshot.Engine.Clocks;

namespace Stairshot.Combat;

/// <summary>Random unit vectors for effects that scatter in every direction.</summary>
internal static class RandomDirection
{
    /// <summary>A unit vector drawn uniformly over the sphere (uniform height, uniform turn around the axis).</summary>
    public static Vector3 OnUnitSphere()
    {
        var z = Rand.Range(-1f, 1f);
        var turn = Rand.Range(0f, 2f * MathF.PI);
        var ring = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(turn), ring * MathF.Sin(turn), z);
    }
}
