using System.Collections;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Physics;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Core;

/// <summary>
/// A component with a life: Awake when it comes to life, OnEnable and OnDisable as it is
/// switched, Start before its first frame, Update and LateUpdate every frame, OnDestroy at removal.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>
    /// The rule of the objects that live for the whole run: the first one becomes the instance and
    /// survives scene loads; a later copy (a newly loaded scene brings one) switches itself off at
    /// once, so nothing of it runs, and removes itself. True when this object is the one kept.
    /// </summary>
    protected bool KeepFirstForTheRun<T>() where T : Behaviour
    {
        var kept = RunService<T>();
        if (kept && !ReferenceEquals(kept, this))
        {
            gameObject.SetActive(false);
            Destroy(gameObject);
            return false;
        }
        DontDestroyOnLoad(gameObject);
        gameObject.scene.services.Add((T)this);
        return true;
    }

    /// <summary>Makes this object the one T of its scene (the last created wins); it is gone with the scene.</summary>
    protected void RegisterWithScene<T>(string role = "") where T : class => gameObject.scene.services.Add((T)(object)this, role);

    /// <summary>Called on the first touch of this object's collider with another.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }

    /// <summary>
    /// True for the behaviours that go on while a hit-stop holds the world: those of interface objects, and any
    /// other that says so. The rest of the world skips the held frames whole (no start, update or routine step),
    /// so it comes out of the hold exactly where it went in.
    /// </summary>
    protected virtual bool movesWhileWorldHeld => transform is RectTransform;

    /// <summary>False while a hit-stop holds the world and this behaviour is part of it.</summary>
    internal bool runsThisFrame => !EngineRuntime.current.clock.isHeld || movesWhileWorldHeld;

    internal void RunStart() { started = true; Start(); }
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    private protected override void OnAwakeInternal() => Awake();

    private protected override void OnEnableInternal()
    {
        EngineRuntime.current.behaviours.Register(this);
        OnEnable();
    }

    private protected override void OnDisableInternal()
    {
        EngineRuntime.current.behaviours.Unregister(this);
        OnDisable();
    }

    private protected override void OnDestroyInternal() => OnDestroy();

    /// <summary>Starts a routine: the part before its first wait runs now.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => EngineRuntime.current.routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) { if (routine is { } handle) EngineRuntime.current.routines.Stop(handle); }

    public void StopAllCoroutines() => EngineRuntime.current.routines.StopAll(this);

    /// <summary>Calls the method once after delay seconds of game time, as a routine of this component (stopped
    /// with its routines). Allocates nothing when given a delegate kept in a field.</summary>
    public void Invoke(Action method, float delay) => EngineRuntime.current.routines.Invoke(this, method, delay);

    /// <summary>Calls the method once the wait is over, as <see cref="Invoke(Action, float)"/> does; a wait made with
    /// the component keeps its first call in play from making the shared wait.</summary>
    public void Invoke(Action method, WaitForSeconds wait) => EngineRuntime.current.routines.Invoke(this, method, wait);
}
