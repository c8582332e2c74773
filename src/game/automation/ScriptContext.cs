using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;

namespace Stairshot.Automation;

/// <summary>What script commands act on.</summary>
public sealed class ScriptContext
{
    public required EngineRuntime engine;
    public required string dataFolder;

    /// <summary>Calls a host callback of the game by name with one text, as the host would; null when there is no bridge.</summary>
    public Action<string, string>? callGame;

    public bool quitRequested;

    public DeveloperLog log => engine.log;

    /// <summary>Where a file a script line writes goes, its folders made (see <see cref="DataFolder.ForWriting"/>).</summary>
    public string DataPath(string path) => DataFolder.ForWriting(dataFolder, path);
}
