namespace Stairshot.Engine.Storage;

/// <summary>The desktop systems the game keeps its data on, each in its own place.</summary>
public enum DesktopSystem
{
    Linux,
    Windows,
    MacOS,
}
