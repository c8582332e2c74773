using Stairshot.Engine.Core;

namespace Stairshot.Engine.Storage;

/// <summary>The persistent settings for game code: integers, floats and texts, read with a default.</summary>
public static class PlayerPrefs
{
    private static SettingsStore store => EngineRuntime.current.settings;

    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => store.SetInt(key, value);
    public static void SetFloat(string key, float value) => store.SetFloat(key, value);
    public static void SetString(string key, string value) => store.SetString(key, value);
    public static bool HasKey(string key) => store.HasKey(key);
    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Writes the settings to disk now and waits until they are there.</summary>
    public static void Save() => store.Save();
}
