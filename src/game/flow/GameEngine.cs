using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.World;
using Status = Stairshot.Flow.PlayerStatusHandler.Status;

namespace Stairshot.Flow;

/// <summary>
/// The owner of the duel: every participant reports here and asks here for the next step, and only
/// this class moves the duel on (the player's status, the gun's hold, damage and score, return fire,
/// climbing, the next enemy or the level's end). One turn, read top to bottom:
/// an enemy arrives (<see cref="OnEnemyArriving"/>, <see cref="OnEnemyArrived"/>, for a boss
/// <see cref="OnBossAnnounced"/>) and <see cref="EnemyReady"/> lets the player aim; the tap fires
/// (<see cref="OnCharacterShot"/>); each hitting bullet deals its damage and score
/// (<see cref="OnEnemyHit"/>); the volley is decided once (<see cref="OnVolleySettled"/>): a miss lets
/// the enemy shoot back (<see cref="OnPlayerMiss"/>, then <see cref="OnPlayerSurvivedReturnFire"/>), a
/// hit completes the level or moves the figures on (<see cref="OnPlayerCompletedShots"/>); the climb
/// (<see cref="OnPlayerClimbing"/>, <see cref="OnPlayerFinishedClimbing"/>) leads to the next
/// <see cref="EnemyReady"/>.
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
    public static GameEngine? instance => SceneService<GameEngine>();

    /// <summary>The player figure; inactive until the stairs are built.</summary>
    public GameObject? playerObject;

    /// <summary>The coin a killed enemy drops.</summary>
    public Template? coin;

    /// <summary>True once the boss of this level is dead.</summary>
    public bool levelCompleted;

    /// <summary>Where the duel stands; only this class moves it on.</summary>
    public DuelState duel { get; private set; } = DuelState.waitingForEnemy;


    protected override void Awake() => RegisterWithScene<GameEngine>();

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
        if (Alive(playerObject) is { } player) player.SetActive(true);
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
        duel = DuelState.aiming;
        SetStatus(Status.aiming);
        KeepStaircaseAhead();
        MakeEnemyStairSolid();
        BulletsManager.instance?.ResetCheck();
    }

    /// <summary>A figure slides in (or a boss is announced): the gun is held until it stands ready.</summary>
    public void OnEnemyArriving()
    {
        if (duel != DuelState.climbing) duel = DuelState.waitingForEnemy;
        HoldGun(true);
    }

    /// <summary>A figure stands on its stair; a boss still being announced keeps the gun held.</summary>
    public void OnEnemyArrived()
    {
        // The announcement frees the gun: a shot fired before then would be cut short by the duel it begins.
        if (!BossSign.AnyAnnouncing()) HoldGun(false);
    }

    /// <summary>The boss's announcement ended: the duel gets ready and the gun is free.</summary>
    public void OnBossAnnounced()
    {
        EnemyReady();
        HoldGun(false);
    }

    /// <summary>The player fired.</summary>
    public void OnCharacterShot()
    {
        duel = DuelState.shooting;
        SetStatus(Status.shooting);
    }

    /// <summary>One bullet hit the enemy's head or body: applies its damage and score; true when this hit killed.</summary>
    public bool OnEnemyHit(Bullet bullet, bool headshot)
    {
        var level = ExpLevelManager.level;
        var aliveBefore = Character.enemy is { } target && !target.isDead();
        DamageEnemy(bullet, Saturating.Doubled(GunDamage(), headshot), headshot);
        GameEventsCollection.instance?.IncreaseScore(Saturating.Doubled(level, headshot));
        return aliveBefore && Character.enemy is { } hit && hit.isDead();
    }

    /// <summary>The volley is decided, once: a hit moves the duel on, a miss lets the enemy shoot back.</summary>
    public void OnVolleySettled(VolleyResult result)
    {
        duel = DuelState.resolving;
        if (result.hit) OnPlayerCompletedShots();
        else OnPlayerMiss();
    }

    /// <summary>The player lived through the enemy's shot: the same enemy is faced again.</summary>
    public void OnPlayerSurvivedReturnFire() => ResumeAiming();

    /// <summary>The player took one more chance: the same enemy is faced again.</summary>
    public void OnPlayerRevived() => ResumeAiming();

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
            AppUtils.Upload103(Constant.TOVEK_GAME_SUCCESS, LevelEntrance, DecimalText.Of(ExpLevelManager.level), "");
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
        StairsManager.instance?.IncreaseStairsColorsByTick(Alive(Alive(Character.player)?.movement)?.currentStair ?? 0);
        PlayerGun.instance?.ResetGun();
        duel = DuelState.climbing;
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

    /// <summary>The boss is dead: raises the level, credits the boss's coins and starts the new-level sequence.
    /// The level and its coins go to disk in one write, so a game stopped at any moment has both or neither.</summary>
    public void OnLevelCompleted()
    {
        levelCompleted = true;
        SoundsManager.instance?.PlayCoinSound();
        SoundsManager.instance?.PlayLevelUpSound();
        GameEventsCollection.instance?.GameFinished(false);
        ExpLevelManager.level = Saturating.Add(ExpLevelManager.level, 1);
        CreditBossCoins();
        PlayerPrefs.Save();
    }

    private static void CreditBossCoins()
    {
        if (GameEventsCollection.instance is not { } events)
        {
            Debug.Log("GameEngine.OnLevelCompleted: no GameEventsCollection in the scene; the boss's coins are not credited");
            return;
        }
        for (var i = 0; i < CharacterHitsManager.BossCoins; i++) events.GetCoin(1);
    }

    /// <summary>A surviving boss climbs ahead of the player; a dead enemy is replaced; a living normal enemy stays.</summary>
    private static void MoveEnemyOn(Character enemy)
    {
        if (enemy.isDead()) SpawnEnemy(1);
        else if (enemy.isBoss) Climb(enemy, "the boss");
    }

    private static void Climb(Character? figure, string who)
    {
        if (Alive(Alive(figure)?.movement) is { } movement) movement.ClimbStairs();
        else Debug.Log($"GameEngine: {who} has no movement; it does not climb");
    }

    private static void SpawnEnemy(int moveFirst)
    {
        if (EnemySpawner.instance is { } enemySpawner) enemySpawner.SpawnEnemy(moveFirst);
        else Debug.Log("GameEngine: no EnemySpawner in the scene; no enemy is spawned");
    }

    private static void BuildStaircase()
    {
        if (Alive(StairsManager.spawner) is { } spawner) spawner.SpawnNewStair(StairsPerLevel);
        else Debug.Log("GameEngine.SetUpScene: no StairsSpawner in the scene; no stairs are built");
    }

    private static void EnableStairCollider(int index)
    {
        if (Alive(StairAt(index)) is { } stair) stair.EnableCollider();
    }

    private static void KeepStaircaseAhead()
    {
        if (Alive(StairsManager.spawner) is { } spawner && Alive(Alive(Character.player)?.movement) is { } movement)
            spawner.BuildAhead(movement.currentStair);
    }

    /// <summary>The stair the player climbs to next is the one the current enemy stands on.</summary>
    private static void MakeEnemyStairSolid()
    {
        if (Alive(Alive(Character.player)?.movement) is not { } movement)
        {
            Debug.Log("GameEngine.EnemyReady: no player figure with a movement; no stair is made solid");
            return;
        }
        if (Alive(StairAt(movement.currentStair)) is not { } stair) return;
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
        if (Alive(PlayerGun.instance?.shooter) is { } shooter) return shooter.bulletDamage;
        Debug.Log("GameEngine.OnEnemyHit: no gun with a shooter; the hit deals no damage");
        return 0;
    }

    private static void DamageEnemy(Bullet bullet, int damage, bool headshot)
    {
        if (CharacterHitsManager.instance is { } characterHitsManager) characterHitsManager.DamageEnemy(bullet, damage, headshot);
        else Debug.Log($"GameEngine.OnEnemyHit: no CharacterHitsManager in the scene; {damage} damage is not applied");
    }

    private void ResumeAiming()
    {
        duel = DuelState.aiming;
        SetStatus(Status.aiming);
        PlayerGun.instance?.ResetGun();
    }

    private static void HoldGun(bool held)
    {
        if (PlayerGun.instance is { } gun) gun.isEnemyReady = !held;
    }

    private static void SetStatus(Status status)
    {
        PlayerStatusHandler.instance?.ChangeStatus(status);
    }
}
