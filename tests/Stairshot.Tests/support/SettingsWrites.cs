using System.Collections.Concurrent;
using System.Text.Json;
using Stairshot.Engine.Storage;

namespace Stairshot.Tests;

/// <summary>
/// Every settings file written in a run, in order, each also put on disk as the game would. A game
/// killed right after write k comes back with write k: so what an action changes must move from its
/// old values to its new ones within a single write.
/// </summary>
public sealed class SettingsWrites
{
    private readonly ConcurrentQueue<byte[]> _writes = new();

    public void Write(string path, ReadOnlySpan<byte> content)
    {
        _writes.Enqueue(content.ToArray());
        AtomicFileWriter.Write(path, content);
    }

    public int count => _writes.Count;

    /// <summary>The stored values of each write from the given one on, as texts (an absent key is null).</summary>
    public List<Dictionary<string, string?>> From(int first, params string[] keys)
        => _writes.Skip(first).Select(content => Read(content, keys)).ToList();

    private static Dictionary<string, string?> Read(byte[] content, string[] keys)
    {
        using var file = JsonDocument.Parse(content);
        var values = file.RootElement.GetProperty("values");
        return keys.ToDictionary(key => key, key => values.TryGetProperty(key, out var entry) ? entry.GetProperty("value").ToString() : null);
    }
}
