namespace Stairshot.Engine.Physics;

/// <summary>Force: spread over the next physics step. Impulse: an immediate change of momentum.</summary>
public enum ForceMode2D
{
    Force,
    Impulse,
}
