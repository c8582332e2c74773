using System.Globalization;

namespace Stairshot.Engine.Storage;

/// <summary>
/// The player's persistent settings: integers, floats and texts by key. Read and changed on the game
/// thread; <see cref="Flush"/> at the end of a frame hands changes to a background writer.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    private readonly DeveloperLog _log;
    private readonly SettingsWriter? _writer;
    private SortedList<string, SettingValue> _values = SettingsFile.NewValues();
    private readonly HashSet<string> _mismatchesLogged = new(StringComparer.Ordinal);
    private Dictionary<string, SettingValue>? _held;
    private bool _disposed;

    /// <param name="filePath">The settings file, loaded when it exists; null keeps the settings in memory only.</param>
    public SettingsStore(string? filePath, DeveloperLog log) : this(filePath, log, (target, content) => AtomicFileWriter.Write(target, content)) { }

    /// <param name="write">Puts a whole settings file at the path, throwing when it cannot; tests watch every write through it.</param>
    public SettingsStore(string? filePath, DeveloperLog log, Action<string, ReadOnlySpan<byte>> write)
    {
        _log = log;
        if (filePath is null) return;
        Load(filePath);
        _writer = new SettingsWriter(filePath, log, write);
    }

    /// <summary>Whether the last write of the file reached the disk; null before the first write, and for settings kept in memory only.</summary>
    public bool? lastWriteSucceeded => _writer?.lastWriteSucceeded;

    /// <summary>True when something changed since the last flush.</summary>
    public bool isDirty { get; private set; }

    public int GetInt(string key, int defaultValue = 0) => Value(key) is not { } stored ? defaultValue : stored.kind switch
    {
        SettingKind.Int => stored.number,
        SettingKind.Float when float.IsFinite(stored.real) && stored.real >= int.MinValue && stored.real < -(float)int.MinValue
            => Mismatch(key, "a whole number", stored, (int)stored.real),
        _ => Mismatch(key, "a whole number", stored, defaultValue),
    };

    public float GetFloat(string key, float defaultValue = 0f) => Value(key) is not { } stored ? defaultValue : stored.kind switch
    {
        SettingKind.Float => stored.real,
        SettingKind.Int => Mismatch(key, "a float", stored, (float)stored.number),
        _ => Mismatch(key, "a float", stored, defaultValue),
    };

    public string GetString(string key, string defaultValue = "") => Value(key) is not { } stored ? defaultValue : stored.kind switch
    {
        SettingKind.Text => stored.text,
        _ => Mismatch(key, "a text", stored, defaultValue),
    };

    public void SetInt(string key, int value) => Set(key, SettingValue.Of(value));
    public void SetFloat(string key, float value) => Set(key, SettingValue.Of(value));
    public void SetString(string key, string value) => Set(key, SettingValue.Of(value));

    public bool HasKey(string key) => _held is { } held && held.ContainsKey(key) || _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_held is { } held && held.ContainsKey(key)) return;
        if (_values.Remove(key)) isDirty = true;
    }

    /// <summary>The stored settings as the file's text; held values are not part of it.</summary>
    public string StoredText()
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        using var writer = SettingsFile.NewWriter(buffer);
        SettingsFile.Serialize(_values.ToList(), buffer, writer);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>True while keys are held apart (<see cref="HoldApart"/>).</summary>
    public bool holdsApart => _held is not null;

    /// <summary>
    /// Holds these keys apart from the stored settings, each starting at the value given (an int, a float
    /// or a text): until <see cref="ReleaseHeld"/> reading and writing them use the held values, and the
    /// file keeps what it had. A play that must leave the player's progress as it was runs this way.
    /// </summary>
    public void HoldApart(IReadOnlyDictionary<string, object> startValues)
    {
        if (startValues.Values.Any(value => value is not (int or float or string)))
            throw new ArgumentException("held values are whole numbers, floats or texts", nameof(startValues));
        _held = startValues.ToDictionary(held => held.Key, held => SettingValue.Of(held.Value), StringComparer.Ordinal);
    }

    /// <summary>Forgets the held values: the keys read from the stored settings again.</summary>
    public void ReleaseHeld() => _held = null;

    private SettingValue? Value(string key) => _held is { } held && held.TryGetValue(key, out var value) ? value : Stored(key);

    private SettingValue? Stored(string key) => _values.TryGetValue(key, out var value) ? value : null;

    private bool SetHeld(string key, SettingValue value)
    {
        if (_held is not { } held || !held.ContainsKey(key)) return false;
        held[key] = value;
        return true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        isDirty = true;
    }

    /// <summary>Hands the changes since the last flush, or a write that failed, to the writer and returns at once.</summary>
    public void Flush()
    {
        if (!isDirty && _writer?.lastWriteFailed != true) return;
        isDirty = false;
        _writer?.Queue(_values);
    }

    /// <summary>Writes the settings now and waits until they are on disk.</summary>
    public void Save()
    {
        Flush();
        _writer?.WaitUntilWritten();
    }

    /// <summary>Writes what is pending and stops the writer; later changes are written on the calling thread.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Flush();
        _writer?.Stop();
    }

    /// <summary>A value stored with another type than it is read as: read as the nearest value of the wanted type, logged once per key.</summary>
    private T Mismatch<T>(string key, string wanted, SettingValue stored, T readAs)
    {
        if (_mismatchesLogged.Add(key))
            _log.Write($"settings: '{key}' holds the {stored.typeName} {stored} where {wanted} is read; read as {Convert.ToString(readAs, CultureInfo.InvariantCulture)}");
        return readAs;
    }

    /// <summary>Sets the key, held or stored; a stored key that already holds this value with this type (an int
    /// replacing an equal float is still a change) is left as it is, so setting an unchanged value every frame costs nothing.</summary>
    private void Set(string key, SettingValue value)
    {
        if (SetHeld(key, value) || Stored(key) is { } old && old.IsSameAs(value)) return;
        _values[key] = value;
        isDirty = true;
    }

    private void Load(string path)
    {
        var stale = AtomicFileWriter.RemoveStaleTemporaries(path);
        if (stale > 0) _log.Write($"settings: removed {stale} temporary file(s) an interrupted run left beside '{path}'");
        try
        {
            if (DataFileReader.ReadBytes(path, DataFileReader.SettingsLimit) is { } content) _values = SettingsFile.Typed(SettingsFile.Parse(content));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            MoveAside(path, e.Message);
        }
    }

    /// <summary>Keeps an unusable file for a developer to look at and starts from defaults.</summary>
    private void MoveAside(string path, string problem)
    {
        try
        {
            var aside = CorruptFile.MoveAside(path, DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture));
            _log.Write($"settings: '{path}' is unusable ({problem}); moved it to '{aside}' and started from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"settings: '{path}' is unusable ({problem}) and cannot be moved aside ({e.Message}); started from defaults");
        }
    }
}
