namespace Stairshot.Dialogs;

/// <summary>The envelope of the remote lottery configuration; keys are matched to field names.</summary>
public sealed class LotteryDataItem
{
    public bool success;
    public LotteryData? datas;
    public string? message;
    public int status;

    /// <summary>The configuration entries in list order; empty when the document has none.</summary>
    public IReadOnlyList<LotteryConfigs> configurations => datas?.infos?.cfgs ?? [];
}
