using Stairshot.Dialogs;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>The game-over screen: score, best score, coins, play again, share and the leaderboard.</summary>
public sealed class GameOverGUI : Behaviour
{
    /// <summary>The round's score.</summary>
    public Text? scoreText;

    /// <summary>The best score.</summary>
    public Text? highScoreText;

    /// <summary>The coin balance.</summary>
    public Text? diamondText;

    /// <summary>The caption over the best score; it announces a new best.</summary>
    public Text? bestCaption;

    public const string BestCaption = "BEST";
    public const string NewBestCaption = "NEW BEST!";

    /// <summary>A screen serves one round: the scene reloads for the next.</summary>
    private bool _roundScoreReported;

    protected override void LateUpdate()
    {
        if (ScreenLeaving.IsLeaving(gameObject)) return;
        Alive(scoreText)?.ShowNumber(ScoreHandler.instance.score);
        Alive(highScoreText)?.ShowNumber(ScoreHandler.highScore);
        Alive(diamondText)?.ShowNumber(ScoreHandler.specialPoints);
        Alive(bestCaption)?.text = ScoreHandler.newBestThisRound ? NewBestCaption : BestCaption;
    }

    /// <summary>Plays again: reloads the scene with a fresh score for the next round.</summary>
    public void OnPlayButtonClick()
    {
        SceneManager.ReloadActiveScene();
        ScoreHandler.resetScore = true;
    }

    /// <summary>The share button: saves the frame and the share message for sharing.</summary>
    public void OnShareButtonClick()
    {
        MenuButtonSound.Play();
        ShareManager.instance.share();
    }

    /// <summary>The round is over: its score goes on the leaderboard, with the day and the level reached.</summary>
    protected override void OnEnable() => ReportRoundScoreOnce();

    /// <summary>The leaderboard button: shows the best scores.</summary>
    public void OnLeaderboardButtonClick()
    {
        MenuButtonSound.Play();
        Leaderboard.instance.showLeaderboard();
    }

    /// <summary>Closes the screen.</summary>
    public void OnBallShopClick()
    {
        MenuButtonSound.Play();
        Deactivate();
    }

    /// <summary>Hides the screen.</summary>
    public void Deactivate() => ScreenLeaving.Leave(gameObject);

    /// <summary>Once a round, when the screen shows at its end, the score of the player's own rounds: a daily climb keeps its own.</summary>
    private void ReportRoundScoreOnce()
    {
        if (_roundScoreReported || DailyClimbRun.climbedInThisScene) return;
        if (TarvelGameManager.instance.gameState != TarvelGameManager.GameState.gameover) return;
        Leaderboard.instance.reportScore(ScoreHandler.instance.score);
        _roundScoreReported = true;
    }
}
