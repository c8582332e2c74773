using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>Counts consecutive headshot turns and shows the "HEADSHOT" banner.</summary>
public sealed class HeadshotManager : Behaviour
{
    /// <summary>The headshot manager of the loaded scene.</summary>
    public static HeadshotManager? instance;

    /// <summary>Consecutive turns with a head hit.</summary>
    public int headshotsCombo;

    /// <summary>The banner's text.</summary>
    public Text? headshotText;

    /// <summary>The banner's animation.</summary>
    public Animation? headshotAnimation;

    static HeadshotManager() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>One more headshot turn.</summary>
    public void IncreaseHeadshotCount() => throw new NotImplementedException();

    /// <summary>Back to no headshot streak.</summary>
    public void ResetHeadshotCount() => throw new NotImplementedException();

    /// <summary>Shows the banner with the combo and plays the headshot sound.</summary>
    public void DoHeadshotEffect() => throw new NotImplementedException();
}
