using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Storage;
using Stairshot.Platform;
using Stairshot.Progress;
using Stairshot.World;
using GameState = Stairshot.Flow.TarvelGameManager.GameState;
using Status = Stairshot.Characters.PlayerStatusHandler.Status;

namespace Stairshot.Flow;

/// <summary>
/// The owner of the round: every participant reports here and asks here for the next step, and only this class
/// moves the round on (the game state, the round's start and end, the player's status, the one state of the duel,
/// which the gun and the climb consult; the gun's hold and its shots, damage, score and coins, return fire and the
/// player's death, climbing, the next enemy, the failures in a row and the level's end). One turn, read top to
/// bottom: an enemy arrives (<see cref="OnEnemyArriving"/>, <see cref="OnEnemyArrived"/>, for a boss
/// <see cref="OnBossAnnounced"/>) and <see cref="EnemyReady"/> lets the player aim; the play surface hands down each
/// frame of play (<see cref="OnPlayFrame"/>), in which the gun swings and a press fires it
/// (<see cref="OnCharacterShot"/>); each bullet that reaches the enemy is reported once
/// (<see cref="OnBulletHitEnemy"/>), deals its damage and score (<see cref="OnEnemyHit"/>) and may decide the volley
/// (<see cref="OnVolleySettled"/>, which a bullet that ends elsewhere reports itself): a miss lets the enemy shoot back
/// (<see cref="OnPlayerMiss"/>, then <see cref="OnPlayerSurvivedReturnFire"/>), a hit completes the level or moves the
/// figures on (<see cref="OnPlayerCompletedShots"/>); the climb (<see cref="OnPlayerClimbing"/>,
/// <see cref="OnPlayerFinishedClimbing"/>) leads to the next <see cref="EnemyReady"/>.
/// </summary>
public sealed class GameEngine : Behaviour, IFigureListener, IVolleyListener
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
    public static GameEngine instance => RequiredSceneService<GameEngine>();

    /// <summary>The player figure; inactive until the stairs are built.</summary>
    public GameObject? playerObject;

    /// <summary>True once the boss of this level is dead.</summary>
    public bool levelCompleted;

    /// <summary>The state of the game; menu when the scene loads.</summary>
    public GameState gameState = GameState.menu;

    /// <summary>Set when the player declines one more chance; cleared at every round start. Nothing limits the offer by it.</summary>
    public bool oneMoreChanceUsed;

    /// <summary>True once the round has finished in this scene.</summary>
    public bool roundFinished;

    /// <summary>The player's last life point is gone; the interface offers one more chance.</summary>
    public event Action? playerDied;

    protected override void Awake()
    {
        RegisterWithScene<GameEngine>();
        RegisterWithScene<IFigureListener>();
        RegisterWithScene<IVolleyListener>();
    }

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

    /// <summary>Begins a round: clears the score if asked, counts the game, shows the in-game screen, the first duel begins and the host hears of it.</summary>
    public void BeginRound()
    {
        ResetRound(ScoreHandler.resetScore, true);
        ScoreHandler.resetScore = false;
        TarvelGameManager.numberOfGames = Saturating.Add(TarvelGameManager.numberOfGames, 1);
        IRoundScreens.ofScene.ShowInGameGUI();
        gameState = GameState.game;
        OnBeginGame();
        AppUtils.onRoundStart();
        AppUtils.Upload103(Constant.TOVEK_GAME_CLICK, TarvelGameManager.RoundEntrance, LevelText(), "");
    }

    /// <summary>Clears the round's state: the one-more-chance flag and, when asked, the score.</summary>
    public void ResetRound(bool resetScore, bool resetOneMoreChance)
    {
        if (resetOneMoreChance) oneMoreChanceUsed = false;
        if (resetScore) ScoreHandler.instance.reset();
    }

    /// <summary>Ends the round: the state becomes gameover at once, the game-over screen follows after delay seconds.</summary>
    public void EndRound(float delay)
    {
        gameState = GameState.gameover;
        TarvelGameManager.instance.ShowGameOverAfter(delay);
        AppUtils.onRoundOver();
        CountFailure();
        AppUtils.showRoundOverInterstitialAd();
        AppUtils.Upload103(Constant.TOVEK_GAME_FAILURE, TarvelGameManager.RoundEntrance, LevelText(), FailureRemake());
    }

    /// <summary>Ends the round once per scene: a death leads to the game over, otherwise the next level.</summary>
    public void FinishRound(bool isDeath)
    {
        if (roundFinished) return;
        roundFinished = true;
        if (isDeath)
        {
            EndRound(1f);
            return;
        }
        RunState.current.isFromOldLevel = true;
        GameEventsCollection.instance.NewLevel();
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
        KeepStaircaseAhead();
        MakeEnemyStairSolid();
        BulletsManager.instance.ResetCheck();
    }

    /// <summary>A figure slides in (or a boss is announced): the gun is held until it stands ready.</summary>
    public void OnEnemyArriving()
    {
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

    /// <summary>
    /// A frame of play that no screen holds, with or without a press: while the player aims at an enemy that stands
    /// ready, the gun keeps swinging and a press fires it.
    /// </summary>
    public void OnPlayFrame(bool pressed)
    {
        if (PlayerStatusHandler.instance.status != Status.aiming || PlayerGun.instance is not { isEnemyReady: true } gun) return;
        gun.KeepSwinging();
        if (pressed) Fire(gun);
    }

    /// <summary>The player fired.</summary>
    public void OnCharacterShot()
    {
        SetStatus(Status.shooting);
    }

    /// <summary>
    /// A bullet reached the enemy: its damage and score apply, the bookkeeping shows the hit, the volley is settled
    /// if this hit decided it, and a head hit's banner follows, so a head hit that decides the turn shows the combo
    /// it raised.
    /// </summary>
    public void OnBulletHitEnemy(Bullet bullet, bool headshot)
    {
        var killed = OnEnemyHit(bullet, headshot);
        var volley = BulletsManager.instance;
        volley.ShowHit(bullet, headshot);
        if (volley.Decide(killed) is { } result) OnVolleySettled(result);
        if (headshot) volley.ShowHeadshot();
    }

    /// <summary>One bullet hit the enemy's head or body: applies its damage and score; true when this hit killed.</summary>
    public bool OnEnemyHit(Bullet bullet, bool headshot)
    {
        var aliveBefore = Character.enemy is { } target && !target.isDead();
        CharacterHitsManager.instance.DamageEnemy(bullet, bullet.volley.DamageOf(headshot), headshot);
        AddScore(bullet.volley.ScoreOf(headshot));
        return aliveBefore && Character.enemy is { } hit && hit.isDead();
    }

    /// <summary>Adds points to the running score.</summary>
    public static void AddScore(int points)
    {
        var scores = ScoreHandler.instance;
        scores.score = Saturating.Add(scores.score, points);
    }

    /// <summary>Adds coins to the balance and reports the coin statistic.</summary>
    public static void CreditCoins(int coins)
    {
        ScoreHandler.specialPoints = Saturating.Add(ScoreHandler.specialPoints, coins);
        AppUtils.Upload103(Constant.TOVEK_COINS_GET, GameEventsCollection.CoinEntrance, "", DecimalText.Of(coins));
    }

    /// <summary>The volley is decided, once: a hit moves the duel on, a miss lets the enemy shoot back.</summary>
    public void OnVolleySettled(VolleyResult result)
    {
        if (result.hit) OnPlayerCompletedShots();
        else OnPlayerMiss();
    }

    /// <summary>The enemy's shot takes one life point: the last one ends the duel, else the same enemy is faced again.</summary>
    public void OnPlayerShot()
    {
        var player = Character.player!;
        player.life--;
        SoundsManager.instance.PlayPlayerHitSound();
        if (player.life < 1)
        {
            playerDied?.Invoke();
            BulletsManager.instance.OnBulletHitPlayer();
            return;
        }
        OnPlayerSurvivedReturnFire();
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
            AppUtils.Upload103(Constant.TOVEK_GAME_SUCCESS, LevelEntrance, LevelText(), "");
            OnLevelCompleted();
            return;
        }
        SetStatus(Status.standing);
        MoveEnemyOn(enemy);
        Climb(Character.player, "the player");
        ClearFailureStreak();
    }

    /// <summary>The player's climb begins.</summary>
    public void OnPlayerClimbing()
    {
        StairsManager.instance.IncreaseStairsColorsByTick(Alive(Alive(Character.player)?.movement)?.currentStair ?? 0);
        PlayerGun.instance?.ResetGun();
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
        SoundsManager.instance.PlayCoinSound();
        SoundsManager.instance.PlayLevelUpSound();
        FinishRound(false);
        ExpLevelManager.level = Saturating.Add(ExpLevelManager.level, 1);
        CreditBossCoins();
        PlayerPrefs.Save();
    }

    private static void CreditBossCoins()
    {
        for (var i = 0; i < CharacterHitsManager.BossCoins; i++) CreditCoins(1);
    }

    /// <summary>"boss" against a boss, otherwise the number of enemies met since the last boss.</summary>
    private static string FailureRemake()
        => Character.enemy is { isBoss: true } ? TarvelGameManager.BossRemake : DecimalText.Of(BossManager.instance.enemyCount);

    private static string LevelText() => DecimalText.Of(ExpLevelManager.level);

    /// <summary>A game over: one more failure in a row (the first since a hit counts 1).</summary>
    private static void CountFailure()
    {
        var streak = TarvelGameManager.ContinuousFailureCounts;
        TarvelGameManager.ContinuousFailureCounts = streak == TarvelGameManager.NoFailureSinceHit ? 1 : streak + 1;
    }

    /// <summary>A hit ends the failures in a row.</summary>
    private static void ClearFailureStreak() => TarvelGameManager.ContinuousFailureCounts = TarvelGameManager.NoFailureSinceHit;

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

    private static void SpawnEnemy(int moveFirst) => EnemySpawner.instance.SpawnEnemy(moveFirst);

    private static void BuildStaircase() => StairsManager.spawner.SpawnNewStair(StairsPerLevel);

    private static void EnableStairCollider(int index)
    {
        if (Alive(StairAt(index)) is { } stair) stair.EnableCollider();
    }

    private static void KeepStaircaseAhead()
    {
        if (Alive(Alive(Character.player)?.movement) is { } movement) StairsManager.spawner.BuildAhead(movement.currentStair);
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
        if (!IsAlive(stair.collider)) Debug.Log($"GameEngine.EnemyReady: stair '{stair.name}' has no collider to put on \"{OldStairsLayerName}\"");
        else if (layer < 0) Debug.Log($"GameEngine.EnemyReady: no physics layer is named \"{OldStairsLayerName}\"; stair '{stair.name}' keeps its layer");
        else stair.collider.gameObject.layer = layer;
    }

    private static Stairs? StairAt(int index)
    {
        var stairs = StairsManager.instance.spawnedStairs;
        if (index >= 0 && index < stairs.Count && IsAlive(stairs[index])) return stairs[index];
        Debug.Log($"GameEngine: there is no stair {index} among the {stairs.Count} placed stairs");
        return null;
    }

    private void ResumeAiming()
    {
        SetStatus(Status.aiming);
        PlayerGun.instance?.ResetGun();
    }

    /// <summary>The status becomes shooting, then the volley leaves.</summary>
    private void Fire(PlayerGun gun)
    {
        OnCharacterShot();
        gun.Shot();
    }

    private static void HoldGun(bool held)
    {
        if (PlayerGun.instance is { } gun) gun.isEnemyReady = !held;
    }

    // The only place the duel's state moves.
    private static void SetStatus(Status status) => PlayerStatusHandler.instance.ChangeStatus(status);
}
