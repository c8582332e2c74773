using Stairshot.Engine.Core;
using Stairshot.Platform;

namespace Stairshot.Scenes;

/// <summary>
/// The objects that meet the host, placed in every scene: whichever scene comes first provides the
/// ones kept for the run, and the copies of later scenes remove themselves.
/// </summary>
public static class PlatformObjects
{
    public static void Create()
    {
        new GameObject(AppUtils.ObjectName).AddComponent<AppUtils>();
        new GameObject(PlatformToGame.ObjectName).AddComponent<PlatformToGame>();
    }
}
