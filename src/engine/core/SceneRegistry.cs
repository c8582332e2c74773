using Stairshot.Engine.Loading;

namespace Stairshot.Engine.Core;

/// <summary>
/// The scenes the game can load (by name, each with the code that builds it), the loaded scene,
/// and the scene of objects kept across loads. Loads take effect at the end of the frame.
/// </summary>
internal sealed class SceneRegistry
{
    private const string KeptSceneName = "DontDestroyOnLoad";

    private readonly EngineRuntime _engine;
    private readonly Dictionary<string, Action> _builders = new();
    private readonly Dictionary<string, Action> _checks = new();
    private readonly Dictionary<string, ScenePreparation> _preparations = new();
    private string? _pendingLoad;
    private AsyncOperation? _backgroundLoad;
    private int _framesSinceLoad;
    private bool _heapSettled;

    /// <summary>
    /// Room for top-level objects every scene has from its build on: a long fight keeps well over a hundred
    /// (its stairs, and the splashes, casings and puffs still fading), more than a first round reaches.
    /// </summary>
    public const int RootsMadeAhead = 256;

    public Scene activeScene { get; private set; } = new("");
    public Scene keptScene { get; } = new(KeptSceneName);

    public SceneRegistry(EngineRuntime engine) => _engine = engine;

    public void Register(string name, Action build, Action? check, IEnumerable<Action>? preparation = null)
    {
        _builders[name] = build;
        if (check is null) _checks.Remove(name);
        else _checks[name] = check;
        if (preparation is null) _preparations.Remove(name);
        else _preparations[name] = new ScenePreparation(name, preparation);
    }

    public bool IsKnown(string name) => _builders.ContainsKey(name);

    /// <summary>How many preparation steps ran so far in the run.</summary>
    public int preparationSteps { get; private set; }

    /// <summary>How many scenes were built so far in the run.</summary>
    public int loadCount { get; private set; }

    /// <summary>Builds a scene at once, replacing the current one (used to start the game).</summary>
    public void LoadNow(string name)
    {
        var build = Builder(name);
        if (_preparations.Remove(name, out var preparation)) preparationSteps += preparation.Finish(_engine);
        UnloadActive();
        // A load that came before play was made ready does what is left here, between the scenes, where the world is empty.
        if (loadCount > 0 && _preparations.Count == 0) MakeReadyForPlay(allAtOnce: true);
        // A scene built again has room for as many top-level objects as its last build reached, so that
        // copies placed in it during play do not grow the list again every time.
        activeScene = new Scene(name, Math.Max(RootsMadeAhead, activeScene.name == name ? activeScene.rootRoom : 0));
        loadCount++;
        _framesSinceLoad = 0;
        _engine.lifecycle.Construct(() => { build(); return 0; });
        if (_checks.TryGetValue(name, out var check)) check();
    }

    public void RequestLoad(string name)
    {
        Builder(name);
        _pendingLoad = name;
    }

    public AsyncOperation RequestBackgroundLoad(string name)
    {
        Builder(name);
        _backgroundLoad = new AsyncOperation(name);
        return _backgroundLoad;
    }

    public void ApplyPendingLoad()
    {
        if (_backgroundLoad is { } op)
        {
            if (op.readyToActivate)
            {
                _backgroundLoad = null;
                LoadNow(op.sceneName);
                op.Complete();
            }
            else op.Advance();
        }
        if (_pendingLoad is { } name)
        {
            _pendingLoad = null;
            LoadNow(name);
        }
    }

    /// <summary>Spends a frame's budget on the preparation of a scene that is not loaded, then, once each, on room in
    /// physics and on settling the heap; the first frame of a scene, which starts its objects (and at the start of
    /// the run is the first picture shown), is left alone.</summary>
    public void PrepareAhead()
    {
        if (_framesSinceLoad++ == 0) return;
        foreach (var (name, preparation) in _preparations)
        {
            if (name == activeScene.name) continue;
            preparationSteps += preparation.RunFor(_engine, ScenePreparation.BudgetPerFrame);
            if (preparation.done) _preparations.Remove(name);
            return;
        }
        MakeReadyForPlay(allAtOnce: false);
    }

    /// <summary>Once the scenes are prepared: room in physics for a busy round, made while the world is empty, then
    /// the runtime's type checks made ahead and the heap settled; a step a frame, or both at once.</summary>
    private void MakeReadyForPlay(bool allAtOnce)
    {
        if (!_engine.physics.hasRoomAhead && _engine.physics.MakeRoomAhead())
        {
            preparationSteps++;
            if (!allAtOnce) return;
        }
        if (!_heapSettled) SettleHeap();
    }

    /// <summary>
    /// Moves what the run keeps (templates, copies built ahead, caches filled while preparing) into the oldest
    /// generation while the first scene still shows. Left to the collector, the first collections in play would
    /// copy all of it, in whatever frame they fall, most often a scene load. Two young collections do it without
    /// a full one.
    /// </summary>
    private void SettleHeap()
    {
        _heapSettled = true;
        // Before the collections, so that what the checks leave is collected with the rest.
        TypeChecksAhead.Make();
        GC.Collect(1);
        GC.Collect(1);
        preparationSteps++;
    }

    public void KeepAcrossLoads(GameObject obj)
    {
        var root = obj.transform.root.gameObject;
        if (root.scene == keptScene) return;
        root.scene.RemoveRoot(root);
        keptScene.AddRoot(root);
    }

    public IEnumerable<GameObject> AllObjects() => activeScene.AllObjects().Concat(keptScene.AllObjects());

    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/')) return FindByPath(nameOrPath);
        foreach (var obj in AllObjects())
            if (obj.name == nameOrPath && obj.activeInHierarchy) return obj;
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var obj in AllObjects())
            if (obj.tag == tag && obj.activeInHierarchy) return obj;
        return null;
    }

    /// <summary>The object at a "root/child/…" path, active or not.</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in activeScene.roots.Concat(keptScene.roots))
        {
            if (root.name != rootName) continue;
            if (slash < 0) return root;
            var found = root.transform.Find(path[(slash + 1)..]);
            if (found is not null) return found.gameObject;
        }
        return null;
    }

    public void UnloadAll()
    {
        UnloadActive();
        foreach (var root in keptScene.roots.ToArray()) _engine.removals.RemoveNow(root);
    }

    private void UnloadActive()
    {
        foreach (var root in activeScene.roots.ToArray()) _engine.removals.RemoveNow(root);
    }

    private Action Builder(string name)
        => _builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"no scene named '{name}'");
}
