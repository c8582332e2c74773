using Stairshot.Engine.Core;
using Stairshot.Platform;

namespace Stairshot.Flow;

/// <summary>
/// The values that last a whole run, across every scene load, and start afresh with the next run
/// (each engine has its own, so runs in one process never see each other's).
/// </summary>
public sealed class RunState
{
    /// <summary>The run of the engine the calling code runs in.</summary>
    public static RunState current => EngineRuntime.current.RunValue(static () => new RunState());

    /// <summary>Consecutive game overs since the last shot that hit; -1 means none.</summary>
    public int failureStreak = TarvelGameManager.NoFailureSinceHit;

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

    /// <summary>The class of the host the game calls.</summary>
    public string hostEventHandlerClass = GameToPlatform.DesktopHostClass;

    /// <summary>The host class last resolved, with its name and methods, so a call does not search the loaded assemblies again.</summary>
    internal HostClass? resolvedHostClass;

    /// <summary>The package id the store link names.</summary>
    public string appPackageId = "com.stairshot.game";
}
