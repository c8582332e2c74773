using Stairshot.Engine;

namespace Stairshot.Screens;

/// <summary>The in-game screen: score, coins, pause and tutorial buttons.</summary>
public sealed class InGameGUI : Behaviour
{
    /// <summary>The in-game screen of the loaded scene.</summary>
    public static InGameGUI? instance;

    /// <summary>The running score; empty outside the game state.</summary>
    public Text? scoreText;

    /// <summary>The coin balance.</summary>
    public Text? specialPointsText;

    static InGameGUI() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Opens the pause screen.</summary>
    public void OnPauseButtonClick() => throw new NotImplementedException();

    /// <summary>Opens the tutorial.</summary>
    public void OnTutorialButtonClick() => throw new NotImplementedException();
}
