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
        manager.stairsTemplates = StairTemplates.CreateAll();
        manager.levelColors = Palette.levelColors.ToList();
        manager.OrderLayer = WorldLook.FirstStairOrder;
        obj.AddComponent<StairsSpawner>();
        new GameObject("PropsManager").AddComponent<PropsManager>().PropsList = PropArt.All();
        return manager;
    }
}
