namespace Stairshot.Engine.Coroutines;

/// <summary>
/// A handle on a started routine; other routines can wait for it by yielding it. Once the routine has
/// finished or been stopped the handle reads as done for good, even after the engine reuses its record.
/// </summary>
public readonly struct Coroutine
{
    private readonly RoutineRecord? _record;
    private readonly int _run;

    internal Coroutine(RoutineRecord record)
    {
        _record = record;
        _run = record.run;
    }

    public bool isDone => live is null;

    /// <summary>The record while it still runs this handle's routine, else null.</summary>
    internal RoutineRecord? live => _record is { isDone: false } record && record.run == _run ? record : null;
}
