using Stairshot.Engine.Core;

namespace Stairshot.Tests;

/// <summary>Makes a test's own object (dormant or not attached at all) the one of its kind in the loaded scene.</summary>
public static class InScene
{
    public static T? Use<T>(T? service) where T : class
    {
        SceneManager.GetActiveScene().services.Set(service);
        return service;
    }
}
