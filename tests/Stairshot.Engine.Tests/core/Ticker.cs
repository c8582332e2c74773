using System.Collections;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

/// <summary>A behaviour whose state changes as it lives: it counts its updates and, once started, notes every frame from a routine.</summary>
public sealed class Ticker : Behaviour
{
    public int updates;
    public readonly List<string> notes = new();
    public string label = "t";

    protected override void Start() => StartCoroutine(NoteEveryFrame());

    protected override void Update() => updates++;

    private IEnumerator NoteEveryFrame()
    {
        while (true)
        {
            notes.Add($"{label}@{Time.frameCount}");
            yield return null;
        }
    }
}
