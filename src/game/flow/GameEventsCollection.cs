using Stairshot.Combat;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Flow;

/// <summary>
/// The narrow surface through which the pick-ups and the screens report progress, each report handed to the
/// owner of the round; also runs the new-level sequence that fades to black and reloads the scene after a
/// boss has been beaten.
/// </summary>
public sealed class GameEventsCollection : Behaviour, ICoinCollector
{
    /// <summary>Seconds the black overlay is shown before its fade starts.</summary>
    public const float DelayBeforeFade = 1f;

    /// <summary>Seconds of black after the fade, before the scene reloads.</summary>
    public const float DelayAfterFade = 0.75f;

    /// <summary>Entrance of the coin statistic.</summary>
    public const string CoinEntrance = "game";

    /// <summary>The game events of the loaded scene.</summary>
    public static GameEventsCollection instance => RequiredSceneService<GameEventsCollection>();

    /// <summary>Full-screen black overlay with a fade-in clip; its object stays inactive until a level is completed.</summary>
    public Animation? screenFadeToBlackAnimation;

    // Kept, so each step of the new-level sequence schedules the next without making a new delegate.
    private readonly Action _fadeToBlack;
    private readonly Action _holdTheBlack;
    private readonly Action _reload = SceneManager.ReloadActiveScene;

    public GameEventsCollection()
    {
        _fadeToBlack = FadeToBlack;
        _holdTheBlack = HoldTheBlack;
    }

    protected override void Awake()
    {
        RegisterWithScene<GameEventsCollection>();
        RegisterWithScene<ICoinCollector>();
    }

    /// <summary>Adds val to the running score.</summary>
    public void IncreaseScore(int val) => GameEngine.AddScore(val);

    /// <summary>Adds val coins to the balance and reports the coin statistic.</summary>
    public void GetCoin(int val) => GameEngine.CreditCoins(val);

    /// <summary>Ends the round once per scene: a death leads to the game over, otherwise the next level.</summary>
    public void GameFinished(bool isDeath) => GameEngine.instance.FinishRound(isDeath);

    /// <summary>The new-level sequence: the black overlay shows, plays its fade a second later, stays black a moment, then the scene reloads.</summary>
    public void NewLevel()
    {
        if (Alive(screenFadeToBlackAnimation) is { } shown) shown.gameObject.SetActive(true);
        else Debug.Log("GameEventsCollection.NewLevel: no fade-to-black overlay; the scene reloads without a fade");
        Invoke(_fadeToBlack, DelayBeforeFade);
    }

    private void FadeToBlack()
    {
        if (Alive(screenFadeToBlackAnimation) is not { } overlay)
        {
            HoldTheBlack();
            return;
        }
        overlay.Play();
        Invoke(_holdTheBlack, overlay.clip?.length ?? 0f);
    }

    private void HoldTheBlack() => Invoke(_reload, DelayAfterFade);
}
