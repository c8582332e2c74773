using Stairshot.Engine.Core;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>The staircase's managers: the stair templates and level colours, the spawner and the decorations.</summary>
public static class WorldBuilder
{
    public static StairsManager Build()
    {
        var obj = new GameObject("StairsManager");
        var manager = obj.AddComponent<StairsManager>();
        manager.stairsTemplates = [.. SceneTemplates.forRun.stairs];
        manager.levelColors = Palette.levelColors.ToList();
        manager.OrderLayer = WorldLook.FirstStairOrder;
        // The long climbs that darken the staircase are boss fights: the player and the bosses must read on it.
        manager.darkestLuminance = FigureReadability.LeastStairLuminance([FigureLooks.Player, .. FigureLooks.Bosses]);
        obj.AddComponent<StairsSpawner>();
        new GameObject("PropsManager").AddComponent<PropsManager>().PropsList = PropArt.All();
        return manager;
    }
}
