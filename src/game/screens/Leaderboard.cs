using Stairshot.Engine.Core;

namespace Stairshot.Screens;

/// <summary>
/// The client of the game service behind the leaderboard button. The first object is kept for the
/// whole run and signs the player in once; a copy built by a later scene load removes itself.
/// </summary>
public sealed class Leaderboard : Behaviour
{
    public static Leaderboard instance => RequiredRunService<Leaderboard>();

    /// <summary>The board on the Android store's game service.</summary>
    public string googlePlayLeaderboardID = "";

    /// <summary>The board on the Apple game service.</summary>
    public string gameCenterLeaderboardID = "";

    /// <summary>The result of the last sign-in.</summary>
    public bool isLogged;

    /// <summary>Read when used: the board ids are filled in after the component wakes.</summary>
    private string leaderboardIdToUse => googlePlayLeaderboardID;
    private IGameService? _service;


    protected override void Awake()
    {
        if (!KeepFirstForTheRun<Leaderboard>()) return;
        _service = new LocalGameService(Application.persistentDataPath);
        _service.Activate();
        isLogged = _service.SignIn();
    }

    /// <summary>Shows the service's screen with the best scores of all time.</summary>
    public void showLeaderboard() => _service!.ShowLeaderboard(leaderboardIdToUse, LeaderboardTimeScope.AllTime);

    /// <summary>Reports a score; whether the service took it does not matter to the game.</summary>
    public void reportScore(long score) => _service!.ReportScore(leaderboardIdToUse, score);
}
