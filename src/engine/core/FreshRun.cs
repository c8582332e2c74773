namespace Stairshot.Engine;

/// <summary>
/// Class-level values that outlive a scene load but not a run: each class registers how to put its
/// values back, and every new engine does so before its first scene, so that runs in one process
/// (tests) never see each other's leftovers.
/// </summary>
public static class FreshRun
{
    private static readonly List<Action> Resets = new();

    /// <summary>Registers a reset; a class usually does so in its static constructor.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void ResetAll()
    {
        Action[] resets;
        lock (Resets) resets = Resets.ToArray();
        foreach (var reset in resets) reset();
    }
}
