using Stairshot.Engine.Core;
using Stairshot.World;

namespace Stairshot.Characters;

/// <summary>Creates the next enemy, boss or normal, on the stair above the player.</summary>
public sealed class EnemySpawner : Behaviour
{
    /// <summary>The enemy spawner of the loaded scene.</summary>
    public static EnemySpawner instance => RequiredSceneService<EnemySpawner>();

    /// <summary>The enemy figure template.</summary>
    public Template? CharTemplate;


    protected override void Awake() => RegisterWithScene<EnemySpawner>();

    /// <summary>Counts and creates the next enemy; moveFirst (0 or 1) is the stair offset from the player's next stair.</summary>
    public void SpawnEnemy(int moveFirst)
    {
        var bosses = BossManager.instance;
        bosses.IncreaseEnemyCount();
        var boss = bosses.haveToSpawnBoss();
        SpawnNormalEnemy(moveFirst);
        if (boss) Character.enemy!.BecomeBoss();
        else Character.enemy!.BecomeNormal();
    }

    /// <summary>Creates and places one enemy figure facing the player; returns its root object.</summary>
    public GameObject SpawnNormalEnemy(int moveFirst)
    {
        var figure = Instantiate(CharTemplate!);
        var player = Character.player!;
        figure.transform.position = StandingPoint(player.movement!.currentStair + moveFirst);
        // The looks face +x: a figure standing right of the centre line turns round to face the
        // staircase, where the player will stand when the duel begins.
        if (figure.transform.position.X > 0f)
        {
            var scale = figure.transform.localScale;
            figure.transform.localScale = scale with { X = -scale.X };
        }
        return figure;
    }

    /// <summary>The top point of the stair; past the last built stair, that of the last one.</summary>
    private static System.Numerics.Vector3 StandingPoint(int index)
    {
        var stairs = StairsManager.instance.spawnedStairs;
        if (index >= stairs.Count)
        {
            Debug.Log($"enemy: stair {index} is past the {stairs.Count} built stairs; it stands on the last one");
            index = stairs.Count - 1;
        }
        return stairs[index].topPoint!.position;
    }
}
