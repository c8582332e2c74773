using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Storage;
using Stairshot.Flow;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>
/// Runs a daily climb through the normal round, kept for the whole run. While it runs, the player's
/// progress is held apart (level 1, the first pistol and outfit, coins and best score that go
/// nowhere), every level's randomness comes from the day, the round starts by itself after each
/// level, a death ends it without the revive, and no coin drops. When it ends, the progress is back
/// as it was, the day's result and the attempt's recording are kept if it was the scored one, and
/// the climb screen shows the score. A replay of the recording starts the same climb on the same step.
/// </summary>
public sealed class DailyClimbRun : Behaviour
{
    public const string ObjectName = "DailyClimbRun";

    /// <summary>The values held apart during a climb, with the values the climb starts at.</summary>
    private static (string key, object value)[] HeldValues() =>
    [
        (StoredSettings.level.key, ExpLevelManager.FirstLevel),
        (StoredSettings.gunInUse.key, Constant.defaultGunName),
        (StoredSettings.outfitInUse.key, Constant.defaultPlayerName),
        (StoredSettings.lotteryOwed.key, 0),
        (StoredSettings.tutorialShown.key, 1),
        (StoredSettings.highScore.key, StoredSettings.highScore.value),
        (StoredSettings.specialPoints.key, StoredSettings.specialPoints.value),
        (StoredSettings.numberOfGames.key, StoredSettings.numberOfGames.value),
    ];

    private DateOnly _day;
    private bool _scored;
    private InputTape? _tape;
    private ClimbRoundValues? _before;
    private TarvelGameManager? _roundManager;
    private bool _roundSeen;
    private bool _levelCompleted;
    private int _beginOnStep = -1;
    private int _loadsAtBegin;
    private int _finishedOnLoad = -1;
    private int _enemiesThisLevel;
    private int _enemyLogged;

    /// <summary>A climb is under way.</summary>
    public bool running { get; private set; }

    /// <summary>The round of the loaded scene is (or was) a climb, not one of the player's own rounds.</summary>
    public static bool climbedInThisScene => RunService<DailyClimbRun>() is { } run
        && (run.running || run._finishedOnLoad == EngineRuntime.current.sceneLoadCount);

    /// <summary>The score and whether it counted, of the climb that ended last; none before.</summary>
    public (int score, int level, bool scored)? lastResult { get; private set; }

    /// <summary>The run's climb driver, made when first asked for.</summary>
    public static DailyClimbRun current => RunService<DailyClimbRun>() ?? new GameObject(ObjectName).AddComponent<DailyClimbRun>();

    protected override void Awake() => KeepFirstForTheRun<DailyClimbRun>();

    /// <summary>
    /// A replay of a recorded climb: the climb of the day the recording names starts on the step it
    /// started on. False when the recording does not start with a climb.
    /// </summary>
    public static bool ReplayFrom(string starts, int step)
    {
        if (!starts.StartsWith(DailyClimb.RecordingStart, StringComparison.Ordinal)) return false;
        var dayText = starts[DailyClimb.RecordingStart.Length..];
        if (dayText.EndsWith(DailyClimb.UnscoredMark, StringComparison.Ordinal)) dayText = dayText[..^DailyClimb.UnscoredMark.Length];
        if (!DateOnly.TryParseExact(dayText, DailyClimb.DayFormat, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.None, out var day))
            return false;
        var run = current;
        run._beginOnStep = step;
        run._day = day;
        return true;
    }

    /// <summary>Starts today's climb: scored when today's attempt has not been started yet.</summary>
    public void Begin() => Begin(DailyClimb.today);

