/*
 * Follows the leaderboard through the loaded main scene: the game-over screen opens it, it covers
 * that screen, and its own button closes it. Buttons are looked up by the handler bound to them,
 * and taps are injected at the centre of their canvas rectangle, so the input system decides what
 * a tap really hits.
 */
using Stairshot.Engine.UI;
using Stairshot.Screens;
using static Stairshot.Tests.Scenes.MainSceneFixture;
using LeaderboardClient = Stairshot.Screens.Leaderboard;

namespace Stairshot.Tests.Leaderboard;

public class MainSceneLeaderboardTests
{
    [Fact]
    public void In_the_main_scene_the_board_opens_over_the_game_over_screen_takes_its_taps_and_closes_by_its_button()
    {
        using var run = LoadMain();
        var gameOver = Single<GameOverGUI>();
        GUIManager.instance.ShowGameOverGUI();
        run.Seconds(1f); // its buttons pop in before a tap can land on them
        var playAgain = ButtonBound("GameOverGUI", "OnPlayButtonClick");

        Tap(run, ButtonBound("GameOverGUI", "OnLeaderboardButtonClick"));
        Assert.True(LeaderboardScreen.instance.isShown);
        Assert.True(LeaderboardClient.instance!.isLogged);

        // This button lies under the open board; finding the same GameOverGUI object afterwards
        // shows that the tap started no new round.
        Tap(run, playAgain);
        Assert.True(LeaderboardScreen.instance.isShown);
        Assert.Same(gameOver, Single<GameOverGUI>());

        Tap(run, ButtonBound("LeaderboardScreen", "Close"));
        Assert.False(LeaderboardScreen.instance.isShown);
        Assert.True(gameOver.gameObject.activeSelf);
    }

    /// <summary>
    /// Fails when no button has the handler and also when two have it.
    /// </summary>
    private static Button ButtonBound(string type, string handler)
        => Assert.Single(All().Select(o => o.GetComponent<Button>()).OfType<Button>(), b => b.onClick.HasListener(type, handler));

    private static void Tap(GameRun run, Button button)
    {
        run.engine.input.InjectTap(button.gameObject.rectTransform.GetCanvasRect().center);
        run.Frames(3);
    }
}
