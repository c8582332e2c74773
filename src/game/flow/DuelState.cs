namespace Stairshot.Flow;

/// <summary>Where the duel stands, as <see cref="GameEngine"/> moves it on.</summary>
public enum DuelState
{
    /// <summary>An enemy is on its way (sliding in, or a boss being announced): the gun is held.</summary>
    waitingForEnemy,
    aiming,
    shooting,
    /// <summary>The volley is decided; its outcome is being applied.</summary>
    resolving,
    climbing,
}
