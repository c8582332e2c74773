namespace Stairshot.Engine.Physics;

/// <summary>How a 3D body takes a force or torque: over the next physics step, or at once.</summary>
public enum ForceMode
{
    Force,
    Impulse,
}
