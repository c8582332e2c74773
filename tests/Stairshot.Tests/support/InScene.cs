using System.Reflection;
using Stairshot.Engine.Core;

namespace Stairshot.Tests;

/// <summary>Makes a test's own object (dormant or not attached at all) the one of its kind in the loaded scene.</summary>
public static class InScene
{
    /// <summary>Registers the service as the scene would: under its type and under each of the game's listener interfaces it implements.</summary>
    public static T? Use<T>(T? service) where T : class
    {
        var services = SceneManager.GetActiveScene().services;
        services.Set(service);
        foreach (var contract in typeof(T).GetInterfaces().Where(IsGameContract))
            SetAs.MakeGenericMethod(contract).Invoke(services, [service, ""]);
        return service;
    }

    private static readonly MethodInfo SetAs = typeof(SceneServices).GetMethod(nameof(SceneServices.Set))!;

    private static bool IsGameContract(Type contract)
        => contract.Namespace is { } name && name.StartsWith("Stairshot.", StringComparison.Ordinal) && !name.StartsWith("Stairshot.Engine.", StringComparison.Ordinal);
}
