namespace StressProbe;

/// <summary>What one probe kind found: how many tries, and how many crashed, hung or lost data. Safe from many threads.</summary>
public sealed class Tally(string kind)
{
    private int _tried;
    private int _crashed;
    private int _hung;
    private int _lost;
    private readonly List<string> _samples = [];

    public string kind { get; } = kind;
    public int tried => Volatile.Read(ref _tried);
    public bool clean => _crashed == 0 && _hung == 0 && _lost == 0;

    public void Tried(int count = 1) => Interlocked.Add(ref _tried, count);
    public void Crashed(string what) => Note(ref _crashed, "crashed", what);
    public void Hung(string what) => Note(ref _hung, "hung", what);
    public void Lost(string what) => Note(ref _lost, "lost", what);

    private int _refused;

    /// <summary>Counts a try that ended in a clean refusal (an error line and exit 2), not in play.</summary>
    public void Refused() => Interlocked.Increment(ref _refused);

    public string Line() => $"{kind}: tried {_tried}, crashed {_crashed}, hung {_hung}, lost {_lost}" + (_refused > 0 ? $" (refused cleanly: {_refused})" : "");

    /// <summary>The first few faults, for a developer to reproduce.</summary>
    public IReadOnlyList<string> samples
    {
        get { lock (_samples) return _samples.ToArray(); }
    }

    private void Note(ref int counter, string fault, string what)
    {
        Interlocked.Increment(ref counter);
        lock (_samples)
            if (_samples.Count < 5) _samples.Add($"{fault}: {Shortened(what)}");
    }

    private static string Shortened(string text) => text.Length > 400 ? text[..400] + "…" : text;
}
