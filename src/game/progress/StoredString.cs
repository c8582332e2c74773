using Stairshot.Engine.Storage;

namespace Stairshot.Progress;

/// <summary>A text kept in the settings under its key; the default stands while none is stored.</summary>
public sealed class StoredString(string key, string defaultValue)
{
    public string key { get; } = key;

    public string value
    {
        get => PlayerPrefs.GetString(key, defaultValue);
        set => PlayerPrefs.SetString(key, value);
    }

    /// <summary>Removes the stored text; the default stands again.</summary>
    public void Delete() => PlayerPrefs.DeleteKey(key);
}
