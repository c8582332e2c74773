using Stairshot.Combat;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>The in-game screen: score, coins, pause and tutorial buttons.</summary>
public sealed class InGameGUI : Behaviour
{
    /// <summary>The in-game screen of the loaded scene.</summary>
    public static InGameGUI? instance => SceneService<InGameGUI>();

    /// <summary>The running score; empty outside the game state.</summary>
    public Text? scoreText;

    /// <summary>The coin balance.</summary>
    public Text? specialPointsText;


    private bool _tutorialOffered;

    protected override void Awake() => RegisterWithScene<InGameGUI>();

    /// <summary>The gamepad's Start button, or the window losing the focus, pauses a round as the pause button would.</summary>
    protected override void Update()
    {
        if ((Input.pauseKeyDown || Input.focusLost) && RoundRunsUnpaused()) OnPauseButtonClick();
        else OfferTheTutorialToANewPlayer();
    }

    /// <summary>The first time a player could fire, ever (the first enemy stands ready), the tutorial opens to say how.</summary>
    private void OfferTheTutorialToANewPlayer()
    {
        if (_tutorialOffered || !RoundRunsUnpaused()) return;
        var gun = PlayerGun.instance;
        if (!IsAlive(gun) || !gun.isAiming() || !gun.isEnemyReady) return;
        _tutorialOffered = true;
        GUIManager.instance.OfferTutorial();
    }

    private static bool RoundRunsUnpaused()
    {
        var playing = TarvelGameManager.instance.gameState == TarvelGameManager.GameState.game;
        var pause = GUIManager.instance.pauseGUI;
        return playing && !(IsAlive(pause) && pause.gameObject.activeSelf);
    }

    protected override void LateUpdate()
    {
        if (ScreenLeaving.IsLeaving(gameObject)) return;
        if (Alive(scoreText) is { } score) ShowScoreWhilePlaying(score);
        Alive(specialPointsText)?.ShowNumber(ScoreHandler.specialPoints);
    }

    /// <summary>Hides the screen: it plays its exit and then switches itself off.</summary>
    public void Deactivate() => ScreenLeaving.Leave(gameObject);

    /// <summary>Opens the pause screen.</summary>
    public void OnPauseButtonClick()
    {
        MenuButtonSound.Play();
        GUIManager.instance.ShowPauseGUI();
    }

    /// <summary>Opens the tutorial.</summary>
    public void OnTutorialButtonClick()
    {
        MenuButtonSound.Play();
        GUIManager.instance.ShowTutorialGUI();
    }

    /// <summary>The score in decimal during a round; empty in any other state, for instance behind the game-over screen.</summary>
    private static void ShowScoreWhilePlaying(Text text)
    {
        var playing = TarvelGameManager.instance.gameState == TarvelGameManager.GameState.game;
        if (playing) text.ShowNumber(ScoreHandler.instance.score);
        else text.text = "";
    }
}
