using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>Where a ray met a collider: the point on its outline, the outline's normal there, and the distance from the ray's origin.</summary>
public readonly record struct RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
{
    public GameObject gameObject => collider.gameObject;
}
