namespace Stairshot.Screens;

/// <summary>A score on a board, with the day it was made ("yyyy-MM-dd", empty when not known) and the level reached (0 when not known).</summary>
public sealed record LeaderboardEntry(long score, string date = "", int level = 0);
