using System.Collections;
using System.Numerics;
using System.Reflection;
using Stairshot.Combat;
using Stairshot.Engine;
using Stairshot.Scenes;
using Stairshot.Shop;
using EngineRuntime = Stairshot.Engine.Engine;

namespace Stairshot.Tests.Scenes;

/// <summary>Loads the main scene headless with a stand-in gun, and looks into what it built.</summary>
public static class MainSceneFixture
{
    public const string StandInGunPath = ResMgr.GunFolder + "usp";

    /// <summary>Fields that the components fill in themselves while the game runs.</summary>
    private static readonly HashSet<string> FilledAtRunTime =
    [
        "StairsSpawner.lastSpawnedStair", "StairsManager.spawnedStairs", "BulletsManager.bullets",
        "PlayerGun.gunTip", "PlayerGun.gunLine", "PlayerGun.gunTransform", "PlayerGun.gunPoint", "PlayerGun.shooter",
        "PlayerBody.UsedPlayer", "PlayerBody.changePlayer", "PlatformToGame.videoRewardAction",
        "LotteryDialog.selectItem", "LotteryDialog.currentCfg",
    ];

    public static GameRun LoadMain(bool registerGun = true, Action? prepare = null)
    {
        var run = new GameRun();
        if (registerGun) RegisterStandInGun();
        prepare?.Invoke();
        run.Load(MainScene.Build, GameScenes.Main);
        return run;
    }

    /// <summary>A small gun: its firing component with line, tip and body, and the "GunPoint" child.</summary>
    public static void RegisterStandInGun(string path = StandInGunPath)
        => EngineRuntime.current.resources.RegisterTemplate(path, new Template("usp", () =>
        {
            var gun = new GameObject("usp");
            var shooter = gun.AddComponent<GunShooter>();
            shooter.graphics = new GameObject("Graphics", gun.transform).AddComponent<SpriteRenderer>();
            shooter.line = new GameObject("Line", gun.transform).AddComponent<SpriteRenderer>();
            shooter.tip = new GameObject("Tip", gun.transform).AddComponent<SpriteRenderer>();
            shooter.rotateTime = 1.5f;
            shooter.bulletTemplate = Resources.Find<Template>(TemplatePaths.Bullet);
            shooter.recoilAnim = gun.AddComponent<Animation>();
            new GameObject("GunPoint", gun.transform);
            return gun;
        }));

    public static GameObject Find(string path)
        => EngineRuntime.current.AllObjects().FirstOrDefault(o => o.path == path) ?? throw new Xunit.Sdk.XunitException($"no object at '{path}'");

    public static IEnumerable<GameObject> All() => EngineRuntime.current.AllObjects();

    public static T Single<T>() where T : class => All().Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>A copy of the template under an inactive holder, so none of its components wakes.</summary>
    public static GameObject Inspect(Template template)
    {
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);
        return template.Instantiate(shelf.transform);
    }

    public static Template Registered(string path)
        => Resources.Find<Template>(path) ?? throw new Xunit.Sdk.XunitException($"no template registered at '{path}'");

    public static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        foreach (var child in root.transform.children)
        foreach (var obj in Tree(child.gameObject))
            yield return obj;
    }

    /// <summary>"path: Type.field" for every scene-editor reference of the game's components that is left empty.</summary>
    public static List<string> EmptyReferences(IEnumerable<GameObject> objects)
    {
        var empty = new List<string>();
        foreach (var obj in objects)
        foreach (var component in obj.components)
        {
            var type = component.GetType();
            if (type.Namespace is null || !type.Namespace.StartsWith("Stairshot.", StringComparison.Ordinal) || type.Namespace == "Stairshot.Engine") continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var key = $"{type.Name}.{field.Name}";
                if (field.FieldType.IsValueType || FilledAtRunTime.Contains(key) || IsRecordWithoutParts(obj, field)) continue;
                if (IsEmpty(field.GetValue(component))) empty.Add($"{obj.path}: {key}");
            }
        }
        return empty;
    }

    private static bool IsEmpty(object? value) => value switch
    {
        null => true,
        ICollection collection => collection.Count == 0,
        EngineObject engineObject => !engineObject,
        _ => false,
    };

    /// <summary>The player's record only carries the blood colour; its look's parts belong to the worn look.</summary>
    private static bool IsRecordWithoutParts(GameObject obj, FieldInfo field)
        => obj.name == "PlayerRecord" && field.FieldType == typeof(GameObject);

    public static Vector2 Centre(RectF rect) => new(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
}
