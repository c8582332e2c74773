using System.Text.Json;

namespace StressProbe;

/// <summary>Reads the coin balance from a settings file the way a second program would, at any moment.</summary>
public static class StoredCoins
{
    public const string Key = "SPECIALPOINTS";

    /// <summary>False when the file is not a whole settings file; coins is 0 when it has no balance.</summary>
    public static bool TryRead(string settingsFile, out int coins)
    {
        coins = 0;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(settingsFile));
            if (document.RootElement.GetProperty("values").TryGetProperty(Key, out var entry)) coins = entry.GetProperty("value").GetInt32();
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public static string SettingsWith(int coins) => "{\"version\":1,\"values\":{\"" + Key + "\":{\"type\":\"int\",\"value\":" + coins + "}}}";
}
