using Stairshot.Engine.Storage;

namespace Stairshot.Progress;

/// <summary>A yes or no kept in the settings as 1 or 0 under its key; only a stored 1 reads as yes.</summary>
public sealed class StoredFlag(string key, bool defaultValue)
{
    public string key { get; } = key;

    public bool value
    {
        get => PlayerPrefs.GetInt(key, defaultValue ? 1 : 0) == 1;
        set => PlayerPrefs.SetInt(key, value ? 1 : 0);
    }
}
