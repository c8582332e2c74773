using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Scenes;
using Stairshot.Screens;

namespace Stairshot.Automation;

/// <summary>
/// Taps for the player: once per turn, at the moment the gun's line would end on what the policy
/// aims for. It taps through the real input path, as a finger would, and leaves the rules alone;
/// its own choices come from a random source of its own, so the game's draws stay as they were.
/// The tutorial a new player meets in the first round it reads and closes, as a player would.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    public const string ObjectName = "AutoplayBot";

    /// <summary>A point of the picture on the play area, clear of every button.</summary>
    public static readonly Vector2 TapPoint = new(360f, 760f);

    /// <summary>Degrees to either side of the gun's line that must end on the target too.</summary>
    private const float Margin = 1.5f;

    private AutoplayPolicy _policy;
    private Random _choices = new(0);
    private AimOutcome _aimFor;
    private bool _turnStarted;
    private bool _tapped;
    private bool _tutorialClosed;

    public static AutoplayBot Attach(AutoplayPolicy policy, int seed)
    {
        var holder = new GameObject(ObjectName);
        DontDestroyOnLoad(holder);
        var bot = holder.AddComponent<AutoplayBot>();
        bot._policy = policy;
        bot._choices = new Random(seed);
        return bot;
    }

    protected override void Update()
    {
        if (CloseTheTutorial()) return;
        var gun = PlayerGun.instance;
        if (!IsAlive(gun) || !gun.isAiming())
        {
            _turnStarted = false;
            return;
        }
        if (!_turnStarted) StartTurn();
        if (_tapped || !gun.isEnemyReady || !gun.tilting) return;
        if (!AimsSurelyAt(_aimFor)) return;
        EngineRuntime.current.input.InjectTap(TapPoint);
        _tapped = true;
    }

    /// <summary>While the tutorial is open its close button is pressed once it takes taps; true while it is open.</summary>
    private bool CloseTheTutorial()
    {
        // The bot is kept for the whole run, so it also runs in scenes without screens.
        var tutorial = Alive(SceneService<GUIManager>()?.tutorialGUI);
        if (!IsAlive(tutorial) || !tutorial.gameObject.activeSelf)
        {
            _tutorialClosed = false;
            return false;
        }
        var closeAt = tutorial.transform.Find(RoundScreens.TutorialCloseButton);
        var close = IsAlive(closeAt) ? closeAt.gameObject.GetComponent<Button>() : null;
        if (_tutorialClosed || !IsAlive(close) || !close.isClickable || close.transform.localScale.X < 1f) return true;
        EngineRuntime.current.input.InjectTap(close.gameObject.rectTransform.GetCanvasRect().center);
        _tutorialClosed = true;
        return true;
    }

    /// <summary>The line and the lines a little to either side of it all end on the target, so the
    /// bullets' spread and the frame it takes the tap to arrive do not spoil the shot.</summary>
    private static bool AimsSurelyAt(AimOutcome target)
        => AimPrediction.Predict() == target && AimPrediction.Predict(Margin) == target && AimPrediction.Predict(-Margin) == target;

    private void StartTurn()
    {
        _turnStarted = true;
        _tapped = false;
        _aimFor = AimFor(_policy == AutoplayPolicy.mixed ? (AutoplayPolicy)_choices.Next(0, 3) : _policy);
    }

    private static AimOutcome AimFor(AutoplayPolicy policy) => policy switch
    {
        AutoplayPolicy.head => AimOutcome.Head,
        AutoplayPolicy.body => AimOutcome.Body,
        _ => AimOutcome.Neither,
    };
}
