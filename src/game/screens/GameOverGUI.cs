using Stairshot.Engine;

namespace Stairshot.Screens;

/// <summary>The game-over screen: score, best score, coins, play again and share.</summary>
public sealed class GameOverGUI : Behaviour
{
    /// <summary>The round's score.</summary>
    public Text? scoreText;

    /// <summary>The best score.</summary>
    public Text? highScoreText;

    /// <summary>The coin balance.</summary>
    public Text? diamondText;

    /// <summary>Plays again: reloads the scene with a fresh score for the next round.</summary>
    public void OnPlayButtonClick() => throw new NotImplementedException();

    /// <summary>Shares the result.</summary>
    public void OnShareButtonClick() => throw new NotImplementedException();

    /// <summary>Opens the leaderboard.</summary>
    public void OnLeaderboardButtonClick() => throw new NotImplementedException();

    /// <summary>Closes the screen.</summary>
    public void OnBallShopClick() => throw new NotImplementedException();

    /// <summary>Hides the screen.</summary>
    public void Deactivate() => throw new NotImplementedException();
}
