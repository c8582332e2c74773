using System.Text;

namespace Stairshot.Engine;

/// <summary>
/// Free-text lines for the developer: kept in memory for the whole run, appended to a file and,
/// when asked, echoed to standard error. Safe to write from any thread.
/// </summary>
public sealed class DeveloperLog : IDisposable
{
    private readonly object _gate = new();
    private readonly List<string> _lines = [];
    private readonly bool _echoToStandardError;
    private readonly string? _filePath;
    private StreamWriter? _file;

    /// <param name="filePath">The file to append to; null keeps the lines in memory only.</param>
    public DeveloperLog(string? filePath, bool echoToStandardError)
    {
        _echoToStandardError = echoToStandardError;
        _filePath = filePath;
        if (filePath is not null) _file = TryOpen(filePath);
    }

    public bool enabled { get; private set; } = true;

    /// <summary>A copy of every line written so far this run.</summary>
    public IReadOnlyList<string> lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            if (!enabled) return;
            _lines.Add(line);
            if (_echoToStandardError) Console.Error.WriteLine(line);
            if (_file is not null) AppendToFile(line);
        }
    }

    /// <summary>Drops every later line for the rest of the run.</summary>
    public void SwitchOff()
    {
        lock (_gate) enabled = false;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static StreamWriter? TryOpen(string path)
    {
        try
        {
            var stream = AppendOnlyFile.Open(path);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"developer log: cannot open '{path}' ({e.Message}); keeping lines in memory only");
            return null;
        }
    }

    private void AppendToFile(string line)
    {
        try
        {
            _file!.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Console.Error.WriteLine($"developer log: cannot write to '{_filePath}' ({e.Message}); keeping lines in memory only");
            _file = null;
        }
    }
}
