using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.World;

namespace Stairshot.Tests.Characters;

/// <summary>
/// Small scenes for the figures: a zig-zag of plain stairs (stair i stands at x = -1 for even i,
/// x = 1 for odd i, its top point at height i, two step points below it), look templates with a
/// tagged head and body, the player, the enemy template and the managers with their fields set directly.
/// Collaborators of other parts whose behaviour these tests do not need are left out of the scene.
/// </summary>
public static class CharacterStage
{
    public const int StairCount = 6;

    /// <summary>Builds a scene with stairs, the managers, the sounds, the player and a held gun; the level is stored first.</summary>
    public static GameRun Start(int level = 1, int seed = 7, Action? extra = null)
    {
        var run = new GameRun(seed: seed);
        run.Load(() =>
        {
            PlayerPrefs.SetInt(ExpLevelManager.LevelKey, level);
            BuildStairs(StairCount);
            BuildCharacterManager();
            BuildBossManager();
            new GameObject("EnemySpawner").AddComponent<EnemySpawner>().CharTemplate = EnemyTemplate();
            HoldGun();
            DuelOwner();
            AudioBuilder.Build();
            new GameObject("StairsSpawner").AddComponent<StairsSpawner>();
            new GameObject("PlayerStatusHandler").AddComponent<PlayerStatusHandler>();
            new GameObject("BulletsManager").AddComponent<BulletsManager>();
            Player();
            extra?.Invoke();
        });
        return run;
    }

    public static List<Stairs> stairs => StairsManager.instance.spawnedStairs;

    public static Vector3 TopOf(int stair) => stairs[stair].topPoint!.position;

    public static StairsManager BuildStairs(int count, int stepsPerStair = 2)
    {
        var manager = new GameObject("StairsManager").AddComponent<StairsManager>();
        for (var i = 0; i < count; i++) manager.spawnedStairs.Add(Stair(i, stepsPerStair));
        return manager;
    }

    /// <summary>Stair i: its top point at (±1, i); its step points rise from the previous stair's side to its own.</summary>
    public static Stairs Stair(int index, int stepCount)
    {
        var side = index % 2 == 0 ? -1f : 1f;
        var stair = new GameObject($"Stair{index}").AddComponent<Stairs>();
        stair.transform.position = new Vector3(side, index, 0f);
        stair.topPoint = Point("Top", stair.transform, new Vector3(side, index, 0f));
        for (var k = 0; k < stepCount; k++)
        {
            var share = (k + 1f) / (stepCount + 1f);
            var at = new Vector3(-side + 2f * side * share, index - 1f + share, 0f);
            stair.steps.Add(Point($"Step{k}", stair.transform, at));
        }
        return stair;
    }

    public static Template Look(string name, string enemyName = "Unnamed") => new(name, () =>
    {
        var root = new GameObject(name);
        var look = root.AddComponent<CharacterGraphics>();
        look.enemyName = enemyName;
        look.head = Part("Head", "EnemyHead", root.transform, new Vector3(0f, 0.8f, 0f));
        look.body = Part("Body", "EnemyBody", root.transform, new Vector3(0f, 0.3f, 0f));
        return root;
    });

    public static Template EnemyTemplate(int life = 1, bool randomize = false) => new("Enemy", () =>
    {
        var root = new GameObject("Enemy");
        var figure = root.AddComponent<Character>();
        figure.life = life;
        figure.RandomizeGraphics = randomize;
        root.AddComponent<CharacterMovement>();
        root.AddComponent<CharactersSpawnEffect>();
        var shooter = root.AddComponent<EnemyShooter>();
        var gun = new GameObject("Gun", root.transform);
        gun.transform.localPosition = new Vector3(0.2f, 0.4f, 0f);
        shooter.EnemyGun = gun.transform;
        shooter.EnemyGunTip = Point("Tip", gun.transform, Vector3.Zero);
        shooter.EnemyGunTip.localPosition = new Vector3(0.3f, 0f, 0f);
        shooter.EnemyBullet = new Template("EnemyBullet", () => new GameObject("EnemyBullet"));
        shooter.muzzleFlash = new Template("EnemyFlash", () => new GameObject("EnemyFlash"));
        AttachLook(figure, Look("EnemyLook", "Grunt"));
        return root;
    });

