using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;

namespace Stairshot.World;

/// <summary>Places stairs on top of the staircase, alternating right and left and mirroring every second one.</summary>
public sealed class StairsSpawner : Behaviour
{
    /// <summary>One stair in this many, drawn per stair, carries a decoration.</summary>
    public const int PropChanceDivisor = 5;

    /// <summary>Stairs kept built above the one a figure climbs to next, so the staircase never runs out under a long boss fight.</summary>
    public const int StairsKeptAhead = 10;

    /// <summary>x of stairs placed on a left turn: the first stair and every second one after it.</summary>
    public float XPositionLeft = 1f;

    /// <summary>x of the other stairs.</summary>
    public float XPositionRight = -1f;

    /// <summary>y at which the next stair is placed: the top of the stair placed last.</summary>
    public float lastYposition = -3.1f;

    /// <summary>The stair placed last.</summary>
    public Stairs? lastSpawnedStair;

    /// <summary>Which side the next stair takes; flips at every placement.</summary>
    public bool directionTrigger;

    protected override void Awake() => RegisterWithScene<StairsSpawner>();

    /// <summary>Places val stairs on top of the staircase; nothing for val of 0 or less.</summary>
    public void SpawnNewStair(int val)
    {
        if (val <= 0 || !CanPlaceStairs()) return;
        for (var i = 0; i < val; i++) PlaceOneStair(StairsManager.instance);
    }

    /// <summary>
    /// Places stairs on top until the staircase reaches <see cref="StairsKeptAhead"/> stairs above the
    /// given index. Each late stair takes its place in the same side, colour, drawing-order and
    /// decoration rules as the stairs built at the start.
    /// </summary>
    public void BuildAhead(int index)
    {
        if (!CanPlaceStairs()) return;
        SpawnNewStair(index + StairsKeptAhead + 1 - StairsManager.instance.spawnedStairs.Count);
    }

    private static bool CanPlaceStairs()
    {
        if (StairsManager.instance.stairsTemplates.Count == 0)
        {
            Debug.Log("StairsSpawner: the stair manager has no stair templates; no stairs are placed");
            return false;
        }
        return true;
    }

    private void PlaceOneStair(StairsManager manager)
    {
        var copy = Instantiate(manager.getRandomStairs());
        var mirrored = directionTrigger;
        directionTrigger = !mirrored;
        copy.transform.position = new Vector3(mirrored ? XPositionRight : XPositionLeft, lastYposition, 0f);
        if (mirrored) Mirror(copy);

        var stair = copy.GetComponent<Stairs>();
        if (stair == null)
        {
            Debug.Log($"StairsSpawner: template '{copy.name}' has no Stairs component; the copy is removed");
            Destroy(copy);
            return;
        }
        stair.SetUp();
        lastSpawnedStair = stair;
        lastYposition = stair.TopPosition().Y;
        if (Rand.Range(0, PropChanceDivisor) == 0) DecorateStair(stair);
    }

    /// <summary>Turns a stair to face the other way, as every second stair does.</summary>
    public static void Mirror(GameObject stair)
    {
        var scale = stair.transform.localScale;
        stair.transform.localScale = scale with { X = -scale.X };
    }

    private static void DecorateStair(Stairs stair) => PropsManager.instance.SpawnPropOnStair(stair);
}
