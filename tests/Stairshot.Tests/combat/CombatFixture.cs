using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Content;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Progress;
using Stairshot.Scenes;
using Stairshot.Flow;
using Stairshot.Screens;

namespace Stairshot.Tests.Combat;

/// <summary>
/// Small combat scenes. Records of other subsystems (status, figures, looks, the game engine) sit on
/// inactive objects and are reached through their statics, so none of their own behaviour runs.
/// </summary>
internal static class CombatFixture
{
    /// <summary>
    /// Expected angles and pixel positions in the aim tests are worked out from this pivot, so
    /// moving it changes their numbers.
    /// </summary>
    public static readonly Vector3 GunPosition = new(-1f, 0f, 0f);

    public static PlayerStatusHandler Status(PlayerStatusHandler.Status status)
    {
        var handler = Record<PlayerStatusHandler>("status", Vector3.Zero);
        handler.status = status;
        // The handler's own start-up does not run on an inactive object, so it is registered here
        // by hand.
        InScene.Use<PlayerStatusHandler>(handler);
        return handler;
    }

    public static Character Player(float x)
    {
        var player = Record<Character>("player", new Vector3(x, 0f, 0f));
        player.isPlayer = true;
        player.life = Character.PlayerStartLife;
        player.Graphics = new GameObject("playerLook");
        player.Graphics.transform.position = new Vector3(x, 0.5f, 0f);
        player.graphicsProperty = Record<CharacterGraphics>("playerLookRecord", Vector3.Zero);
        // The blood colour test expects exactly these values, so change both together.
        player.graphicsProperty.bloodColor = new Color(0.2f, 0.4f, 0.6f);
        Character.player = player;
        return player;
    }

    /// <summary>An enemy whose look has a head box (0.6 square, centred 0.9 above its feet) over a body box (0.6 by 1.2).</summary>
    public static Character Enemy(Vector3 at, int life, bool boss = false)
    {
        var enemy = Record<Character>("enemy", at);
        enemy.life = life;
        enemy.isBoss = boss;
        // Unlike the records, the look stays active, so its head and body boxes take part in
        // collisions.
        var look = new GameObject("enemyLook");
        look.transform.position = at;
        var record = Record<CharacterGraphics>("enemyLookRecord", at);
        record.bloodColor = new Color(0.8f, 0.1f, 0.1f);
        // For an enemy at height 0 the body spans -0.6 to 0.6 and the head 0.6 to 1.2. The boxes
        // meet without a gap, so a shot cannot slip between them.
        record.head = Piece("head", look, Bullet.EnemyHeadTag, new Vector3(0f, 0.9f, 0f), new Vector2(0.6f, 0.6f));
        record.body = Piece("body", look, Bullet.EnemyBodyTag, Vector3.Zero, new Vector2(0.6f, 1.2f));
        enemy.Graphics = look;
        enemy.graphicsProperty = record;
        enemy.GunGraphics = new GameObject("enemyGun");
        Character.enemy = enemy;
        return enemy;
    }

    /// <summary>
    /// The tag tells a bullet what it has hit. A caller that needs a trigger sets isTrigger on the
    /// returned object's collider.
    /// </summary>
    public static GameObject Box(string name, string tag, Vector3 centre, Vector2 size)
    {
        var obj = new GameObject(name) { tag = tag };
        obj.transform.position = centre;
        obj.AddComponent<BoxCollider2D>().size = size;
        return obj;
    }

    /// <summary>"Bounds" walls all around, 7 units from the centre.</summary>
    public static void Bounds()
    {
        // A wall 1 thick centred at 7.5 has its inner face at 7, and a length of 16 reaches 8 each
        // way, which closes the corners.
        Box("boundsLeft", Bullet.BoundsTag, new Vector3(-7.5f, 0f, 0f), new Vector2(1f, 16f));
        Box("boundsRight", Bullet.BoundsTag, new Vector3(7.5f, 0f, 0f), new Vector2(1f, 16f));
        Box("boundsTop", Bullet.BoundsTag, new Vector3(0f, 7.5f, 0f), new Vector2(16f, 1f));
        Box("boundsBottom", Bullet.BoundsTag, new Vector3(0f, -7.5f, 0f), new Vector2(16f, 1f));
    }

    public static Template BulletTemplate(Template? flash = null) => new("bullet", () =>
    {
        var obj = new GameObject("bullet");
        var body = obj.AddComponent<Rigidbody2D>();
        // Without gravity the bullet flies straight along the barrel, which the geometry of the
        // aim tests relies on.
        body.gravityScale = 0f;
        // Continuous detection keeps a fast bullet from jumping over a thin box between two
        // physics steps.
        body.collisionDetectionMode = CollisionDetectionMode2D.Continuous;
        obj.AddComponent<BoxCollider2D>().size = new Vector2(0.1f, 0.1f);
        obj.AddComponent<Bullet>().GunshotParticle = flash;
        return obj;
    });

