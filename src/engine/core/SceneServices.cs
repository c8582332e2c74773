namespace Stairshot.Engine.Core;

/// <summary>
/// The objects that are the one of their kind in a scene (a manager, a screen, the current enemy),
/// found by their type and an optional role. They belong to the scene and are gone with it; a removed
/// object is found as nothing, by the engine's destroyed-equals-null rule.
/// </summary>
public sealed class SceneServices
{
    private readonly Dictionary<(Type type, string role), object> _services = new();

    /// <summary>Makes service the one of its type (and role) in the scene, in place of an earlier one.</summary>
    public void Add<T>(T service, string role = "") where T : class => _services[(typeof(T), role)] = service;

    /// <summary>The one T (and role) of the scene, or null when there is none or it was removed.</summary>
    public T? Get<T>(string role = "") where T : class
    {
        if (!_services.TryGetValue((typeof(T), role), out var found)) return null;
        if (found is EngineObject engineObject && !EngineObject.IsAlive(engineObject)) return null;
        return (T)found;
    }

    /// <summary>True when the scene has a living object registered as the one of this type (and role).</summary>
    public bool Has(Type type, string role = "")
        => _services.TryGetValue((type, role), out var found) && (found is not EngineObject engineObject || EngineObject.IsAlive(engineObject));

    /// <summary>
    /// The T (and role) registered last, even when its object was removed since: for records that are
    /// read after their object is gone (the last enemy's life and kind).
    /// </summary>
    public T? Recorded<T>(string role = "") where T : class
        => _services.TryGetValue((typeof(T), role), out var found) ? (T)found : null;

    /// <summary>Makes service the one of its type (and role), or forgets the one there was when it is null.</summary>
    public void Set<T>(T? service, string role = "") where T : class
    {
        if (service is null) _services.Remove((typeof(T), role));
        else Add(service, role);
    }

    /// <summary>Forgets service if it is still the one registered (an object leaving its post).</summary>
    public void Remove<T>(T service, string role = "") where T : class
    {
        if (_services.TryGetValue((typeof(T), role), out var found) && ReferenceEquals(found, service)) _services.Remove((typeof(T), role));
    }
}
