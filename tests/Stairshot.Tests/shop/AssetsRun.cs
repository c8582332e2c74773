using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Tests.Shop;

/// <summary>A headless engine over an assets folder the test writes: files are added before the engine starts.</summary>
public sealed class AssetsRun : IDisposable
{
    public readonly string assetsFolder = Directory.CreateTempSubdirectory("stairshot-assets-").FullName;
    public readonly DeveloperLog log = new(null, echoToStandardError: false);
    private EngineRuntime? _engine;

    public AssetsRun With(string relativePath, string text)
    {
        var file = Path.Combine(assetsFolder, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public AssetsRun Start()
    {
        // Exceptions are rethrown so that they reach the test.
        _engine = new EngineRuntime(EngineServices.Headless(log) with { assetsFolder = assetsFolder }) { rethrowExceptions = true };
        return this;
    }

    public IReadOnlyList<string> logLines => log.lines;

    public void Dispose()
    {
        _engine?.Dispose();
        log.Dispose();
        // A folder that cannot be deleted is left behind and does not fail the test.
        try { Directory.Delete(assetsFolder, recursive: true); }
        catch (IOException) { }
    }
}
