using Stairshot.Dialogs;
using Stairshot.Engine.Core;

namespace Stairshot.Scenes.Dialogs;

/// <summary>
/// Builds the dialogs of the scene "main" under a canvas: the coin-reward, exit, rate, lottery and
/// holiday-gift dialogs, each wired and inactive, with the dialog manager that opens them and the
/// rate and share services.
/// </summary>
public static class DialogsBuilder
{
    public const string RootName = "Dialogs";
    public const string ShareMessage = "I'm climbing the stairs one shot at a time. Can you beat my score?";

    /// <summary>Creates every dialog under the canvas, later ones drawn above earlier ones, and returns their manager.</summary>
    public static DialogManager Build(Transform canvas)
    {
        var root = Ui.Group(RootName, canvas);
        var manager = root.gameObject.AddComponent<DialogManager>();
        manager.holidayGiftDialog = HolidayGiftDialogBuilder.Build(root);
        manager.lotteryDialog = LotteryDialogBuilder.Build(root);
        manager.rateDialog = RateDialogBuilder.Build(root);
        manager.exitDialog = ExitDialogBuilder.Build(root);
        manager.rewardCoinsDialog = RewardCoinsDialogBuilder.Build(root);
        Services(root);
        return manager;
    }

    private static void Services(Transform root)
    {
        GameObject.CreateUI("RateManager", root).AddComponent<RateManager>().androidAppStoreUrl = RateManager.StoreLink;
        GameObject.CreateUI("ShareManager", root).AddComponent<ShareManager>().shareMessage = ShareMessage;
    }
}
