using Stairshot.Combat;
using Stairshot.Engine;

namespace Stairshot.Flow;

/// <summary>
/// The hub of a duel: every participant reports here, and each report is answered with the next
/// step (status, damage and score, return fire, climbing, the next enemy or the level's end).
/// </summary>
public sealed class GameEngine : Behaviour
{
    /// <summary>Number of stairs built for a level.</summary>
    public const int StairsPerLevel = 30;

    /// <summary>Physics layer given to the stair the current enemy stands on.</summary>
    public const string OldStairsLayerName = "OldStairs";

    /// <summary>The engine of the loaded scene.</summary>
    public static GameEngine? instance;

    /// <summary>The player figure; inactive until the stairs are built.</summary>
    public GameObject? playerObject;

    /// <summary>The coin a killed enemy drops.</summary>
    public Template? coin;

    /// <summary>True once the boss of this level is dead.</summary>
    public bool levelCompleted;

    static GameEngine() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Builds the staircase, enables the first two stair colliders and shows the player.</summary>
    public void SetUpScene() => throw new NotImplementedException();

    /// <summary>The round began: the first enemy appears and the duel gets ready.</summary>
    public void OnBeginGame() => throw new NotImplementedException();

    /// <summary>An enemy stands ready: the player aims, the enemy's stair becomes solid, the shot bookkeeping is cleared.</summary>
    public void EnemyReady() => throw new NotImplementedException();

    /// <summary>The player fired.</summary>
    public void OnCharacterShot() => throw new NotImplementedException();

    /// <summary>One bullet hit the enemy's head or body: applies its damage and score.</summary>
    public void OnEnemyHit(Bullet bullet, bool headshot) => throw new NotImplementedException();

    /// <summary>A volley touched nothing: the enemy shoots back.</summary>
    public void OnPlayerMiss() => throw new NotImplementedException();

    /// <summary>A volley hit: completes the level, or moves the figures on and spawns the next enemy.</summary>
    public void OnPlayerCompletedShots() => throw new NotImplementedException();

    /// <summary>The player's climb begins.</summary>
    public void OnPlayerClimbing() => throw new NotImplementedException();

    /// <summary>The player's climb ended: the next duel gets ready unless the level is over.</summary>
    public void OnPlayerFinishedClimbing() => throw new NotImplementedException();

    /// <summary>The boss is dead: raises the level and starts the new-level sequence.</summary>
    public void OnLevelCompleted() => throw new NotImplementedException();
}
