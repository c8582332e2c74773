namespace Stairshot.Screens;

/// <summary>
/// The platform's game service as the leaderboard uses it: activation, sign-in of the local player,
/// the service's own leaderboard screen, and score reports.
/// </summary>
public interface IGameService
{
    /// <summary>Makes the service ready; called once, before anything else.</summary>
    void Activate();

    /// <summary>Signs the local player in; true when the player is signed in.</summary>
    bool SignIn();

    /// <summary>Shows the service's leaderboard screen for the board and the span.</summary>
    void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope);

    /// <summary>Adds a score to the board; true when the service took it.</summary>
    bool ReportScore(string leaderboardId, long score);
}
