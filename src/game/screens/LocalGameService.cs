using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>
/// The game service of the desktop, where the platform offers none: the local player is always
/// signed in, each board keeps the best scores in <see cref="FileName"/> in the data folder, and
/// the leaderboard screen is the game's own <see cref="LeaderboardScreen"/>. A run without a data
/// folder keeps the boards in memory.
/// </summary>
public sealed class LocalGameService(string? dataFolder) : IGameService
{
    public const string FileName = "leaderboard.json";

    /// <summary>How many scores a board keeps and shows.</summary>
    public const int BoardSize = 10;

    private readonly string? _path = dataFolder is null ? null : Path.Combine(dataFolder, FileName);
    private Dictionary<string, List<LeaderboardEntry>> _boards = new();

    public void Activate()
    {
        if (_path is null) Debug.Log("leaderboard: no data folder; the boards last for this run only");
        else _boards = LeaderboardFile.Read(_path, BoardSize);
    }

    public bool SignIn() => true;

    /// <summary>The daily climb's best days, highest first, as many as a board shows.</summary>
    public static List<LeaderboardEntry> DailyBests()
    {
        var days = DailyClimb.Results().Select(day => new LeaderboardEntry(day.score, DailyClimb.DayText(day.day), day.level)).ToList();
        LeaderboardFile.SortAndCut(days, BoardSize);
        return days;
    }

    /// <summary>The board's best scores, highest first.</summary>
    public IReadOnlyList<LeaderboardEntry> BestScores(string leaderboardId) => _boards.TryGetValue(leaderboardId, out var scores) ? scores : [];

    /// <summary>Adds the score with today's date and the level being played.</summary>
    public bool ReportScore(string leaderboardId, long score)
    {
        if (!_boards.TryGetValue(leaderboardId, out var scores)) _boards[leaderboardId] = scores = [];
        scores.Add(new LeaderboardEntry(score, DailyClimb.DayText(DailyClimb.today), ExpLevelManager.level));
        LeaderboardFile.SortAndCut(scores, BoardSize);
        return _path is null || LeaderboardFile.Write(_path, _boards);
    }

    /// <summary>The boards hold the best scores of all time, the one span the game shows.</summary>
    public void ShowLeaderboard(string leaderboardId, LeaderboardTimeScope timeScope)
        => LeaderboardScreen.instance.Show(BestScores(leaderboardId), DailyBests());
}
