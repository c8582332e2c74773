using System.Globalization;
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Content;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Combat;

/// <summary>The player's gun: swings by itself between level and the top angle, fires when the round says, and is exchanged when another gun is chosen.</summary>
public sealed class PlayerGun : Behaviour
{
    /// <summary>Swing time used after every fourth game over in a row.</summary>
    public const float SlowSwingTime = 2.2f;

    /// <summary>The player's gun of the loaded scene.</summary>
    public static PlayerGun? instance => SceneService<PlayerGun>();

    /// <summary>The muzzle marker of the current gun; kept hidden; the bullets' origin.</summary>
    public SpriteRenderer? gunTip;

    /// <summary>The aim line of the current gun; shown while the gun swings; its right-hand axis is the firing direction.</summary>
    public SpriteRenderer? gunLine;

    /// <summary>The current gun object's transform; the swing sets its rotation.</summary>
    public Transform? gunTransform;

    /// <summary>The current gun's child "GunPoint", where the aim indicator sits.</summary>
    public Transform? gunPoint;

    /// <summary>A swing is under way (the aim line is shown).</summary>
    public bool tilting;

    /// <summary>Progress of the current half swing.</summary>
    public float lerper;

    /// <summary>Duration of one half swing in seconds.</summary>
    public float lerperTime;

    /// <summary>The top of the swing, in degrees.</summary>
    public readonly float maxGunAngle = 60f;

    /// <summary>The current gun's firing component.</summary>
    public GunShooter? shooter;

    /// <summary>The gun template last applied.</summary>
    public Template? UsedGun;

    /// <summary>The gun may swing and fire; false while a new enemy slides in or a boss is announced.</summary>
    public bool isEnemyReady = true;

    /// <summary>Name of the child of a gun object where the aim indicator sits.</summary>
    public const string GunPointName = "GunPoint";

    internal enum Swing { stopped, rising, falling }

    private Swing _swing;


    protected override void Awake()
    {
        RegisterWithScene<PlayerGun>();
        Hide(gunTip);
        Hide(gunLine);
        shooter = GetComponentInChildren<GunShooter>();
    }

    protected override void Start() => UpdatePlayerGun();

    /// <summary>Applies the gun in use, as stored by the shop.</summary>
    public void UpdatePlayerGun()
    {
        var gunName = StoredSettings.gunInUse.value;
        var template = ResMgr.Instance.LoadPlayerGun(gunName);
        if (template is null)
        {
            Debug.Log($"PlayerGun: no gun template for \"{gunName}\" under {ResMgr.GunFolder}; the current gun stays");
            return;
        }
        UsedGun = template;
        ChangeGun(template);
    }

    /// <summary>Replaces the gun object by a copy of the template in the same place.</summary>
    public void ChangeGun(Template gun)
    {
        var (position, rotation, parent, scale) = CurrentGunPlacement();
        var created = Instantiate(gun, position, rotation, parent);
        created.transform.localScale = scale;
        var newShooter = created.GetComponent<GunShooter>();
        if (!IsAlive(newShooter))
        {
            Debug.Log($"PlayerGun: gun template \"{gun.name}\" has no GunShooter; the current gun stays");
            Destroy(created);
            return;
        }
        if (IsAlive(gunTransform)) Destroy(gunTransform.gameObject);
        TakeGun(created, newShooter);
    }

    /// <summary>True while the player's status is aiming.</summary>
    public bool isAiming() => PlayerStatusHandler.instance.status == PlayerStatusHandler.Status.aiming;

    /// <summary>Starts a swing unless one is under way; the round asks it in every frame of play in which the player aims at a ready enemy.</summary>
    public void KeepSwinging()
    {
        if (!tilting) StartSwing();
    }

    /// <summary>The volley leaves; the round has made the player's status shooting just before.</summary>
    public void Shot() => Alive(shooter)?.Shot();

    /// <summary>Shows or hides the aim line and sets <see cref="tilting"/> alike.</summary>
    public void SetTilting(bool value)
    {
        Alive(gunLine)?.enabled = value;
        tilting = value;
    }

    /// <summary>Advances the swing by one frame, upward when goMax, else back to level.</summary>
    public void LerpGun(bool goMax)
    {
        lerper += Time.deltaTime / lerperTime;
        var angle = (Character.player?.isRightOriented() ?? false) ? -maxGunAngle : maxGunAngle;
        var z = goMax ? EulerMath.LerpAngle(0f, angle, lerper) : EulerMath.LerpAngle(angle, 0f, lerper);
        if (!IsAlive(gunTransform)) return;
        var euler = gunTransform.eulerAngles;
        gunTransform.eulerAngles = new Vector3(euler.X, euler.Y, z);
    }

