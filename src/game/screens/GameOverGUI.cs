using Stairshot.Dialogs;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Flow;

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
        if (scoreText && ScoreHandler.instance) scoreText!.ShowNumber(ScoreHandler.instance!.score);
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
        ShareManager.instance?.share();
    }

    /// <summary>
    /// The leaderboard button: shows the best scores. The first opening also reports this round's
    /// score, as the game reports scores nowhere else; later openings add nothing.
    /// </summary>
    public void OnLeaderboardButtonClick()
    {
        MenuButtonSound.Play();
        var leaderboard = Leaderboard.instance;
        if (!leaderboard)
        {
            Debug.Log("GameOverGUI: the scene has no Leaderboard");
            return;
        }
        ReportRoundScoreOnce(leaderboard!);
        leaderboard!.showLeaderboard();
    }

    /// <summary>Closes the screen.</summary>
    public void OnBallShopClick()
    {
        MenuButtonSound.Play();
        Deactivate();
    }

    /// <summary>Hides the screen.</summary>
    public void Deactivate() => ScreenLeaving.Leave(gameObject);

    private void ReportRoundScoreOnce(Leaderboard leaderboard)
    {
        if (_roundScoreReported || !ScoreHandler.instance) return;
        leaderboard.reportScore(ScoreHandler.instance!.score);
        _roundScoreReported = true;
    }
}
