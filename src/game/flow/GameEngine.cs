using System.Globalization;
using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine;
using Stairshot.Platform;
using Stairshot.World;
using Status = Stairshot.Flow.PlayerStatusHandler.Status;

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

    /// <summary>Written at the end of every player climb while the current enemy is alive.</summary>
    public const string EnemyAliveAfterClimbLine = "boss not dead, continue";

    /// <summary>Entrance of the level statistic.</summary>
    public const string LevelEntrance = "normal";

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

    protected override void Start()
    {
        SetUpScene();
        AppUtils.StatisticCoinsAndCardValue();
    }

    /// <summary>Builds the staircase, enables the first two stair colliders and shows the player.</summary>
    public void SetUpScene()
    {
        BuildStaircase();
        EnableStairCollider(0);
        EnableStairCollider(1);
        if (playerObject) playerObject!.SetActive(true);
        else Debug.Log("GameEngine.SetUpScene: no player object is set; no player appears");
    }

    /// <summary>The round began: the first enemy appears and the duel gets ready.</summary>
    public void OnBeginGame()
    {
        SpawnEnemy(0);
        EnemyReady();
    }

    /// <summary>An enemy stands ready: the player aims, the enemy's stair becomes solid, the shot bookkeeping is cleared.</summary>
    public void EnemyReady()
    {
        SetStatus(Status.aiming);
        MakeEnemyStairSolid();
        if (BulletsManager.instance) BulletsManager.instance!.ResetCheck();
        else Debug.Log("GameEngine.EnemyReady: no BulletsManager in the scene; the shot bookkeeping is not cleared");
    }

    /// <summary>The player fired.</summary>
    public void OnCharacterShot() => SetStatus(Status.shooting);

    /// <summary>One bullet hit the enemy's head or body: applies its damage and score.</summary>
    public void OnEnemyHit(Bullet bullet, bool headshot)
    {
        var doubling = headshot ? 1 : 0;
        var level = ExpLevelManager.level;
        DamageEnemy(bullet, GunDamage() << doubling, headshot);
        if (GameEventsCollection.instance) GameEventsCollection.instance!.IncreaseScore(level << doubling);
        else Debug.Log("GameEngine.OnEnemyHit: no GameEventsCollection in the scene; the hit scores nothing");
    }

    /// <summary>A volley touched nothing: the enemy shoots back.</summary>
    public void OnPlayerMiss()
    {
        SetStatus(Status.waitingDeath);
        if (Character.enemy is { } enemy) enemy.ShootPlayer();
        else Debug.Log("GameEngine.OnPlayerMiss: there is no enemy to shoot back");
    }

    /// <summary>A volley hit: completes the level, or moves the figures on and spawns the next enemy.</summary>
    public void OnPlayerCompletedShots()
    {
        // Once the boss is dead the level is over: a later report (a bullet of a turn that was
        // already decided) must neither spawn an enemy during the fade nor move the player.
        if (levelCompleted)
        {
            Debug.Log("GameEngine.OnPlayerCompletedShots: the level is already complete; the report changes nothing");
            return;
        }
        if (Character.enemy is not { } enemy)
        {
            Debug.Log("GameEngine.OnPlayerCompletedShots: there is no enemy; the turn does not advance");
            return;
        }
        if (enemy.isBoss && enemy.isDead())
        {
            AppUtils.Upload103(Constant.TOVEK_GAME_SUCCESS, LevelEntrance, Decimal(ExpLevelManager.level), "");
            OnLevelCompleted();
            return;
        }
        SetStatus(Status.standing);
        MoveEnemyOn(enemy);
        Climb(Character.player, "the player");
        TarvelGameManager.ContinuousFailureCounts = TarvelGameManager.NoFailureSinceHit;
    }

    /// <summary>The player's climb begins.</summary>
    public void OnPlayerClimbing()
    {
        if (StairsManager.instance) StairsManager.instance!.IncreaseStairsColorsByTick();
        else Debug.Log("GameEngine.OnPlayerClimbing: no StairsManager in the scene; the stair colours stay");
        if (PlayerGun.instance) PlayerGun.instance!.ResetGun();
        else Debug.Log("GameEngine.OnPlayerClimbing: no PlayerGun in the scene; no gun to put to rest");
        SetStatus(Status.climbing);
    }

    /// <summary>The player's climb ended: the next duel gets ready unless the level is over.</summary>
    public void OnPlayerFinishedClimbing()
    {
        if (levelCompleted) return;
        if (Character.enemy is not { } enemy)
        {
            Debug.Log("GameEngine.OnPlayerFinishedClimbing: there is no enemy; no duel gets ready");
            return;
        }
        if (!enemy.isDead())
        {
            Debug.Log(EnemyAliveAfterClimbLine);
            EnemyReady();
            return;
        }
        if (enemy.isBoss) return;
        EnemyReady();
    }

    /// <summary>The boss is dead: raises the level and starts the new-level sequence.</summary>
    public void OnLevelCompleted()
    {
        levelCompleted = true;
        if (SoundsManager.instance) SoundsManager.instance!.PlayCoinSound();
        if (GameEventsCollection.instance) GameEventsCollection.instance!.GameFinished(false);
        else Debug.Log("GameEngine.OnLevelCompleted: no GameEventsCollection in the scene; the next level does not load");
        ExpLevelManager.level = Saturating.Add(ExpLevelManager.level, 1);
    }

    /// <summary>A surviving boss climbs ahead of the player; a dead enemy is replaced; a living normal enemy stays.</summary>
    private static void MoveEnemyOn(Character enemy)
    {
        if (enemy.isDead()) SpawnEnemy(1);
        else if (enemy.isBoss) Climb(enemy, "the boss");
    }

    private static void Climb(Character? figure, string who)
    {
        if (figure?.movement is { } movement) movement.ClimbStairs();
        else Debug.Log($"GameEngine: {who} has no movement; it does not climb");
    }

    private static void SpawnEnemy(int moveFirst)
    {
        if (EnemySpawner.instance) EnemySpawner.instance!.SpawnEnemy(moveFirst);
        else Debug.Log("GameEngine: no EnemySpawner in the scene; no enemy is spawned");
    }

    private static void BuildStaircase()
    {
        if (StairsManager.spawner) StairsManager.spawner!.SpawnNewStair(StairsPerLevel);
        else Debug.Log("GameEngine.SetUpScene: no StairsSpawner in the scene; no stairs are built");
    }

    private static void EnableStairCollider(int index)
    {
        if (StairAt(index) is { } stair) stair.EnableCollider();
    }

    /// <summary>The stair the player climbs to next is the one the current enemy stands on.</summary>
    private static void MakeEnemyStairSolid()
    {
        if (Character.player?.movement is not { } movement)
        {
            Debug.Log("GameEngine.EnemyReady: no player figure with a movement; no stair is made solid");
            return;
        }
        if (StairAt(movement.currentStair) is not { } stair) return;
        stair.EnableCollider();
        PutOnOldStairsLayer(stair);
    }

    private static void PutOnOldStairsLayer(Stairs stair)
    {
        var layer = LayerMask.NameToLayer(OldStairsLayerName);
        if (!stair.collider) Debug.Log($"GameEngine.EnemyReady: stair '{stair.name}' has no collider to put on \"{OldStairsLayerName}\"");
        else if (layer < 0) Debug.Log($"GameEngine.EnemyReady: no physics layer is named \"{OldStairsLayerName}\"; stair '{stair.name}' keeps its layer");
        else stair.collider!.gameObject.layer = layer;
    }

    private static Stairs? StairAt(int index)
    {
        if (!StairsManager.instance)
        {
            Debug.Log($"GameEngine: no StairsManager in the scene; stair {index} is not there");
            return null;
        }
        var stairs = StairsManager.instance!.spawnedStairs;
        if (index >= 0 && index < stairs.Count && stairs[index]) return stairs[index];
        Debug.Log($"GameEngine: there is no stair {index} among the {stairs.Count} placed stairs");
        return null;
    }

    private static int GunDamage()
    {
        if (PlayerGun.instance && PlayerGun.instance!.shooter) return PlayerGun.instance.shooter!.bulletDamage;
        Debug.Log("GameEngine.OnEnemyHit: no gun with a shooter; the hit deals no damage");
        return 0;
    }

    private static void DamageEnemy(Bullet bullet, int damage, bool headshot)
    {
        if (CharacterHitsManager.instance) CharacterHitsManager.instance!.DamageEnemy(bullet, damage, headshot);
        else Debug.Log($"GameEngine.OnEnemyHit: no CharacterHitsManager in the scene; {damage} damage is not applied");
    }

    private static void SetStatus(Status status)
    {
        if (PlayerStatusHandler.instance) PlayerStatusHandler.instance!.ChangeStatus(status);
        else Debug.Log($"GameEngine: no PlayerStatusHandler in the scene; the status {status} is not set");
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
