using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>The player's gun: swings by itself between level and the top angle, fires on a tap, and is exchanged when another gun is chosen.</summary>
public sealed class PlayerGun : Behaviour
{
    /// <summary>Swing time used after every fourth game over in a row.</summary>
    public const float SlowSwingTime = 2.2f;

    /// <summary>The player's gun of the loaded scene.</summary>
    public static PlayerGun? instance;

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

    /// <summary>The pause screen's object; taps are ignored while it is active.</summary>
    public GameObject? pauseScreen;

    static PlayerGun() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Applies the gun in use, as stored by the shop.</summary>
    public void UpdatePlayerGun() => throw new NotImplementedException();

    /// <summary>Replaces the gun object by a copy of the template in the same place.</summary>
    public void ChangeGun(Template gun) => throw new NotImplementedException();

    /// <summary>True while the player's status is aiming.</summary>
    public bool isAiming() => throw new NotImplementedException();

    /// <summary>Fires: the player's status becomes shooting, then the volley leaves.</summary>
    public void Shot() => throw new NotImplementedException();

    /// <summary>Shows or hides the aim line and sets <see cref="tilting"/> alike.</summary>
    public void SetTilting(bool value) => throw new NotImplementedException();

    /// <summary>Advances the swing by one frame, upward when goMax, else back to level.</summary>
    public void LerpGun(bool goMax) => throw new NotImplementedException();

    /// <summary>Stops the swing and leaves the gun one frame into a rise.</summary>
    public void ResetGun() => throw new NotImplementedException();

    /// <summary>The swing routine: rise and fall, cycle after cycle, while the player aims.</summary>
    public IEnumerator tiltGunAim() => throw new NotImplementedException();
}
