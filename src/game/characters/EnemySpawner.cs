using Stairshot.Engine;

namespace Stairshot.Characters;

/// <summary>Creates the next enemy, boss or normal, on the stair above the player.</summary>
public sealed class EnemySpawner : Behaviour
{
    /// <summary>The enemy spawner of the loaded scene.</summary>
    public static EnemySpawner? instance;

    /// <summary>The enemy figure template.</summary>
    public Template? CharTemplate;

    static EnemySpawner() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Counts and creates the next enemy; moveFirst (0 or 1) is the stair offset from the player's next stair.</summary>
    public void SpawnEnemy(int moveFirst) => throw new NotImplementedException();

    /// <summary>Creates and places one enemy figure facing the player; returns its root object.</summary>
    public GameObject SpawnNormalEnemy(int moveFirst) => throw new NotImplementedException();
}
