namespace Stairshot.Automation;

/// <summary>
/// Plays a script at the start of each frame: a line runs once its time has come and the line
/// before it has run; a line that must wait (a click whose button is not there yet) holds the rest.
/// </summary>
public sealed class ScriptRunner
{
    /// <summary>Frame times are sums of 1/60; a line due at 3.0 s must not slip a frame on rounding.</summary>
    private const double TimeTolerance = 1e-6;

    private readonly IReadOnlyList<ScriptLine> _lines;
    private readonly ScriptContext _context;
    private int _next;

    public ScriptRunner(IReadOnlyList<ScriptLine> lines, ScriptContext context)
    {
        _lines = lines;
        _context = context;
    }

    public bool quitRequested => _context.quitRequested;

    public void BeforeFrame()
    {
        var now = _context.engine.clock.unscaledTimeExact;
        while (_next < _lines.Count && !_context.quitRequested)
        {
            var line = _lines[_next];
            if (now + TimeTolerance < line.time) return;
            if (!line.command.TryRun(_context)) return;
            _next++;
        }
    }

    /// <summary>Logs the line still waiting at exit, if any; true when there is one.</summary>
    public bool ReportWaitingLine()
    {
        if (_next >= _lines.Count || _context.quitRequested) return false;
        var line = _lines[_next];
        if (_context.engine.clock.unscaledTimeExact + TimeTolerance < line.time) return false;
        _context.log.Tell($"script: line {line.number} still waiting at exit: {line.source}");
        return true;
    }
}
