namespace Stairshot.Screens;

/// <summary>The span of time a leaderboard screen covers. The game shows the best scores of all time only.</summary>
public enum LeaderboardTimeScope
{
    AllTime,
}
