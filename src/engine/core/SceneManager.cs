namespace Stairshot.Engine.Core;

/// <summary>Loading scenes by name.</summary>
public static class SceneManager
{
    /// <summary>
    /// Makes a scene loadable: build creates its objects in the (new, empty) scene; check, if given, looks
    /// at the scene once everything built has come to life; preparation, if given, is work the scene needs
    /// done once before its first build, in small steps spread over the idle time of the frames before.
    /// </summary>
    public static void Register(string name, Action build, Action? check = null, IEnumerable<Action>? preparation = null)
        => EngineRuntime.current.scenes.Register(name, build, check, preparation);

    public static Scene GetActiveScene() => EngineRuntime.current.scenes.activeScene;

    /// <summary>The scene of the objects kept across loads.</summary>
    public static Scene GetKeptScene() => EngineRuntime.current.scenes.keptScene;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string name) => EngineRuntime.current.scenes.RequestLoad(name);

    /// <summary>Prepares a scene in the background; see AsyncOperation.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => EngineRuntime.current.scenes.RequestBackgroundLoad(name);

    /// <summary>Loads the current scene anew at the end of this frame.</summary>
    public static void ReloadActiveScene() => LoadScene(GetActiveScene().name);
}
