using System.Collections;
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine;
using Stairshot.Flow;

namespace Stairshot.Characters;

/// <summary>Slides a new figure into view and holds the gun until it arrives.</summary>
public sealed class CharactersSpawnEffect : Behaviour
{
    /// <summary>Distance from the centre line at which a figure enters.</summary>
    public const float EntryX = 5f;

    /// <summary>Height above its stair from which a diagonal entry starts.</summary>
    public const float EntryRise = 1f;

    /// <summary>Duration of the quick entries.</summary>
    public const float QuickEntryTime = 0.35f;

    /// <summary>Duration of the slow sideways entry.</summary>
    public const float SlowEntryTime = 0.7f;

    private const int SlowEntry = 1;
    private const int DiagonalEntry = 2;
    private const int EntryKinds = 3;

    /// <summary>The figure's own character, taken when the figure is created.</summary>
    public Character? currentChar;

    protected override void Awake() => currentChar = GetComponent<Character>();

    protected override void Start()
    {
        GameEngine.instance?.OnEnemyArriving();
        StartCoroutine(SpawnEffect());
    }

    /// <summary>The slide-in from the side (or from above) onto the figure's stair.</summary>
    public IEnumerator SpawnEffect()
    {
        var kind = Rand.Range(0, EntryKinds);
        if (IsAlive(currentChar) && currentChar.isPlayer)
        {
            GameEngine.instance?.OnEnemyArrived();
            yield return null;
            yield break;
        }
        var target = transform.position;
        var start = new Vector3(target.X < 0f ? -EntryX : EntryX, target.Y, target.Z);
        var duration = QuickEntryTime;
        if (kind == DiagonalEntry) start.Y = target.Y + EntryRise;
        else if (kind == SlowEntry) duration = SlowEntryTime;
        var lerp = 0f;
        while (lerp <= 1f)
        {
            lerp += Time.deltaTime / duration;
            transform.position = Vector3.Lerp(start, target, MathF.Min(lerp, 1f));
            yield return WaitForEndOfFrame.shared;
        }
        GameEngine.instance?.OnEnemyArrived();
        yield return null;
    }
}
