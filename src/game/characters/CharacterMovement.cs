using System.Collections;
using System.Numerics;
using Stairshot.Engine;
using Stairshot.Flow;
using Stairshot.World;

namespace Stairshot.Characters;

/// <summary>A figure's place on the staircase and its climb over the step points of the next stair.</summary>
public sealed class CharacterMovement : Behaviour
{
    /// <summary>Up to this level a figure stands on a stair's top point; above it, the player stands on the last step point.</summary>
    public const int LastTopPointLevel = 3;

    /// <summary>Seconds a walk puff stays before it is removed.</summary>
    public const float WalkPuffLifetime = 3f;

    /// <summary>The figure's own character, taken when the figure first becomes active.</summary>
    public Character? currentChar;

    /// <summary>Index of the stair the player climbs to next, or the stair an enemy stands on.</summary>
    public int currentStair = 1;

    /// <summary>A climb is running.</summary>
    public bool isClimbing;

    /// <summary>Height of the hop above each step point, in world units.</summary>
    public readonly float jumpHeight = 0.7f;

    /// <summary>Duration of each half of a hop, in seconds.</summary>
    public readonly float jumpTime = 0.1f;

    private static bool standsOnTopPoints => ExpLevelManager.level <= LastTopPointLevel;

    protected override void Start()
    {
        currentChar = GetComponent<Character>();
        if (IsAlive(currentChar) && currentChar.isPlayer) PlaceOnFirstStair();
    }

    /// <summary>Starts the climb unless one runs, or the player is not standing.</summary>
    public void ClimbStairs()
    {
        if (isClimbing) return;
        if (currentChar!.isPlayer && PlayerStatusHandler.instance!.status != PlayerStatusHandler.Status.standing) return;
        StartCoroutine(ClimbRoutine());
    }

    /// <summary>Mirrors the figure.</summary>
    public void FlipCharacter()
    {
        var scale = transform.localScale;
        transform.localScale = scale with { X = -scale.X };
    }

    /// <summary>The climb: hops over the step points of the next stair and lands on it.</summary>
    public IEnumerator ClimbRoutine()
    {
        isClimbing = true;
        var figure = currentChar!;
        if (figure.isDead())
        {
            yield return null;
            yield break;
        }
        if (figure.isPlayer) GameEngine.instance?.OnPlayerClimbing();
        var stair = StairToClimb(currentStair + (figure.isBoss ? 1 : 0));
        if (IsAlive(stair)) yield return HopOverSteps(figure, stair);
        currentStair++;
        if (figure.isPlayer) GameEngine.instance?.OnPlayerFinishedClimbing();
        isClimbing = false;
    }

    private IEnumerator HopOverSteps(Character figure, Stairs stair)
    {
        var steps = stair.steps;
        var topPoint = stair.topPoint!.position;
        for (var i = 0; i < steps.Count; i++)
        {
            var jump = jumpHeight;
            var start = transform.position;
            var top = steps[i].position + Vector3.UnitY * jump;
            if (figure.isDead()) yield break;
            var last = i == steps.Count - 1;
            if (i == 0)
            {
                jump = 0f;
                top = top with { X = start.X, Y = start.Y };
            }
            if (last && standsOnTopPoints) top.X = topPoint.X;
            yield return Move(figure, start, top);
            if (last) FlipCharacter();
            var land = steps[i].position;
            if (last && !figure.isPlayer) land = topPoint;
            else if (last && standsOnTopPoints)
            {
                land = topPoint;
                top = topPoint + Vector3.UnitY * jump;
            }
            yield return Move(figure, top, land);
            LeaveWalkPuff(land);
        }
    }

    /// <summary>One half of a hop: a straight move over jumpTime, cut short when the figure dies.</summary>
    private IEnumerator Move(Character figure, Vector3 from, Vector3 to)
    {
        var lerp = 0f;
        while (lerp <= 1f && !figure.isDead())
        {
            lerp += Time.deltaTime / jumpTime;
            transform.position = Vector3.Lerp(from, to, MathF.Min(lerp, 1f));
            yield return WaitForEndOfFrame.shared;
        }
    }

    private void PlaceOnFirstStair()
    {
        var stairs = StairsManager.instance?.spawnedStairs;
        if (stairs is null || stairs.Count == 0)
        {
            Debug.Log($"player '{name}': no stairs are built yet; it stays where it is");
            return;
        }
        var first = stairs[0];
        transform.position = standsOnTopPoints || first.steps.Count == 0 ? first.topPoint!.position : first.steps[^1].position;
    }

    private Stairs? StairToClimb(int index)
    {
        var stairs = StairsManager.instance!.spawnedStairs;
        if (index >= 0 && index < stairs.Count) return stairs[index];
        Debug.Log($"figure '{name}': stair {index} is past the {stairs.Count} built stairs; it stays where it is");
        return null;
    }

    private static void LeaveWalkPuff(Vector3 land)
    {
        if (CharacterManager.instance?.walkparticleTemplate is not { } template) return;
        var puff = Instantiate(template);
        puff.transform.position = land;
        Destroy(puff, WalkPuffLifetime);
    }
}
