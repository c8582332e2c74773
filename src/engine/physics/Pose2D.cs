using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>
/// Where a transform stands in the 2D world: its position and the angle (radians, counter-clockwise)
/// of its up axis. The up axis is used because a negative x scale (mirroring), on the object or on
/// a parent, flips the right axis but leaves the up axis turning the way the picture turns.
/// </summary>
internal readonly record struct Pose2D(Vector2 position, float angle)
{
    public static Pose2D Of(Transform transform)
    {
        var m = transform.localToWorldMatrix;
        return new Pose2D(new Vector2(m.M41, m.M42), MathF.Atan2(-m.M21, m.M22));
    }

    /// <summary>The transform's local-to-world mapping seen from above: scale, mirroring, rotation and position in x and y.</summary>
    public static Matrix3x2 WorldAffine(Transform transform)
    {
        var m = transform.localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>-1 when the parents mirror the transform (an odd number of flipped axes), else 1.</summary>
    public static float ParentMirrorSign(Transform transform)
    {
        if (transform.parent is null) return 1f;
        return WorldAffine(transform.parent).GetDeterminant() < 0f ? -1f : 1f;
    }

    /// <summary>Maps world points into this pose's frame.</summary>
    public Matrix3x2 worldToLocal => Matrix3x2.CreateTranslation(-position) * Matrix3x2.CreateRotation(-angle);
}
