using Stairshot.Engine.Core;

namespace Stairshot.Engine.Hosting;

/// <summary>
/// The way in for the host application: it calls the game back by callback name with one text.
/// Calls are delivered on the main loop between frames, to the one receiver the game registered,
/// which decides which names it accepts.
/// </summary>
public sealed class HostChannel
{
    private readonly EngineRuntime _engine;
    private Func<string, string, bool>? _receiver;

    internal HostChannel(EngineRuntime engine) => _engine = engine;

    /// <summary>How the host answers rewarded videos in automation: "true", "false" or "never".</summary>
    public const string VideoOutcomeOption = "video-outcome";

    /// <summary>Present when the host should also show what a desktop player never sees (its banner and advert card).</summary>
    public const string PreviewOption = "host-preview";

    /// <summary>What the rewarded request the game makes next gives: one of the Reward… names, empty when the game did not say.</summary>
    public string rewardOffered { get; set; } = "";

    public const string RewardCoins = "coins";
    public const string RewardRevive = "revive";
    public const string RewardSpin = "spin";

    /// <summary>Settings the run gives the host (for example how it answers rewarded videos).</summary>
    public Dictionary<string, string> options { get; } = new();

    /// <summary>The game's receiver: answers false for a callback it does not accept.</summary>
    public void Register(Func<string, string, bool> receiver) => _receiver = receiver;

    public void Unregister(Func<string, string, bool> receiver)
    {
        if (_receiver == receiver) _receiver = null;
    }

    /// <summary>Queues a callback to the game for the start of the next frame.</summary>
    public void Send(string callback, string argument) => _engine.RunBetweenFrames(() => Deliver(callback, argument));

    private void Deliver(string callback, string argument)
    {
        if (_receiver is null)
        {
            _engine.log.Write($"host callback {callback}: nobody in the game receives host callbacks");
            return;
        }
        if (!_receiver(callback, argument)) _engine.log.Write($"host callback refused: {callback}({argument})");
    }
}
