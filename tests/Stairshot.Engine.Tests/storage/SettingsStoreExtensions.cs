/*
 * Sends a boxed value to SetInt, SetFloat or SetString according to its runtime type.
 */
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

/// <summary>Lets a table of mixed values go through the typed setters.</summary>
public static class SettingsStoreExtensions
{
    public static void Set(this SettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int number: store.SetInt(key, number); break;
            case float number: store.SetFloat(key, number); break;
            case string text: store.SetString(key, text); break;
            // Patterns do not convert numbers, so a boxed double or long ends here; write 2.5f,
            // not 2.5.
            default: throw new ArgumentException($"no setting type for {value.GetType().Name}", nameof(value));
        }
    }
}