    /// <summary>
    /// An object with nothing but a name, so a test can find what was spawned by that name.
    /// </summary>
    public static Template Marker(string name) => new(name, () => new GameObject(name));

    /// <summary>A gun: line and tip 0.5 ahead of its pivot, a "GunPoint" there too, and a visible body.</summary>
    public static Template Gun(string name = "usp", float rotateTime = 0.5f, float shots = 2f, float spread = 0f, Template? bullet = null)
        => new(name, () =>
        {
            var root = new GameObject(name);
            var shooter = root.AddComponent<GunShooter>();
            shooter.line = new GameObject("line", root.transform).AddComponent<SpriteRenderer>();
            var tip = new GameObject("tip", root.transform);
            // With the holder at GunPosition, a level gun has its tip and gun point at (-0.5, 0).
            tip.transform.localPosition = new Vector3(0.5f, 0f, 0f);
            shooter.tip = tip.AddComponent<SpriteRenderer>();
            // Named through PlayerGun's own constant, so the child still matches if that name
            // changes.
            new GameObject(PlayerGun.GunPointName, root.transform).transform.localPosition = new Vector3(0.5f, 0f, 0f);
            shooter.graphics = new GameObject("graphics", root.transform).AddComponent<SpriteRenderer>();
            shooter.rotateTime = rotateTime;
            shooter.numberOfShots = shots;
            shooter.ySpread = spread;
            shooter.bulletTemplate = bullet;
            return root;
        });

    /// <summary>
    /// The player's gun holder at <see cref="GunPosition"/> with a copy of the gun in it, the gun also being the stored one ("USP"),
    /// and the play surface and the round the frames of play and the presses reach it through.
    /// </summary>
    public static PlayerGun GunRig(Template gun)
    {
        Round();
        new GameObject(nameof(PlaySurface)).AddComponent<PlaySurface>();
        EngineRuntime.current.resources.RegisterTemplate(ResMgr.GunFolder + "usp", gun);
        var holder = new GameObject("PlayerGun");
        holder.transform.position = GunPosition;
        var current = gun.Instantiate(holder.transform);
        var playerGun = holder.AddComponent<PlayerGun>();
        playerGun.gunTransform = current.transform;
        return playerGun;
    }

    /// <summary>
    /// The owner of the round as a record (it hears the presses and the bullets, but builds no staircase of its own),
    /// with the hits manager it hands the damage to, the score it keeps, the flash of a head hit and the camera the shots kick.
    /// </summary>
    public static GameEngine Round()
    {
        var round = Record<GameEngine>("round", Vector3.Zero);
        InScene.Use(round);
        new GameObject("ScoreHandler").AddComponent<ScoreHandler>();
        new GameObject("CharacterHitsManager").AddComponent<CharacterHitsManager>();
        new GameObject("ScreenFlasher").AddComponent<ScreenFlasher>();
        InScene.Use(Record<CameraFollow>("camera", Vector3.Zero));
        return round;
    }

    /// <summary>The bullets manager, with the sounds its hits play.</summary>
    public static BulletsManager Bookkeeping(Template? splash = null, Template? impact = null)
    {
        AudioBuilder.Build();
        var manager = new GameObject("BulletsManager").AddComponent<BulletsManager>();
        manager.hitCharacterTemplate = splash;
        manager.hitBulletTemplate = impact;
        return manager;
    }

    public static HeadshotManager Headshots() => new GameObject("HeadshotManager").AddComponent<HeadshotManager>();

    public static int Count(GameRun run, string name) => run.engine.AllObjects().Count(o => o.name == name);

    public static float GunAngle(PlayerGun gun) => EulerMath.Signed(gun.gunTransform!.eulerAngles.Z);

    private static GameObject Piece(string name, GameObject look, string tag, Vector3 offset, Vector2 size)
    {
        // The offset is added to the look's current world position, so the look must be in place
        // before its pieces are made.
        var piece = Box(name, tag, look.transform.position + offset, size);
        piece.transform.SetParent(look.transform);
        return piece;
    }

    private static T Record<T>(string name, Vector3 position) where T : Component, new()
    {
        var holder = new GameObject(name);
        holder.transform.position = position;
        // Deactivated before the component is added, because adding it to an active object would
        // run its start-up code.
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }
}
