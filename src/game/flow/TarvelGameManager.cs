using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Flow;

/// <summary>
/// Owns the game state, starts a round, ends it with the game-over sequence, answers the back key
/// and performs the start-up duties towards the host each time the main scene starts.
/// </summary>
public sealed class TarvelGameManager : Behaviour
{
    /// <summary>The states of the game; shop is never entered.</summary>
    public enum GameState
    {
        menu = 0,
        game = 1,
        gameover = 2,
        shop = 3,
    }

    /// <summary>Stored count of rounds started, ever.</summary>
    public const string NumberOfGamesKey = "NUMBER_OF_GAMES";

    /// <summary>The value of <see cref="ContinuousFailureCounts"/> when no game over happened since the last hit.</summary>
    public const int NoFailureSinceHit = -1;

    /// <summary>The manager of the loaded scene.</summary>
    public static TarvelGameManager? instance;

    /// <summary>Consecutive game overs since the last shot that hit; -1 means none. Survives scene loads.</summary>
    public static int ContinuousFailureCounts = NoFailureSinceHit;

    /// <summary>The current state; menu when the scene loads.</summary>
    public GameState gameState = GameState.menu;

    /// <summary>Set when the player declines one more chance; cleared at every round start. Nothing limits the offer by it.</summary>
    public bool oneMoreChanceUsed;

    static TarvelGameManager() => FreshRun.Register(static () =>
    {
        instance = null;
        ContinuousFailureCounts = NoFailureSinceHit;
    });

    /// <summary>Number of rounds started, ever; read and written through the stored setting.</summary>
    public static int numberOfGames
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    protected override void Awake() => instance = this;

    /// <summary>Begins a round: clears the score if asked, counts the game, shows the in-game screen and tells the host.</summary>
    public void StartGame() => throw new NotImplementedException();

    /// <summary>Ends the round: the state becomes gameover at once, the game-over screen follows after delay seconds.</summary>
    public void GameOver(float delay) => throw new NotImplementedException();

    /// <summary>Clears the round's state: the one-more-chance flag and, when asked, the score.</summary>
    public void ResetGame(bool resetScore, bool resetOneMoreChance) => throw new NotImplementedException();

    /// <summary>The game-over routine: state gameover, wait, then the sound and the game-over screen.</summary>
    public IEnumerator GameOverRoutine(float delay) => throw new NotImplementedException();
}
