using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>Draws the swing angle as a pie slice at the muzzle while the player aims.</summary>
public sealed class AimCanvas : Behaviour
{
    /// <summary>The aim indicator of the loaded scene.</summary>
    public static AimCanvas? instance;

    /// <summary>A disc drawn as a pie slice with radial fill.</summary>
    public Image? aimImage;

    static AimCanvas() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;
}
