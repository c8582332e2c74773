using System.Diagnostics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Loading;

/// <summary>
/// Work done once for a scene before it is first built (data read and parsed, templates made, pictures
/// drawn), as a list of small steps. Steps run after the frames of other scenes, a few milliseconds' worth
/// a frame, and whatever is left runs at once when the scene is built. A step that throws is logged and
/// skipped; the steps after it still run.
/// </summary>
internal sealed class ScenePreparation
{
    /// <summary>Time a frame may spend on steps; a frame at 60 fps leaves this much and more idle.</summary>
    public static readonly TimeSpan BudgetPerFrame = TimeSpan.FromMilliseconds(4);

    private readonly string _scene;
    private IEnumerator<Action>? _steps;

    public ScenePreparation(string scene, IEnumerable<Action> steps)
    {
        _scene = scene;
        _steps = steps.GetEnumerator();
    }

    public bool done => _steps is null;

    /// <summary>Runs steps until the budget is spent (at least one step); answers how many ran.</summary>
    public int RunFor(EngineRuntime engine, TimeSpan budget)
    {
        var start = Stopwatch.GetTimestamp();
        var steps = 0;
        do steps += RunStep(engine);
        while (!done && Stopwatch.GetElapsedTime(start) < budget);
        return steps;
    }

    /// <summary>Runs the steps that are left; answers how many ran.</summary>
    public int Finish(EngineRuntime engine)
    {
        var steps = 0;
        while (!done) steps += RunStep(engine);
        return steps;
    }

    private int RunStep(EngineRuntime engine)
    {
        Action? step = null;
        engine.Guard($"preparing the scene '{_scene}'", () => step = _steps!.MoveNext() ? _steps.Current : null);
        if (step is null)
        {
            _steps?.Dispose();
            _steps = null;
            return 0;
        }
        engine.Guard($"preparing the scene '{_scene}'", step);
        return 1;
    }
}
