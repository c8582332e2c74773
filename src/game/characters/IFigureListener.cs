using Stairshot.Engine.Core;

namespace Stairshot.Characters;

/// <summary>What the figures report to the owner of the round, which registers itself under this with the scene.</summary>
public interface IFigureListener
{
    /// <summary>The listener of the loaded scene.</summary>
    static IFigureListener ofScene => Component.RequiredSceneService<IFigureListener>();

    /// <summary>A figure slides in, or a boss is announced.</summary>
    void OnEnemyArriving();

    /// <summary>A figure stands on its stair.</summary>
    void OnEnemyArrived();

    /// <summary>The boss's announcement ended.</summary>
    void OnBossAnnounced();

    /// <summary>The player's climb begins.</summary>
    void OnPlayerClimbing();

    /// <summary>The player's climb ended.</summary>
    void OnPlayerFinishedClimbing();

    /// <summary>The enemy's return fire reached the player.</summary>
    void OnPlayerShot();
}
