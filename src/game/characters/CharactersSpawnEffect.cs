using System.Collections;
using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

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

    private readonly ReusableRoutine _entry;

    public CharactersSpawnEffect() => _entry = new ReusableRoutine(this, SpawnEffect);

    protected override void Awake() => currentChar = GetComponent<Character>();

    protected override void Start()
    {
        IFigureListener.ofScene.OnEnemyArriving();
        _entry.Start();
    }

    /// <summary>Each entry in turn: the slide-in from the side (or from above) onto the figure's stair.</summary>
    private IEnumerator SpawnEffect()
    {
        while (true)
        {
            var kind = Rand.Range(0, EntryKinds);
            if (!IsAlive(currentChar) || !currentChar.isPlayer)
            {
                var target = transform.position;
                var start = EntryStart(target, kind);
                var duration = kind == SlowEntry ? SlowEntryTime : QuickEntryTime;
                var progress = 0f;
                while (SlidesOn(ref progress, start, target, duration)) yield return WaitForEndOfFrame.shared;
            }
            IFigureListener.ofScene.OnEnemyArrived();
            yield return null;
            yield return ReusableRoutine.EndOfRun;
        }
    }

    /// <summary>Beside the centre line on the figure's side, level with it or, for the diagonal entry, above it.</summary>
    private static Vector3 EntryStart(Vector3 target, int kind)
    {
        var start = new Vector3(target.X < 0f ? -EntryX : EntryX, target.Y, target.Z);
        if (kind == DiagonalEntry) start.Y = target.Y + EntryRise;
        return start;
    }

    /// <summary>One frame of the slide over duration; false once the figure stands on its stair.</summary>
    private bool SlidesOn(ref float progress, Vector3 start, Vector3 target, float duration)
    {
        if (progress > 1f) return false;
        progress += Time.deltaTime / duration;
        transform.position = Vector3.Lerp(start, target, MathF.Min(progress, 1f));
        return true;
    }
}
