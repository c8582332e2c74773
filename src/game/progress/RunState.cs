using Stairshot.Engine.Core;

namespace Stairshot.Progress;

/// <summary>
/// The values that last a whole run, across every scene load, and start afresh with the next run
/// (each engine has its own, so runs in one process never see each other's).
/// </summary>
public sealed class RunState
{
    /// <summary>The run of the engine the calling code runs in.</summary>
    public static RunState current => EngineRuntime.current.RunValue(static () => new RunState());

    /// <summary>The failure streak when no game over came since the last shot that hit.</summary>
    public const int NoFailureSinceHit = -1;

    /// <summary>Consecutive game overs since the last shot that hit; -1 means none.</summary>
    public int failureStreak = NoFailureSinceHit;

    /// <summary>The running score, carried into the next level's scene.</summary>
    public int score;

    /// <summary>True once the running score passed the best score that stood when the round began.</summary>
    public bool newBestThisRound;

    /// <summary>Set by play-again and home just before they reload; the next round start clears the score.</summary>
    public bool resetScore;

    /// <summary>True when the scene was reloaded after a completed level; cleared by the menu.</summary>
    public bool isFromOldLevel;

    /// <summary>The bad stored level last reported, so it is logged once, not on every read.</summary>
    public int? reportedBadLevel;

    /// <summary>The owner of the last delayed call scheduled with Shop.Timer.</summary>
    public Behaviour? timerOwner;

    /// <summary>The package id the store link names.</summary>
    public string appPackageId = "com.stairshot.game";
}
