using System.Numerics;

namespace Stairshot.Engine.Physics;

/// <summary>One point where two colliders touch, in world units; the normal points from the other collider towards this one.</summary>
public readonly record struct ContactPoint2D(Vector2 point, Vector2 normal);
