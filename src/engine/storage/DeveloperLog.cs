using System.Text;

namespace Stairshot.Engine.Storage;

/// <summary>
/// Free-text lines for the developer: appended to a file, kept in memory when asked or when there is no
/// file to keep them, and, when asked, echoed to standard error. Safe to write from any thread.
/// </summary>
public sealed class DeveloperLog : IDisposable
{
    private readonly object _gate = new();
    private readonly List<string> _lines = [];
    private readonly bool _echoToStandardError;
    private readonly bool _keepInMemory;
    private readonly string? _filePath;
    private readonly TextWriter _standardError;
    private StreamWriter? _file;

    /// <param name="filePath">The file to append to; null keeps the lines in memory only.</param>
    /// <param name="keepInMemory">Keeps every line in memory as well as in the file (for readers of <see cref="lines"/>).</param>
    /// <param name="standardError">Where the lines for standard error go; the process's standard error when not given.</param>
    public DeveloperLog(string? filePath, bool echoToStandardError, bool keepInMemory = false, TextWriter? standardError = null)
    {
        _standardError = standardError is null ? Console.Error : TextWriter.Synchronized(standardError);
        _echoToStandardError = echoToStandardError;
        _keepInMemory = keepInMemory;
        _filePath = filePath;
        if (filePath is not null) _file = TryOpen(filePath);
    }

    public bool enabled { get; private set; } = true;

    /// <summary>A copy of the lines kept in memory so far this run: all of them when asked for or without a file,
    /// otherwise those written after the file could no longer be written.</summary>
    public IReadOnlyList<string> lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Write(string line) => Write(line, line);

    /// <summary>A line the person running the game must see, not only the log's reader: written to the log, and
    /// to standard error too when the log does not echo there already.</summary>
    public void Tell(string line)
    {
        Write(line, line);
        if (!_echoToStandardError) _standardError.WriteLine(line);
    }

    /// <summary>A line handed over as characters: written to the file and standard error straight from them.</summary>
    public void Write(ReadOnlySpan<char> line) => Write(line, null);

    private void Write(ReadOnlySpan<char> line, string? asText)
    {
        lock (_gate)
        {
            if (!enabled) return;
            if (_echoToStandardError) _standardError.WriteLine(line);
            if (_file is not null) AppendToFile(line);
            if (_file is null || _keepInMemory) _lines.Add(asText ?? line.ToString());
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

    private StreamWriter? TryOpen(string path)
    {
        try
        {
            var stream = AppendOnlyFile.Open(path);
            return new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _standardError.WriteLine($"developer log: cannot open '{path}' ({e.Message}); keeping lines in memory only");
            return null;
        }
    }

    private void AppendToFile(ReadOnlySpan<char> line)
    {
        try
        {
            _file!.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            _standardError.WriteLine($"developer log: cannot write to '{_filePath}' ({e.Message}); keeping lines in memory only");
            _file = null;
        }
    }
}
