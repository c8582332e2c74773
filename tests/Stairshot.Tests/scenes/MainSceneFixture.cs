using System.Collections;
using System.Numerics;
using System.Reflection;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Scenes;
using Stairshot.Shop;

namespace Stairshot.Tests.Scenes;

/// <summary>Loads the main scene headless with a stand-in gun, and looks into what it built.</summary>
public static class MainSceneFixture
{
    public const string StandInGunPath = ResMgr.GunFolder + "usp";
    public const string TutorialShownKey = "TUTORIALSHOWN";

    /// <summary>The main scene of a returning player, who has seen the tutorial, unless a new player is asked for.</summary>
    public static GameRun LoadMain(bool registerGun = true, Action? prepare = null, bool newPlayer = false)
    {
        var run = new GameRun();
        if (registerGun) RegisterStandInGun();
        if (!newPlayer) PlayerPrefs.SetInt(TutorialShownKey, 1);
        prepare?.Invoke();
        run.Load(MainScene.Build, GameScenes.Main, MainScene.Check);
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
            // Looked up when the factory runs, not when the delegate is written down; the gun is
            // registered before the scene is loaded.
            shooter.bulletTemplate = Resources.Find<Template>(TemplatePaths.Bullet);
            shooter.recoilAnim = gun.AddComponent<Animation>();
            _ = new GameObject("GunPoint", gun.transform);
            return gun;
        }));

    /// <summary>
    /// Matches the full path and also finds inactive objects; with several at one path the first
    /// wins.
    /// </summary>
    public static GameObject Find(string path)
        => EngineRuntime.current.AllObjects().FirstOrDefault(o => o.path == path) ?? throw new Xunit.Sdk.XunitException($"no object at '{path}'");

    public static IEnumerable<GameObject> All() => EngineRuntime.current.AllObjects();

    /// <summary>
    /// Throws on none and on more than one, inactive objects included.
    /// </summary>
    public static T Single<T>() where T : class => All().Select(o => o.GetComponent<T>()).OfType<T>().Single();

    /// <summary>A copy of the template under an inactive holder, so none of its components wakes.</summary>
    public static GameObject Inspect(Template template)
    {
        // The shelf must be inactive before the copy is made, or the components would wake. Shelf
        // and copy are not removed here, so each call adds objects to the run.
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);
        return template.Instantiate(shelf.transform);
    }

    public static Template Registered(string path)
        => Resources.Find<Template>(path) ?? throw new Xunit.Sdk.XunitException($"no template registered at '{path}'");

    /// <summary>
    /// Yields the root first, then each child with its whole subtree in child order, whether active
    /// or not.
    /// </summary>
    public static IEnumerable<GameObject> Tree(GameObject root)
    {
        yield return root;
        foreach (var child in root.transform.children)
        foreach (var obj in Tree(child.gameObject))
            yield return obj;
    }

    /// <summary>
    /// Half the size is added to the corner: x = 10 with width 40 gives 30.
    /// </summary>
    public static Vector2 Centre(RectF rect) => new(rect.x + rect.width / 2f, rect.y + rect.height / 2f);
}