    public static Character Player(float x = -1f)
    {
        var root = new GameObject("Player");
        root.transform.position = new Vector3(x, 0f, 0f);
        var figure = root.AddComponent<Character>();
        figure.isPlayer = true;
        root.AddComponent<CharacterMovement>();
        AttachLook(figure, Look("PlayerLook"));
        return figure;
    }

    /// <summary>A status holder that never wakes: its status is set directly, as the tests need it.</summary>
    public static PlayerStatusHandler Status(PlayerStatusHandler.Status status)
    {
        var holder = Dormant("PlayerStatus").AddComponent<PlayerStatusHandler>();
        holder.status = status;
        InScene.Use<PlayerStatusHandler>(holder);
        return holder;
    }

    /// <summary>The owner of the duel, which holds and frees the gun, without its own scene set-up.</summary>
    public static GameEngine DuelOwner() => InScene.Use(Dormant("GameEngine").AddComponent<GameEngine>())!;

    /// <summary>The player's gun without its own behaviour: only its ready flag is watched.</summary>
    public static PlayerGun HoldGun()
    {
        var gun = Dormant("PlayerGun").AddComponent<PlayerGun>();
        InScene.Use<PlayerGun>(gun);
        return gun;
    }

    public static Transform Point(string name, Transform parent, Vector3 worldPosition)
    {
        var point = new GameObject(name, parent).transform;
        point.position = worldPosition;
        return point;
    }

    private static void BuildCharacterManager()
    {
        var manager = new GameObject("CharacterManager").AddComponent<CharacterManager>();
        manager.CharactersGraphics = [Look("Red", "Red"), Look("Blue", "Blue")];
        manager.walkparticleTemplate = new Template("WalkPuff", () => new GameObject("WalkPuff"));
    }

    private static void BuildBossManager()
    {
        var manager = new GameObject("BossManager").AddComponent<BossManager>();
        manager.bossGraphics = [Look("Crowned", "King Crown")];
        manager.charLevelObject = new GameObject("CharLevel");
        manager.slider = ProgressBar("EnemyProgress");
        manager.bossSignCanvas = BossPanel();
    }

    /// <summary>Built inactive, as the scene builds it, so that it wakes only when a boss is announced.</summary>
    private static GameObject BossPanel()
    {
        var panel = GameObject.CreateUI("BossSign");
        panel.SetActive(false);
        var sign = panel.AddComponent<BossSign>();
        sign.startAnimation = panel.AddComponent<Animation>();
        sign.startAnimation.AddClip(new AnimationClip("BossSignEnter", 1f));
        sign.bossName = GameObject.CreateUI("BossName", panel.transform).AddComponent<Text>();
        var bar = ProgressBar("BossHealth", panel.transform);
        sign.slider = bar;
        sign.healthBar = bar.gameObject;
        return panel;
    }

    private static Slider ProgressBar(string name, Transform? parent = null)
    {
        var slider = GameObject.CreateUI(name, parent).AddComponent<Slider>();
        var area = GameObject.CreateUI("Fill Area", slider.transform);
        slider.fillRect = GameObject.CreateUI("Fill", area.transform).rectTransform;
        return slider;
    }

    private static void AttachLook(Character figure, Template look)
    {
        var graphics = look.Instantiate(figure.transform);
        figure.Graphics = graphics;
        figure.graphicsProperty = graphics.GetComponent<CharacterGraphics>();
    }

    private static GameObject Part(string name, string tag, Transform parent, Vector3 localPosition)
    {
        var part = new GameObject(name, parent) { tag = tag };
        part.transform.localPosition = localPosition;
        return part;
    }

    private static GameObject Dormant(string name)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        return holder;
    }
}
