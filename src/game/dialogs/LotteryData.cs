namespace Stairshot.Dialogs;

/// <summary>The "datas" part of the remote lottery configuration.</summary>
public sealed class LotteryData
{
    public LotteryInfo? infos;
}
