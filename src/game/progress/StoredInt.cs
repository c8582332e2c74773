using Stairshot.Engine.Storage;

namespace Stairshot.Progress;

/// <summary>A whole number kept in the settings under its key; the default stands while none is stored.</summary>
public sealed class StoredInt(string key, int defaultValue)
{
    public string key { get; } = key;

    public int defaultValue { get; } = defaultValue;

    public int value
    {
        get => PlayerPrefs.GetInt(key, defaultValue);
        set => PlayerPrefs.SetInt(key, value);
    }
}
