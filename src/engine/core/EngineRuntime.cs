using System.Diagnostics;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Hosting;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Loading;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Core;

/// <summary>
/// The running game: scenes, component life, routines, time, input, physics, drawing, sound and
/// settings, stepped one frame at a time by a host (the window or the headless runner).
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    // One engine per flow of control, so tests in parallel each see their own.
    private static readonly AsyncLocal<EngineRuntime?> Current = new();

    /// <summary>The engine the calling code runs in.</summary>
    public static EngineRuntime current => Current.Value ?? throw new InvalidOperationException("no engine is running");

    public static bool isRunning => Current.Value is not null;

    public readonly FrameClock clock;
    public readonly GameRandom random;

    /// <summary>Draws for looks and sounds only (a pitch, a spark's flight), seeded with the run: they never move the game's draws.</summary>
    public readonly GameRandom lookRandom;
    public readonly LocalClock localClock;
    public readonly DeveloperLog log;
    public readonly SettingsStore settings;
    public readonly InputState input;
    public readonly IGraphics graphics;
    public readonly IAudioBackend audio;
    public readonly Resources resources;
    public readonly HostChannel host;
    public readonly IScreenMode screenMode;

    /// <summary>The folder of the run's settings, logs and records; null in tests that keep everything in memory.</summary>
    public readonly string? dataFolder;

    internal readonly Lifecycle lifecycle;
    internal readonly BehaviourRegistry behaviours = new();
    internal readonly Routines routines;
    internal readonly SceneRegistry scenes;
    internal readonly RemovalQueue removals;
    internal readonly TemplatePools pools = new();
    internal readonly PhysicsWorld2D physics;
    internal readonly RenderQueue rendering;
    internal readonly EventSystem events;

    /// <summary>Values that last the whole run, one of each type, created on first use.</summary>
    private readonly Dictionary<Type, object> _runValues = new();

    /// <summary>Callbacks run once before the interface events of the next frame (host callbacks, automation).</summary>
    private readonly Queue<Action> _betweenFrames = new();

    /// <summary>When true an exception in game code stops the frame (tests); otherwise it is logged and the frame goes on.</summary>
    public bool rethrowExceptions;

    internal float masterVolume = 1f;

    /// <summary>The volume of each audio channel, by its number.</summary>
    internal readonly float[] channelVolumes = [1f, 1f];

    /// <summary>The sources with a voice, so a channel's new volume reaches them at once.</summary>
    internal readonly HashSet<AudioSource> soundingSources = new(IAudioBackend.VoicesAhead);

    /// <summary>Set by Application.Quit: the hosts stop playing frames after the current one.</summary>
    public bool quitRequested { get; internal set; }

    // Made once, so that a frame hands no new delegate to Guard.
    private readonly Action _processInterfaceEvents;
    private readonly Action _drawScene;

    // Any odd factor keeps the looks' seed apart from the game's for every seed.
    private const int LookSeedFactor = 7919;

    public EngineRuntime(EngineServices services)
    {
        if (Current.Value is not null) throw new InvalidOperationException("an engine is already running");
        Current.Value = this;
        clock = new FrameClock();
        random = new GameRandom(services.seed);
        lookRandom = new GameRandom(unchecked(services.seed * LookSeedFactor + 1));
        localClock = services.localClock;
        log = services.log;
        settings = services.settings;
        graphics = services.graphics;
        audio = services.audio;
        resources = new Resources(services.assetsFolder, audio);
        input = new InputState(services.platformInput);
        host = new HostChannel(this);
        dataFolder = services.dataFolder;
        screenMode = services.screenMode;
        lifecycle = new Lifecycle();
        routines = new Routines(this);
        scenes = new SceneRegistry(this);
        removals = new RemovalQueue(this);
        physics = new PhysicsWorld2D();
        rendering = new RenderQueue();
        events = new EventSystem();
        _processInterfaceEvents = () => events.Process(input);
        _drawScene = () =>
        {
            rendering.DrawAll(graphics);
            events.focus.Draw(graphics);
        };
    }

    /// <summary>The run's one T, made by create on first use; it lasts until the engine stops.</summary>
    public T RunValue<T>(Func<T> create) where T : class
    {
        if (_runValues.TryGetValue(typeof(T), out var value)) return (T)value;
        var created = create();
        _runValues[typeof(T)] = created;
        return created;
    }

    /// <summary>False in headless runs, where nobody sees the picture.</summary>
    public bool hasDisplay => graphics is not NullGraphics;

    /// <summary>Builds the first scene of the run.</summary>
    public void LoadFirstScene(string name) => scenes.LoadNow(name);

    /// <summary>How many scenes were built so far in the run (a frame that changes it built one).</summary>
    public int sceneLoadCount => scenes.loadCount;

    /// <summary>How many steps of scene preparation ran so far in the run (a frame that changes it prepared a scene ahead).</summary>
    public int scenePreparationSteps => scenes.preparationSteps;

    /// <summary>Every object of the loaded scene, then those kept across loads, in tree order.</summary>
    public IEnumerable<GameObject> AllObjects() => scenes.AllObjects();

    /// <summary>The top objects of the loaded scene and of those kept across loads, for walks repeated every frame
    /// that must not make a sequence to do it.</summary>
    public IReadOnlyList<GameObject> loadedRoots => scenes.activeScene.roots;
    public IReadOnlyList<GameObject> keptRoots => scenes.keptScene.roots;

    /// <summary>Queues work to run at the start of the next frame, on the main loop.</summary>
    public void RunBetweenFrames(Action action) => _betweenFrames.Enqueue(action);

    /// <summary>Plays one frame in which realDeltaTime seconds of real time passed; with draw false the picture
    /// is left as it is (a logic step the display will not show).</summary>
    public void RunFrame(float realDeltaTime, bool draw = true)
    {
        var frameStart = Stopwatch.GetTimestamp();
        clock.Advance(realDeltaTime);
        localClock.Advance(realDeltaTime);
        input.Poll();
        RunQueuedCallbacks();
        Guard("interface events", _processInterfaceEvents);
        behaviours.RunStarts(this);
        if (clock.deltaTime > 0f) physics.Simulate(clock.deltaTime);
        behaviours.RunUpdates(this);
        routines.RunFrameWaits();
        behaviours.RunLateUpdates(this);
        routines.RunEndOfFrameWaits();
        audio.SetPaused(!input.focused);
        audio.Update(clock.unscaledDeltaTime);
        var drawStart = Stopwatch.GetTimestamp();
        if (draw) Draw();
        var drawEnd = Stopwatch.GetTimestamp();
        removals.RunDue();
        var loadsBefore = scenes.loadCount;
        scenes.ApplyPendingLoad();
        if (scenes.loadCount == loadsBefore) scenes.PrepareAhead();
        settings.Flush();
        lastUpdateTime = Stopwatch.GetElapsedTime(frameStart, drawStart) + Stopwatch.GetElapsedTime(drawEnd);
        lastDrawTime = Stopwatch.GetElapsedTime(drawStart, drawEnd);
    }

    /// <summary>Time the last frame spent outside drawing (game code, physics, loads) and drawing (including presenting).</summary>
    public TimeSpan lastUpdateTime { get; private set; }
    public TimeSpan lastDrawTime { get; private set; }

    /// <summary>Draws the scene as it is now into a 720x1280 picture and writes it as a PNG; false without a
    /// window or when it cannot be written.</summary>
    public bool CaptureScreenshot(string path)
    {
        if (!hasDisplay) return false;
        graphics.BeginCapture(rendering.clearColor);
        Guard("drawing", _drawScene);
        return graphics.SaveScreenshot(path);
    }

    public void Destroy(GameObject? obj, float delay) { if (obj) removals.Schedule(obj!, delay); }

    public void Destroy(Component? component)
    {
        if (component is Transform) throw new InvalidOperationException("a transform goes with its object: destroy the object");
        if (component) removals.Schedule(component!);
    }

    /// <summary>Runs game code, logging (or, in tests, rethrowing) what it throws.</summary>
    internal void Guard(string what, Action action)
    {
        try { action(); }
        catch (Exception e) when (!rethrowExceptions)
        {
            log.Write($"exception in {what}: {e}");
        }
    }

    /// <summary>Runs one step of a component's life, naming the component and the step only when it throws.</summary>
    internal void Guard(Component component, string step, Action<Component> action)
    {
        try { action(component); }
        catch (Exception e) when (!rethrowExceptions)
        {
            log.Write($"exception in {component.GetType().Name}.{step} of '{component.gameObject.name}': {e}");
        }
    }

    private void RunQueuedCallbacks()
    {
        var count = _betweenFrames.Count;
        for (var i = 0; i < count; i++) Guard("host callback", _betweenFrames.Dequeue());
    }

    /// <summary>Draws the current state again without a logic step (the display is faster than the steps).</summary>
    public void Redraw() => Draw();

    private void Draw()
    {
        graphics.BeginFrame(rendering.clearColor);
        Guard("drawing", _drawScene);
        graphics.EndFrame();
    }

    public void Dispose()
    {
        if (Current.Value != this) return;
        scenes.UnloadAll();
        physics.Dispose();
        settings.Dispose();
        audio.Dispose();
        Current.Value = null;
    }
}
