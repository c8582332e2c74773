using Stairshot.Engine.Core;

namespace Stairshot.Platform;

/// <summary>The host the game calls, for the whole run (each engine has its own).</summary>
public sealed class HostRunState
{
    /// <summary>The host state of the engine the calling code runs in.</summary>
    public static HostRunState current => EngineRuntime.current.RunValue(static () => new HostRunState());

    /// <summary>The class of the host the game calls.</summary>
    public string hostEventHandlerClass = GameToPlatform.DesktopHostClass;

    /// <summary>The host class last resolved, with its name and methods, so a call does not search the loaded assemblies again.</summary>
    internal HostClass? resolvedHostClass;

    /// <summary>The data folder whose host.jsonl the calls were last recorded in, and that file's path.</summary>
    internal string? recordFolder;
    internal string recordPath = "";
}
