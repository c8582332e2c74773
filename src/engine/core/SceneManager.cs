namespace Stairshot.Engine;

/// <summary>Loading scenes by name.</summary>
public static class SceneManager
{
    /// <summary>Makes a scene loadable: build creates its objects in the (new, empty) scene.</summary>
    public static void Register(string name, Action build) => Engine.current.scenes.Register(name, build);

    public static Scene GetActiveScene() => Engine.current.scenes.activeScene;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public static void LoadScene(string name) => Engine.current.scenes.RequestLoad(name);

    /// <summary>Prepares a scene in the background; see AsyncOperation.</summary>
    public static AsyncOperation LoadSceneAsync(string name) => Engine.current.scenes.RequestBackgroundLoad(name);

    /// <summary>Loads the current scene anew at the end of this frame.</summary>
    public static void ReloadActiveScene() => LoadScene(GetActiveScene().name);
}
