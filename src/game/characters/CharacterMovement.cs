using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Characters;

/// <summary>A figure's place on the staircase and its climb over the step points of the next stair.</summary>
public sealed class CharacterMovement : Behaviour
{
    /// <summary>The figure's own character, taken when the figure first becomes active.</summary>
    public Character? currentChar;

    /// <summary>Index of the stair the player climbs to next, or the stair an enemy stands on.</summary>
    public int currentStair = 1;

    /// <summary>A climb is running.</summary>
    public bool isClimbing;

    /// <summary>Height of the hop above each step point, in world units.</summary>
    public readonly float jumpHeight = 0.7f;

    /// <summary>Duration of each half of a hop, in seconds.</summary>
    public readonly float jumpTime = 0.1f;

    /// <summary>Starts the climb unless one runs, or the player is not standing.</summary>
    public void ClimbStairs() => throw new NotImplementedException();

    /// <summary>Mirrors the figure.</summary>
    public void FlipCharacter() => throw new NotImplementedException();

    /// <summary>The climb: hops over the step points of the next stair and lands on it.</summary>
    public IEnumerator ClimbRoutine() => throw new NotImplementedException();
}
