using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Flow;

/// <summary>
/// The narrow surface through which the turn sequence and the pick-ups report progress; also runs the
/// new-level sequence that fades to black and reloads the scene after a boss has been beaten.
/// </summary>
public sealed class GameEventsCollection : Behaviour
{
    /// <summary>The game events of the loaded scene.</summary>
    public static GameEventsCollection? instance;

    /// <summary>Full-screen black overlay with a fade-in clip; its object stays inactive until a level is completed.</summary>
    public Animation? screenFadeToBlackAnimation;

    /// <summary>True once the round has finished in this scene.</summary>
    public bool finished;

    static GameEventsCollection() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>The round has started: the first duel begins.</summary>
    public void StartGame() => throw new NotImplementedException();

    /// <summary>Adds val to the running score.</summary>
    public void IncreaseScore(int val) => throw new NotImplementedException();

    /// <summary>Adds val coins to the balance and reports the coin statistic.</summary>
    public void GetCoin(int val) => throw new NotImplementedException();

    /// <summary>Ends the round once per scene: a death leads to the game over, otherwise the next level.</summary>
    public void GameFinished(bool isDeath) => throw new NotImplementedException();

    /// <summary>The new-level routine: fade to black, then reload the scene.</summary>
    public IEnumerator NewLevel() => throw new NotImplementedException();
}
