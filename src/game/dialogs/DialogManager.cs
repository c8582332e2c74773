/*
 * Passes each request for a dialog to the matching dialog component and sends the back key to the
 * first one found open. Awake registers the manager under its own type and two interfaces, and
 * instance looks it up by that registration. A dialog that is not assigned or no longer alive is
 * skipped. No list of open dialogs is kept: backClickLisnter reads the state of their objects at
 * each press.
 */
using System.Diagnostics.CodeAnalysis;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Flow;
using Stairshot.Platform;

namespace Stairshot.Dialogs;

/// <summary>
/// Knows the game's modal dialogs: opens them on request and closes the open one when the back key
/// is pressed, in a fixed order of precedence.
/// </summary>
public sealed class DialogManager : Behaviour, IRoundDialogs, ICoinsRewardAnnouncer
{
    public static DialogManager instance => RequiredSceneService<DialogManager>();

    public RewardCoinsDialog? rewardCoinsDialog;
    public ExitDialog? exitDialog;
    public RateDialog? rateDialog;
    public LotteryDialog? lotteryDialog;
    public HolidayGiftDialog? holidayGiftDialog;


    protected override void Awake()
    {
        RegisterWithScene<DialogManager>();
        RegisterWithScene<IRoundDialogs>();
        RegisterWithScene<ICoinsRewardAnnouncer>();
    }

    public void OpenExitDialog()
    {
        if (Alive(exitDialog) is { } exit) ScreenLeaving.Show(exit.gameObject);
    }

    /// <summary>
    /// False means no dialog could be shown, so the caller can tell that the coins went
    /// unannounced.
    /// </summary>
    public bool AnnounceCoinsReward(int coins)
    {
        if (!IsAlive(rewardCoinsDialog)) return false;
        rewardCoinsDialog.showCoinsReward(RewardCoinsDialog.CoinsRewardTitle, coins);
        return true;
    }

    public void showCoinsRewardDialog(string title, int coins)
    {
        if (Present(rewardCoinsDialog, "coin-reward")) rewardCoinsDialog.showCoinsReward(title, coins);
    }

    public void showLotteryAmazonReward(float value)
    {
        if (Present(rewardCoinsDialog, "coin-reward")) rewardCoinsDialog.showLotteryAmazonReward(value);
    }

    public void showExitDialog()
    {
        if (Present(exitDialog, "exit")) exitDialog.show();
    }

    public void ShowRateDialog()
    {
        if (Present(rateDialog, "rate")) ScreenLeaving.Show(rateDialog.gameObject);
    }

    public void ShowLotteryDialog()
    {
        // Goes through show() because that picks the configuration and wheel type for the next
        // draw before the dialog appears.
        if (Present(lotteryDialog, "lottery")) lotteryDialog.show();
    }

    public void ShowHolidayGiftDialog()
    {
        if (Present(holidayGiftDialog, "holiday-gift")) ScreenLeaving.Show(holidayGiftDialog.gameObject);
    }

    /// <summary>Closes the first open dialog of the fixed order; false when none is open. The lottery
    /// takes the key without closing.</summary>
    public bool backClickLisnter()
    {
        if (IsOpen(rewardCoinsDialog)) rewardCoinsDialog.Close();
        else if (IsOpen(rateDialog)) rateDialog.CloseDialog();
        else if (IsOpen(exitDialog)) exitDialog.Close();
        else if (IsOpen(lotteryDialog)) lotteryDialog.Close();
        else if (IsOpen(holidayGiftDialog)) holidayGiftDialog.Close();
        else return false;
        return true;
    }

    /// <summary>
    /// A dialog on its way out no longer counts as open, so a second press meanwhile reaches the
    /// next dialog in order, or returns false.
    /// </summary>
    private static bool IsOpen([NotNullWhen(true)] Component? dialog) => IsAlive(dialog) && dialog.gameObject.activeInHierarchy && !ScreenLeaving.IsLeaving(dialog.gameObject);

    private static bool Present([NotNullWhen(true)] Component? dialog, string what)
    {
        if (IsAlive(dialog)) return true;
        Debug.Log($"DialogManager: there is no {what} dialog to show");
        return false;
    }
}
