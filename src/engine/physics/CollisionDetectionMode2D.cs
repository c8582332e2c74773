namespace Stairshot.Engine.Physics;

/// <summary>Continuous bodies are swept along their path each step, so fast ones cannot tunnel through thin or moving bodies.</summary>
public enum CollisionDetectionMode2D
{
    Discrete,
    Continuous,
}
