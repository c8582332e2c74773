using System.Globalization;
using Stairshot.Engine.Core;
using Stairshot.Progress;

namespace Stairshot.Platform;

/// <summary>
/// The one object the host calls back, by callback name with one text: VideoReward, addCoins and
/// CloseLog, nothing else. The first one created lives for the whole run; a later copy removes itself.
/// </summary>
public sealed class PlatformToGame : Behaviour
{
    public const string ObjectName = "PlatformToGame";

    /// <summary>The value of ShowCoinsRewardDialogWithCoins while no granted amount waits to be shown.</summary>
    public const int NoCoinsWaiting = -1;

    public static PlatformToGame instance => RequiredRunService<PlatformToGame>();

    /// <summary>The one waiting rewarded-video answer; registering another replaces it.</summary>
    public Action<bool>? videoRewardAction;

    /// <summary>Coins the host granted that the player has not been shown yet, or NoCoinsWaiting.</summary>
    public int ShowCoinsRewardDialogWithCoins = NoCoinsWaiting;

    private Func<string, string, bool>? _receiver;


    protected override void Awake()
    {
        if (!KeepFirstForTheRun<PlatformToGame>()) return;
        _receiver = Receive;
        EngineRuntime.current.host.Register(_receiver);
    }

    protected override void OnDestroy()
    {
        if (_receiver is not null) EngineRuntime.current.host.Unregister(_receiver);
    }

    /// <summary>The host's "true" or "false" (any case, blanks around it ignored) for the waiting video.</summary>
    public void VideoReward(string success)
    {
        if (!bool.TryParse(success, out var earned))
        {
            Debug.Log($"VideoReward: '{success}' is neither true nor false; the waiting video action stays");
            return;
        }
        var action = videoRewardAction;
        if (action is null)
        {
            Debug.Log($"VideoReward({earned}): no video action is waiting");
            return;
        }
        // Emptied before the call, so an action that asks for another video keeps that request.
        videoRewardAction = null;
        action(earned);
    }

    /// <summary>Coins granted (or, negative, taken) by the host, a decimal 32-bit integer.</summary>
    public void addCoins(string coins)
    {
        if (!int.TryParse(coins, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
        {
            Debug.Log($"addCoins: '{coins}' is not a whole number of coins; nothing changes");
            return;
        }
        // Only a grant is announced; a deduction neither shows a dialog nor hides a grant still waiting.
        if (amount >= 0) ShowCoinsRewardDialogWithCoins = amount;
        var balance = Saturating.Add(ScoreHandler.specialPoints, amount);
        // A deduction takes what there is and no more: a balance never goes below 0.
        ScoreHandler.specialPoints = amount < 0 ? Math.Max(balance, Math.Min(0, ScoreHandler.specialPoints)) : balance;
    }

    /// <summary>Switches the developer log off for the rest of the run.</summary>
    public void CloseLog(string str)
    {
        Debug.Log("CloseLog: the host switched the developer log off");
        EngineRuntime.current.log.SwitchOff();
    }

    private bool Receive(string callback, string argument)
    {
        switch (callback)
        {
            case nameof(VideoReward): VideoReward(argument); return true;
            case nameof(addCoins): addCoins(argument); return true;
            case nameof(CloseLog): CloseLog(argument); return true;
            default: return false;
        }
    }
}
