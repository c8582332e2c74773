using System.Diagnostics.CodeAnalysis;

namespace Stairshot.Engine.Core;

/// <summary>
/// The runtime keeps one cache of type checks for the whole process ('is', 'as', casts, stores into arrays), and
/// grows it in steps as distinct checks are made. The last steps build tables of 48 and 96 KB, in whatever frame
/// the check that fills a step happens to fall, often in the middle of play. A few thousand distinct checks fill
/// it to its full size, so checking every component type against every component type and interface, while the
/// first scene still shows, does that ahead of play. Component lookups are what fill it in play, so these are
/// also the checks the game goes on to make.
/// </summary>
public static class TypeChecksAhead
{
    // The cache is the process's, so the checks are made once, whichever engine asks first. A second caller waits until
    // they are made: returning at once, it would go on (tests side by side: measure) while the cache still grows.
    private static readonly Lock Gate = new();
    private static bool _made;

    /// <summary>Checks each component type of the engine and of the assemblies built on it (as they listed themselves
    /// when they loaded, <see cref="Core.ComponentTypes"/>) against each one, and against each interface they
    /// implement; after the first time, does nothing; a call made meanwhile returns once they are made.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The component types were listed through ComponentTypes.Add, which keeps their interfaces.")]
    public static void Make()
    {
        lock (Gate)
        {
            if (_made) return;
            var components = Core.ComponentTypes.Listed();
            var targets = components.Concat(components.SelectMany(type => type.GetInterfaces())).Distinct().ToArray();
            foreach (var target in targets)
                foreach (var component in components)
                    _ = target.IsAssignableFrom(component);
            _made = true;
        }
    }
}
