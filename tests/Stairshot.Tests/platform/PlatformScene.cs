using Stairshot.Scenes;

namespace Stairshot.Tests.Platform;

/// <summary>Runs the game with only the objects that meet the host in its scene.</summary>
public static class PlatformScene
{
    public static GameRun Start(DateTime? date = null, string? hostClass = null, Action<string>? prepareDataFolder = null)
        => new GameRun(date: date, hostClass: hostClass, prepareDataFolder: prepareDataFolder).Load(PlatformObjects.Create);
}
