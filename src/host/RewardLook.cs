using Stairshot.Engine.Hosting;

namespace Stairshot.Host;

/// <summary>How the host shows a rewarded request: the title names what it gives, the caption says a word
/// more, and the request is done when its seconds have run out.</summary>
internal sealed record RewardLook(string title, string caption, float seconds)
{
    public static readonly RewardLook CoinGift = new("COIN GIFT", "A handful of coins, on the house", 2f);
    public static readonly RewardLook FreeSpin = new("FREE SPIN", "One more spin of the wheel", 2f);
    public static readonly RewardLook KeepClimbing = new("KEEP CLIMBING?", "Back on your feet on this stair", 3f);
    public static readonly RewardLook Gift = new("A GIFT", "Something for you", 2f);

    public static RewardLook For(string reward) => reward switch
    {
        HostChannel.RewardCoins => CoinGift,
        HostChannel.RewardSpin => FreeSpin,
        HostChannel.RewardRevive => KeepClimbing,
        _ => Gift,
    };
}
