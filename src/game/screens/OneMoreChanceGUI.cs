using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Screens;

/// <summary>The one-more-chance screen: revive by watching a video, or give up. Offered after every death, with no limit.</summary>
public sealed class OneMoreChanceGUI : Behaviour
{
    /// <summary>Shows the screen.</summary>
    public void Activate() => gameObject.SetActive(true);

    /// <summary>Hides the screen.</summary>
    public void Deactivate() => ScreenLeaving.Leave(gameObject);

    /// <summary>The revive-by-video button: asks for a rewarded video.</summary>
    public void watchVideoAd()
    {
        AppUtils.WatchVideo(2, WatchVideoCallBack);
        AppUtils.Upload103(Constant.TOVEK_AD_CLICK, "revive", "", "");
    }

    /// <summary>
    /// The video's answer: a revive on success, the game over otherwise. An answer that arrives after
    /// the screen closed (declined with the back key, or revived) changes nothing.
    /// </summary>
    public void WatchVideoCallBack(bool succeed)
    {
        if (!gameObject.activeSelf)
        {
            Debug.Log($"OneMoreChanceGUI: the video answer ({(succeed ? "true" : "false")}) came after the screen closed; it changes nothing");
            return;
        }
        if (succeed) OnOneMoreChanceButtonClick();
        else OnGameOverButtonClick();
    }

    /// <summary>Revives the player with one life point and resumes aiming.</summary>
    public void OnOneMoreChanceButtonClick()
    {
        MenuButtonSound.Play();
        GiveThePlayerOneLife();
        ResumeAiming();
        Deactivate();
        AppUtils.Upload103(Constant.TOVEK_GAME_REVIVE, "normal", DecimalText.Of(ExpLevelManager.level), EnemyRemark());
    }

    /// <summary>Gives up: the player falls and the round ends.</summary>
    public void OnGameOverButtonClick()
    {
        if (Alive(Character.player) is { } player) CharacterHitsManager.instance.KillCharacter(player);
        else Debug.Log("OneMoreChanceGUI: no player figure; the player does not fall");
        MenuButtonSound.Play();
        Deactivate();
        var round = TarvelGameManager.instance;
        round.oneMoreChanceUsed = true;
        round.GameOver(0f);
    }

    private static void GiveThePlayerOneLife()
    {
        if (Alive(Character.player) is { } player) player.life += 1;
        else Debug.Log("OneMoreChanceGUI: no player figure to revive");
    }

    private static void ResumeAiming() => GameEngine.instance.OnPlayerRevived();

    /// <summary>"boss" when the current enemy is a boss, else the number of enemies since the last boss.</summary>
    private static string EnemyRemark()
    {
        if (Character.enemy is not null && Character.enemy.isBoss) return "boss";
        return DecimalText.Of(BossManager.instance.enemyCount);
    }
}
