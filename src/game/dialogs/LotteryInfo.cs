namespace Stairshot.Dialogs;

/// <summary>The configuration proper: its ids and the entries for ranges of draw numbers.</summary>
public sealed class LotteryInfo
{
    public int filter_id;
    public int abtest_id;
    public List<LotteryConfigs>? cfgs;
}
