namespace Stairshot.Engine.Core;

/// <summary>A piece of behaviour or data attached to a scene object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject gameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Just added to its object, before it wakes: a component that needs a companion adds it here, so it is part of the object as built.</summary>
    internal void Attached() => OnAttachedInternal();

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    private bool _enabled = true;
    internal bool awoken;
    internal bool running;

    /// <summary>A switched-off component keeps its data but takes no part in the frame.</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!awoken || destroyed || !gameObject.activeInHierarchy) return;
            if (value) Enable(); else Disable();
        }
    }

    public bool isActiveAndEnabled => _enabled && !destroyed && _gameObject is not null && gameObject.activeInHierarchy;

    /// <summary>Engine hooks of the component's life; game behaviours use the methods of Behaviour.</summary>
    private protected virtual void OnAttachedInternal() { }
    private protected virtual void OnAwakeInternal() { }
    private protected virtual void OnEnableInternal() { }
    private protected virtual void OnDisableInternal() { }
    private protected virtual void OnDestroyInternal() { }
    private protected virtual void OnPrepareAheadInternal() { }

    /// <summary>The component's copy is built ahead of need and will not wake yet: what the component would make
    /// the first time it comes to life, and keeps over its lives, it may make now, so that the copy's first use
    /// in play allocates nothing.</summary>
    internal void PrepareAhead() => OnPrepareAheadInternal();

    internal void Awaken()
    {
        if (awoken || destroyed) return;
        awoken = true;
        OnAwakeInternal();
    }

    internal void Enable()
    {
        if (running || destroyed || !_enabled) return;
        running = true;
        OnEnableInternal();
    }

    internal void Disable()
    {
        if (!running) return;
        running = false;
        OnDisableInternal();
    }

    internal void Remove()
    {
        Disable();
        if (awoken) OnDestroyInternal();
        destroyed = true;
    }

    public static GameObject Instantiate(Template template) => template.Instantiate(null);
    public static GameObject Instantiate(Template template, Transform? parent) => template.Instantiate(parent);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        => template.Instantiate(parent, position, rotation);

    /// <summary>Removes the object at the end of this frame, or after delay seconds of game time.</summary>
    public static void Destroy(GameObject? obj, float delay = 0f) => EngineRuntime.current.Destroy(obj, delay);

    /// <summary>Removes a single component at the end of this frame.</summary>
    public static void Destroy(Component? component) => EngineRuntime.current.Destroy(component);

    /// <summary>The one T of the loaded scene, or null (also when no engine runs).</summary>
    public static T? SceneService<T>(string role = "") where T : class
        => EngineRuntime.isRunning ? EngineRuntime.current.scenes.activeScene.services.Get<T>(role) : null;

    /// <summary>The one T kept for the whole run (across scene loads), or null.</summary>
    public static T? RunService<T>(string role = "") where T : class
        => EngineRuntime.isRunning ? EngineRuntime.current.scenes.keptScene.services.Get<T>(role) : null;

    /// <summary>
    /// The one T of the loaded scene, for code that runs only in scenes built with it: a scene without it
    /// is wired wrong, and this says so at once instead of leaving the caller to skip its work.
    /// </summary>
    public static T RequiredSceneService<T>(string role = "") where T : class
        => SceneService<T>(role) ?? throw new InvalidOperationException($"the loaded scene has no {ServiceName<T>(role)}");

    /// <summary>The one T kept for the whole run, for code that runs only after it was made: throws when there is none.</summary>
    public static T RequiredRunService<T>(string role = "") where T : class
        => RunService<T>(role) ?? throw new InvalidOperationException($"the run keeps no {ServiceName<T>(role)}");

    private static string ServiceName<T>(string role) => role.Length == 0 ? typeof(T).Name : $"{typeof(T).Name} ({role})";

    /// <summary>Keeps the object (with everything under it) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => EngineRuntime.current.scenes.KeepAcrossLoads(obj);
}
