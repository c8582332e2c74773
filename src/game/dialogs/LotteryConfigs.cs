namespace Stairshot.Dialogs;

/// <summary>
/// The lottery for one range of draw numbers (timestart to timeend, both included): whether the gift
/// card is on offer, its share of the wheel and the range of its amount in dollars.
/// </summary>
public sealed class LotteryConfigs
{
    /// <summary>The text that puts the gift card on offer.</summary>
    public const string SwitchOn = "1";

    public int cfg_tb_id;
    public int cfg_id;

    /// <summary>"1" when the gift card is on offer; an entry without it counts as off.</summary>
    public string? _switch;

    /// <summary>The same switch as the built-in table and older hosts spell its key; <see cref="_switch"/> wins when both are there.</summary>
    public string? @switch;

    public int timestart;
    public int timeend;
    public double probability;
    public double rewardmin;
    public double rewardmax;

    public bool isGiftCardOn => (_switch ?? @switch) == SwitchOn;

    public bool Covers(int drawNumber) => timestart <= drawNumber && drawNumber <= timeend;
}
