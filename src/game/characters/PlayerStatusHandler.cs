using Stairshot.Engine.Core;

namespace Stairshot.Characters;

/// <summary>Holds the player's status, which the gun, the aim display and the climb consult before they act.</summary>
public sealed class PlayerStatusHandler : Behaviour
{
    /// <summary>What the player is doing; dead is never entered.</summary>
    public enum Status
    {
        standing = 0,
        climbing = 1,
        aiming = 2,
        shooting = 3,
        waitingDeath = 4,
        dead = 5,
    }

    /// <summary>The status holder of the loaded scene.</summary>
    public static PlayerStatusHandler instance => RequiredSceneService<PlayerStatusHandler>();

    /// <summary>The player's status; standing when the scene loads.</summary>
    public Status status = Status.standing;


    protected override void Awake() => RegisterWithScene<PlayerStatusHandler>();

    /// <summary>Sets the player's status.</summary>
    public void ChangeStatus(Status stat) => status = stat;
}
