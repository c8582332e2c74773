using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>Places stairs on top of the staircase, alternating right and left and mirroring every second one.</summary>
public sealed class StairsSpawner : Behaviour
{
    /// <summary>x of stairs placed on a left turn: the first stair and every second one after it.</summary>
    public float XPositionLeft = 1f;

    /// <summary>x of the other stairs.</summary>
    public float XPositionRight = -1f;

    /// <summary>y at which the next stair is placed: the top of the stair placed last.</summary>
    public float lastYposition = -3.1f;

    /// <summary>The stair placed last.</summary>
    public Stairs? lastSpawnedStair;

    /// <summary>Which side the next stair takes; flips at every placement.</summary>
    public bool directionTrigger;

    /// <summary>Places val stairs on top of the staircase; nothing for val of 0 or less.</summary>
    public void SpawnNewStair(int val) => throw new NotImplementedException();
}
