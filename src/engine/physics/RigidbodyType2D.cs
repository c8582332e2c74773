namespace Stairshot.Engine.Physics;

/// <summary>How a 2D body moves: by forces and contacts, only by its velocity and transform, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic,
    Kinematic,
    Static,
}
