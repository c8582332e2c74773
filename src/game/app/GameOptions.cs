/*
 * Plain fields filled by CommandLine and read by GameApp and PlayRecord; null means the option was
 * not given, and the reader picks the default.
 */
namespace Stairshot.App;

/// <summary>What the command line asked for.</summary>
public sealed class GameOptions
{
    public string? dataDir;
    public bool headless;
    public int? seed;
    public string? scriptFile;
    public string? autoplay;
    public double? exitAfter;
    public DateTime? date;
    public string? videoOutcome;
    public string? statsFile;
    public bool verbose;
    public string? hostClass;
    public bool hostPreview;
    public string? recordFile;
    public string? replayFile;
    public bool showVersion;
    public bool showHelp;
}
