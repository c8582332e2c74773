/*
 * Gives tests a component whose journal lines, such as r.Awake, can be compared as one list to
 * check order; recorders given the same list write into one sequence.
 */
using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Coroutines;

namespace Stairshot.Engine.Tests;

/// <summary>A behaviour that writes what happens to it into a shared journal.</summary>
public sealed class Recorder : Behaviour
{
    public List<string> journal = new();
    public string label = "r";

    private void Note(string what) => journal.Add($"{label}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void Start() => Note("Start");
    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void OnDisable() => Note("OnDisable");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Notes before it yields, so n repeats leave n + 1 lines: with name s, a null wait and one
    /// repeat, started at frame 0, s0@0 and s-end@1.
    /// </summary>
    public IEnumerator Steps(string name, YieldInstruction? wait, int repeats = 1)
    {
        for (var i = 0; i < repeats; i++)
        {
            Note($"{name}{i}@{Time.frameCount}");
            yield return wait;
        }
        Note($"{name}-end@{Time.frameCount}");
    }
}