    private void Begin(DateOnly day)
    {
        if (running) return;
        if (_before is not null) GiveBackClimbRoundValues();
        var engine = EngineRuntime.current;
        _day = day;
        _scored = !DailyClimb.Played(day);
        var settingsText = engine.settings.StoredText();
        var starts = DailyClimb.RecordingStart + DailyClimb.DayText(day) + (_scored ? "" : DailyClimb.UnscoredMark);
        var replayStart = LocalTime.now - TimeSpan.FromSeconds(engine.clock.frameCount / 60.0);
        _tape = InputTape.Begin(engine, DailyClimb.SeedOf(day, ExpLevelManager.FirstLevel), replayStart, settingsText, starts);
        if (_scored) DailyClimb.Keep(new DailyResult(day, 0, ExpLevelManager.FirstLevel));
        engine.settings.HoldApart(HeldValues().ToDictionary(held => held.key, held => held.value));
        _before = ClimbRoundValues.Take();
        ClimbRoundValues.ForAFreshRound();
        running = true;
        _loadsAtBegin = engine.sceneLoadCount;
        _roundManager = null;
        _roundSeen = false;
        _levelCompleted = false;
        Debug.Log($"daily climb: {DailyClimb.DayText(day)} begins, {(_scored ? "scored" : "not scored: today's attempt was played")}");
        SceneManager.ReloadActiveScene();
    }

    /// <summary>
    /// Called as a scene is built, before any of its objects: a climb's level draws its randomness
    /// from the day and offers no lottery for the level it completed; a climb whose round was left
    /// before its end (home from the pause screen) ends here; after a climb, the player's own round
    /// values come back before the player's scene starts.
    /// </summary>
    public static void SceneBuilding()
    {
        if (RunService<DailyClimbRun>() is not { } run) return;
        if (run.running && run._roundSeen && !run._levelCompleted) run.Finish("left before its end");
        if (run.running)
        {
            MainMenuGUI.isFromOldLevel = false;
            (run._enemiesThisLevel, run._enemyLogged) = (0, 0);
            EngineRuntime.current.random.Reseed(DailyClimb.SeedOf(run._day, ExpLevelManager.level));
        }
        else if (run._before is not null) run.GiveBackClimbRoundValues();
    }

    /// <summary>
    /// Called as an enemy figure comes into play, before it takes its look: in a climb the enemy and
    /// what follows it until the next one (its look, the volleys fired at it) draw from the enemy's own
    /// seed, so every player meets the same enemies whatever they shot before.
    /// </summary>
    public static void EnemyComing()
    {
        if (RunService<DailyClimbRun>() is not { running: true } run) return;
        run._enemiesThisLevel++;
        EngineRuntime.current.random.Reseed(DailyClimb.SeedOf(run._day, ExpLevelManager.level, run._enemiesThisLevel));
    }

    protected override void Update()
    {
        if (_beginOnStep >= 0 && EngineRuntime.current.clock.frameCount >= _beginOnStep)
        {
            _beginOnStep = -1;
            Begin(_day);
            return;
        }
        if (running) Drive();
    }

    private void Drive()
    {
        if (EngineRuntime.current.sceneLoadCount == _loadsAtBegin) return;
        // A replay may begin the climb at its first step, while the splash shows: the climb waits for its round's scene.
        if (SceneService<TarvelGameManager>() is not { } manager) return;
        if (!ReferenceEquals(manager, _roundManager)) RoundSceneLoaded(manager);
        _levelCompleted |= GameEngine.instance.levelCompleted;
        LogNewEnemy();
        switch (manager.gameState)
        {
            case TarvelGameManager.GameState.menu when MainMenuGUI.instance.gameObject.activeSelf:
                MainMenuGUI.instance.OnPlayButtonClick();
                break;
            case TarvelGameManager.GameState.game when Alive(GUIManager.instance.oneMoreChanceGUI) is { } chance && chance.gameObject.activeSelf:
                chance.OnGameOverButtonClick();
                break;
            case TarvelGameManager.GameState.gameover:
                Finish("ended");
                DailyClimbScreen.instance.Show();
                break;
        }
    }

    /// <summary>The first frame of one of the climb's round scenes: its round is the climb's, and its kills drop no coins.</summary>
    private void RoundSceneLoaded(TarvelGameManager manager)
    {
        _roundManager = manager;
        _roundSeen = true;
        _levelCompleted = false;
        CharacterHitsManager.instance.dropsCoins = false;
    }

    /// <summary>Each enemy of a climb in the developer log, so two climbs of a day can be compared.</summary>
    private void LogNewEnemy()
    {
        if (_enemyLogged == _enemiesThisLevel || Alive(Character.enemy) is not { } shown || Alive(shown.Graphics) is not { } look) return;
        _enemyLogged = _enemiesThisLevel;
        Debug.Log($"daily climb: level {ExpLevelManager.level}, enemy {_enemiesThisLevel}: {look.name}{(shown.isBoss ? ", the boss" : "")}");
    }

    private void Finish(string how)
    {
        var engine = EngineRuntime.current;
        var score = RunState.current.score;
        var level = ExpLevelManager.level;
        var recording = _tape!.End();
        _tape = null;
        engine.settings.ReleaseHeld();
        running = false;
        _finishedOnLoad = engine.sceneLoadCount;
        lastResult = (score, level, _scored);
        Debug.Log($"daily climb: {DailyClimb.DayText(_day)} {how} with {score} points on level {level}{(_scored ? "" : ", not scored")}");
        if (!_scored) return;
        DailyClimb.Keep(new DailyResult(_day, score, level));
        KeepRecording(engine, recording);
    }

    private void KeepRecording(EngineRuntime engine, string recording)
    {
        if (engine.dataFolder is not { } folder) return;
        var path = Path.Combine(folder, DailyClimb.ReplayFileName(_day));
        try { AtomicFileWriter.Write(path, System.Text.Encoding.UTF8.GetBytes(recording)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.Log($"daily climb: cannot keep the recording {path} ({e.Message})"); }
    }

    /// <summary>The round values the player had before the climb come back.</summary>
    private void GiveBackClimbRoundValues()
    {
        _before!.Restore();
        _before = null;
    }
}
