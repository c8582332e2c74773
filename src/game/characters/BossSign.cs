using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Characters;

/// <summary>The boss announcement panel: holds the gun, names the boss, then shows its health bar.</summary>
public sealed class BossSign : Behaviour
{
    /// <summary>The health bar, hidden during the announcement.</summary>
    public GameObject? healthBar;

    /// <summary>The panel's entry animation.</summary>
    public Animation? startAnimation;

    /// <summary>The boss health slider.</summary>
    public Slider? slider;

    /// <summary>The boss's name.</summary>
    public Text? bossName;

    /// <summary>The boss life at the end of the announcement; the full mark of the health bar.</summary>
    public float startValue;

    /// <summary>The announcement: entry animation, name, then the health bar and the duel gets ready.</summary>
    public IEnumerator StartRoutine() => throw new NotImplementedException();
}
