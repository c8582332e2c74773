/*
 * Builds the game-over screen, hidden at first, and returns the GameOverGUI component that runs
 * it. The component is created before the content, since Build stores the changing texts in its
 * fields and binds the three buttons to its handlers. Scores, coins and buttons are stacked at
 * fixed heights, so a taller entry needs those below it moved.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The game-over screen: score, best score, coins, play again, share and the leaderboard.</summary>
public static class GameOverScreen
{
    public static GameOverGUI Build(Transform canvas)
    {
        var root = ScreenParts.Root("GameOverGUI", canvas, shown: false);
        var gameOver = root.gameObject.AddComponent<GameOverGUI>();
        ScreenParts.Dim(root, blocksTaps: true);
        Ui.Label("Heading", root, "GAME OVER", UiLayout.TitleFont, Palette.coral, Ui.TopCentre, new Vector2(0, 190), new Vector2(700, 120));
        Ui.Label("ScoreCaption", root, "SCORE", UiLayout.LabelFont, Palette.sky, Ui.TopCentre, new Vector2(0, 340), new Vector2(400, 50));
        // The "0" here and in the texts below is only a starting value; the component holds the
        // references through which the numbers are set.
        gameOver.scoreText = Ui.Label("ScoreText", root, "0", UiLayout.BigNumberFont, Palette.paper, Ui.TopCentre, new Vector2(0, 390), new Vector2(500, 140));
        // Unlike the score's caption, this one is kept in the component, so its wording can change
        // after the build; it starts from the component's own constant.
        gameOver.bestCaption = Ui.Label("BestCaption", root, GameOverGUI.BestCaption, UiLayout.LabelFont, Palette.sky, Ui.TopCentre, new Vector2(0, 550), new Vector2(400, 50));
        gameOver.highScoreText = Ui.Label("HighScoreText", root, "0", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, 600), new Vector2(500, 90));
        // The coin spans -93 to -47 and its text -20 to 160, both centred at a height of 743. A
        // corner radius of 23, half of the coin's 46, makes the box round.
        gameOver.diamondText = CoinLine(root);
        Ui.Button("PlayButton", root, "PLAY AGAIN", Ui.TopCentre, new Vector2(0, 830), UiLayout.WideButton, Palette.mint, gameOver.OnPlayButtonClick);
        // Shares a row with the ranking button: at -115 and 115 their centres are 230 apart, so
        // SmallButton has to be narrower than that to leave a gap.
        Ui.Button("ShareButton", root, "SHARE", Ui.TopCentre, new Vector2(-115, 1000), UiLayout.SmallButton, Palette.button, gameOver.OnShareButtonClick,
            UiLayout.SmallButtonFont);
        Ui.Button("LeaderboardButton", root, "RANKING", Ui.TopCentre, new Vector2(115, 1000), UiLayout.SmallButton, Palette.button,
            gameOver.OnLeaderboardButtonClick, UiLayout.SmallButtonFont);
        // Runs after all three buttons exist, because it looks for them under the root.
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return gameOver;
    }

    /// <summary>The coin balance with a coin before it, centred under the scores.</summary>
    private static Text CoinLine(Transform root)
    {
        Ui.Box("CoinIcon", root, Ui.TopCentre, new Vector2(-70, 720), new Vector2(46), Palette.gold, 23f).raycastTarget = false;
        return Ui.Label("DiamondText", root, "0", UiLayout.LabelFont, Palette.gold, Ui.TopCentre, new Vector2(70, 712), new Vector2(180, 62), TextAnchor.MiddleLeft);
    }
}
