using Stairshot.Flow;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>The values of the round that live for the run and a climb must leave as they were.</summary>
public sealed record ClimbRoundValues(int score, bool resetScore, bool newBest, int failureStreak, bool fromOldLevel)
{
    public static ClimbRoundValues Take()
    {
        var run = RunState.current;
        return new ClimbRoundValues(run.score, run.resetScore, run.newBestThisRound, run.failureStreak, run.isFromOldLevel);
    }

    /// <summary>A climb starts from score 0, with the gun's own swing.</summary>
    public static void ForAFreshRound()
    {
        var run = RunState.current;
        run.resetScore = true;
        run.failureStreak = TarvelGameManager.NoFailureSinceHit;
        run.isFromOldLevel = false;
    }

    public void Restore()
    {
        var run = RunState.current;
        (run.score, run.resetScore, run.newBestThisRound, run.failureStreak, run.isFromOldLevel) = (score, resetScore, newBest, failureStreak, fromOldLevel);
    }
}
