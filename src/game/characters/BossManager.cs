using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Progress;

namespace Stairshot.Characters;

/// <summary>Decides when the boss comes, how much life it has and how it looks; drives the progress bar.</summary>
public sealed class BossManager : Behaviour
{
    /// <summary>The boss manager of the loaded scene.</summary>
    public static BossManager instance => RequiredSceneService<BossManager>();

    /// <summary>Enemies created since the last boss or since the scene loaded.</summary>
    public int enemyCount;

    /// <summary>Base number of enemies before a boss.</summary>
    public readonly int BossSpawnAfterXEnemy = 3;

    /// <summary>Base of the boss life formula.</summary>
    public int StartingBossLifeAtLevel1 = 5;

    /// <summary>Upper bound of boss life.</summary>
    public int maxBossLife = 100;

    /// <summary>Upper bound of the boss cadence.</summary>
    public int maxEnemyCount = 15;

    /// <summary>The boss announcement panel, carrying the <see cref="BossSign"/>.</summary>
    public GameObject? bossSignCanvas;

    /// <summary>Looks a boss is drawn from.</summary>
    public Template[] bossGraphics = [];

    /// <summary>Progress bar of the enemies toward the next boss.</summary>
    public Slider? slider;

    /// <summary>The level display, hidden when a boss is announced.</summary>
    public GameObject? charLevelObject;


    protected override void Awake()
    {
        RegisterWithScene<BossManager>();
        Alive(bossSignCanvas)?.SetActive(false);
    }

    protected override void Start() => ShowProgressFill(false);

    /// <summary>Counts one more enemy.</summary>
    public void IncreaseEnemyCount() => enemyCount = Saturating.Add(enemyCount, 1);

    /// <summary>Updates the progress bar; true (and the boss panel shown) when the enemy just counted is the boss.</summary>
    public bool haveToSpawnBoss()
    {
        var enemiesPerBoss = Math.Min(maxEnemyCount, Saturating.Add(BossSpawnAfterXEnemy, ExpLevelManager.level));
        ShowProgress(enemiesPerBoss);
        if (enemyCount < enemiesPerBoss) return false;
        enemyCount = 0;
        Alive(bossSignCanvas)?.SetActive(true);
        Alive(charLevelObject)?.SetActive(false);
        return true;
    }

    /// <summary>Life of a boss at the current level.</summary>
    public int GetBossLife() => BossLife(ExpLevelManager.level, StartingBossLifeAtLevel1, maxBossLife);

    /// <summary>A boss's life grows by one a level from the starting life (at level 3) up to the cap.</summary>
    public static int BossLife(int level, int startingLife, int cap) => (int)Math.Min(cap, (long)startingLife + level - 3);

    /// <summary>A boss look drawn at random.</summary>
    public Template GetRandomChar() => bossGraphics[Rand.Range(0, bossGraphics.Length)];

    /// <summary>The first enemy of a run reads empty; the boss (enemy N) reads full.</summary>
    private void ShowProgress(int enemiesPerBoss)
    {
        if (!IsAlive(slider)) return;
        slider.value = enemyCount == 1 ? 0f : enemyCount / (float)(enemiesPerBoss - 1);
        ShowProgressFill(slider.value > 0f);
    }

    private void ShowProgressFill(bool visible)
    {
        if (Alive(Alive(slider)?.fillRect) is { } fill) fill.gameObject.SetActive(visible);
    }
}
