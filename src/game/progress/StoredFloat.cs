using Stairshot.Engine.Storage;

namespace Stairshot.Progress;

/// <summary>A number with a fraction kept in the settings under its key; the default stands while none is stored.</summary>
public sealed class StoredFloat(string key, float defaultValue)
{
    public string key { get; } = key;

    public float value
    {
        get => PlayerPrefs.GetFloat(key, defaultValue);
        set => PlayerPrefs.SetFloat(key, value);
    }
}
