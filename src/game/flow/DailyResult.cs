namespace Stairshot.Flow;

/// <summary>The scored attempt of one day's climb: its score and the level it reached.</summary>
public sealed record DailyResult(DateOnly day, int score, int level);
