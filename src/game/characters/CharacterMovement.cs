using System.Collections;
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;
using Stairshot.Progress;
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

    /// <summary>Climbs that have landed on their stair, counted for the looks that answer a landing.</summary>
    public int landings;

    /// <summary>Height of the hop above each step point, in world units.</summary>
    public readonly float jumpHeight = 0.7f;

    /// <summary>Duration of each half of a hop, in seconds.</summary>
    public readonly float jumpTime = 0.1f;

    private readonly ReusableRoutine _climb;

    public CharacterMovement() => _climb = new ReusableRoutine(this, ClimbRoutine);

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
        if (currentChar!.isPlayer && PlayerStatusHandler.instance.status != PlayerStatusHandler.Status.standing) return;
        _climb.Start();
    }

    /// <summary>Mirrors the figure.</summary>
    public void FlipCharacter()
    {
        var scale = transform.localScale;
        transform.localScale = scale with { X = -scale.X };
    }

    /// <summary>Each climb in turn: hops over the step points of the next stair and lands on it.</summary>
    private IEnumerator ClimbRoutine()
    {
        while (true)
        {
            isClimbing = true;
            var figure = currentChar!;
            if (figure.isDead())
            {
                yield return null;
                yield return ReusableRoutine.EndOfRun;
                continue;
            }
            if (figure.isPlayer) IFigureListener.ofScene.OnPlayerClimbing();
            var stair = StairToClimb(currentStair + (figure.isBoss ? 1 : 0));
            if (IsAlive(stair))
            {
                var steps = stair.steps;
                var topPoint = stair.topPoint!.position;
                for (var i = 0; i < steps.Count && !figure.isDead(); i++)
                {
                    var last = i == steps.Count - 1;
                    var start = transform.position;
                    var top = RiseTop(start, steps[i].position, i, last, topPoint);
                    var progress = 0f;
                    while (MovesOn(ref progress, figure, start, top)) yield return WaitForEndOfFrame.shared;
                    if (last) FlipCharacter();
                    var (fallFrom, land) = Fall(figure, top, steps[i].position, i, last, topPoint);
                    progress = 0f;
                    while (MovesOn(ref progress, figure, fallFrom, land)) yield return WaitForEndOfFrame.shared;
                    LeaveWalkPuff(land);
                    if (last) landings++;
                }
            }
            currentStair++;
            if (figure.isPlayer) IFigureListener.ofScene.OnPlayerFinishedClimbing();
            isClimbing = false;
            yield return ReusableRoutine.EndOfRun;
        }
    }

    /// <summary>The first hop has no rise: it holds the figure in place, then slides it onto the first step point.</summary>
    private float JumpOf(int step) => step == 0 ? 0f : jumpHeight;

    /// <summary>Where a hop's rise ends: above its step point, or where the figure stands for the first hop.</summary>
    private Vector3 RiseTop(Vector3 start, Vector3 stepPoint, int step, bool last, Vector3 topPoint)
    {
        var top = stepPoint + Vector3.UnitY * jumpHeight;
        if (step == 0) top = top with { X = start.X, Y = start.Y };
        if (last && standsOnTopPoints) top.X = topPoint.X;
        return top;
    }

    /// <summary>Where a hop's fall starts and lands: the last hop of an enemy, or of the player up to the top-point level, ends on the top point.</summary>
    private (Vector3 from, Vector3 land) Fall(Character figure, Vector3 riseTop, Vector3 stepPoint, int step, bool last, Vector3 topPoint)
    {
        if (last && !figure.isPlayer) return (riseTop, topPoint);
        if (last && standsOnTopPoints) return (topPoint + Vector3.UnitY * JumpOf(step), topPoint);
        return (riseTop, stepPoint);
    }

    /// <summary>One frame of a straight half hop over jumpTime; false once it has arrived or the figure has died.</summary>
    private bool MovesOn(ref float progress, Character figure, Vector3 from, Vector3 to)
    {
        if (progress > 1f || figure.isDead()) return false;
        progress += Time.deltaTime / jumpTime;
        transform.position = Vector3.Lerp(from, to, MathF.Min(progress, 1f));
        return true;
    }

    private void PlaceOnFirstStair()
    {
        var stairs = StairsManager.instance.spawnedStairs;
        if (stairs.Count == 0)
        {
            Debug.Log($"player '{name}': no stairs are built yet; it stays where it is");
            return;
        }
        var first = stairs[0];
        transform.position = standsOnTopPoints || first.steps.Count == 0 ? first.topPoint!.position : first.steps[^1].position;
    }

    private Stairs? StairToClimb(int index)
    {
        var stairs = StairsManager.instance.spawnedStairs;
        if (index >= 0 && index < stairs.Count) return stairs[index];
        Debug.Log($"figure '{name}': stair {index} is past the {stairs.Count} built stairs; it stays where it is");
        return null;
    }

    private static void LeaveWalkPuff(Vector3 land)
    {
        if (CharacterManager.instance.walkparticleTemplate is not { } template) return;
        var puff = Instantiate(template);
        puff.transform.position = land;
        Destroy(puff, WalkPuffLifetime);
    }
}
