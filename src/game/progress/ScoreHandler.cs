using Stairshot.Engine.Core;

namespace Stairshot.Progress;

/// <summary>
/// The player's numbers: the running score (kept in memory for the run), the best score and the
/// coin balance (both stored settings, read and written through on every access).
/// </summary>
public sealed class ScoreHandler : Behaviour
{
    public static string HighScoreKey => StoredSettings.highScore.key;
    public static string SpecialPointsKey => StoredSettings.specialPoints.key;

    public static ScoreHandler instance => RequiredSceneService<ScoreHandler>();

    /// <summary>Set by play-again and home just before they reload; the next round start clears the score.</summary>
    public static bool resetScore
    {
        get => RunState.current.resetScore;
        set => RunState.current.resetScore = value;
    }

    /// <summary>True once the running score has beaten the best score since this scene loaded.</summary>
    public bool highscoreScoredInThisSession;

    /// <summary>Raised with the score the first time in a scene that it passes the best score.</summary>
    public event Action<int>? OnScoredHighscore;

    /// <summary>The running score; every write lifts the best score when it passes it.</summary>
    public int score
    {
        get => RunState.current.score;
        set
        {
            RunState.current.score = value;
            if (value <= highScore) return;
            RunState.current.newBestThisRound = true;
            if (!highscoreScoredInThisSession) OnScoredHighscore?.Invoke(value);
            highscoreScoredInThisSession = true;
            highScore = value;
        }
    }

    /// <summary>True once this round's score passed the best score that stood when the round began, through every level of it.</summary>
    public static bool newBestThisRound => RunState.current.newBestThisRound;

    public static int highScore
    {
        get => StoredSettings.highScore.value;
        set => StoredSettings.highScore.value = value;
    }

    /// <summary>The coin balance.</summary>
    public static int specialPoints
    {
        get => StoredSettings.specialPoints.value;
        set => StoredSettings.specialPoints.value = value;
    }

    protected override void Awake() => RegisterWithScene<ScoreHandler>();

    public void reset()
    {
        score = 0;
        highscoreScoredInThisSession = false;
        RunState.current.newBestThisRound = false;
    }
}