    /// <summary>Stops the swing and leaves the gun one frame into a rise.</summary>
    public void ResetGun()
    {
        _swing = Swing.stopped;
        lerper = 0f;
        SetTilting(false);
        LerpGun(true);
    }

    /// <summary>The swing goes on after this frame's updates: rise and fall, cycle after cycle, while the player aims.</summary>
    protected override void LateUpdate()
    {
        if (_swing == Swing.rising && lerper > 1f)
        {
            lerper = 0f;
            _swing = Swing.falling;
        }
        else if (_swing == Swing.falling && lerper > 1f)
        {
            BeginSwingCycle();
            return;
        }
        if (_swing != Swing.stopped) HalfSwingStep(_swing == Swing.rising);
    }

    /// <summary>A swing stops with its object, as a swing cut short.</summary>
    protected override void OnDisable() => _swing = Swing.stopped;

    /// <summary>The swing time for the next swing: the slow one after every fourth game over in a row, else the gun's own.</summary>
    public static float SwingTimeFor(int continuousFailures, float gunRotateTime)
        => (continuousFailures & 3) == 0 ? SlowSwingTime : gunRotateTime;

    private void StartSwing()
    {
        var swingTime = UsableSwingTime(SwingTimeFor(RunState.current.failureStreak, Alive(shooter)?.rotateTime ?? SlowSwingTime));
        if (swingTime != lerperTime)
        {
            lerperTime = swingTime;
            LogSwingTimeChanged(swingTime);
        }
        SetTilting(true);
        BeginSwingCycle();
    }

    /// <summary>A cycle begins with its first step, unless aiming has ended: then the aim line goes and the swing stops.</summary>
    private void BeginSwingCycle()
    {
        if (!isAiming())
        {
            SetTilting(false);
            _swing = Swing.stopped;
            return;
        }
        lerper = 0f;
        _swing = Swing.rising;
        HalfSwingStep(true);
    }

    /// <summary>The aim line goes out as soon as aiming ends, but the motion runs on to the end of the cycle.</summary>
    private void HalfSwingStep(bool goMax)
    {
        if (!isAiming()) SetTilting(false);
        LerpGun(goMax);
    }

    private (Vector3 position, Quaternion rotation, Transform? parent, Vector3 scale) CurrentGunPlacement()
    {
        if (IsAlive(gunTransform)) return (gunTransform.position, gunTransform.rotation, gunTransform.parent, gunTransform.localScale);
        Debug.Log($"PlayerGun on '{name}': no current gun object; the new gun is placed on the gun holder");
        return (transform.position, transform.rotation, transform, Vector3.One);
    }

    private void TakeGun(GameObject gun, GunShooter newShooter)
    {
        shooter = newShooter;
        gunTransform = gun.transform;
        gunTip = newShooter.tip;
        gunLine = newShooter.line;
        gunPoint = gun.transform.Find(GunPointName);
        if (!IsAlive(gunPoint)) Debug.Log($"PlayerGun: gun \"{gun.name}\" has no child \"{GunPointName}\"; the aim indicator stays where it is");
        lerperTime = UsableSwingTime(newShooter.rotateTime);
        Debug.Log(DeveloperLogLines.SwingTimeIs + Format(lerperTime));
        Hide(gunLine);
        Hide(gunTip);
        if (Character.player is not null) Character.player.GunGraphics = IsAlive(newShooter.graphics) ? newShooter.graphics.gameObject : null;
    }

    /// <summary>A swing time of 0 or less (or not a number) would end or stall every swing at once.</summary>
    private static float UsableSwingTime(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f) return seconds;
        Debug.Log($"PlayerGun: swing time {Format(seconds)} is not a usable duration; {Format(SlowSwingTime)} is used");
        return SlowSwingTime;
    }

    private static void LogSwingTimeChanged(float seconds)
    {
        Span<char> digits = stackalloc char[32];
        seconds.TryFormat(digits, out var length, provider: CultureInfo.InvariantCulture);
        Debug.Log($"{DeveloperLogLines.SwingTimeChangedTo}{digits[..length]}");
    }

    private static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Hide(SpriteRenderer? renderer)
    {
        Alive(renderer)?.enabled = false;
    }
}
