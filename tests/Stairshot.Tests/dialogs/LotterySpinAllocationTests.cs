using Stairshot.Dialogs;
using Stairshot.Engine.Storage;
using Stairshot.Progress;

namespace Stairshot.Tests.Dialogs;

public class LotterySpinAllocationTests
{
    private static LotteryDialog lottery => DialogScene.dialogs.lotteryDialog!;

    /// <summary>Opens the dialog again, presses START and plays frames until the prize is out; answers the bytes the
    /// spin allocated, from the press to the prize.</summary>
    private static long SpinAgain(GameRun run)
    {
        if (lottery.gameObject.activeSelf) lottery.lotteryButtonClick();
        run.Seconds(1f);
        DialogScene.dialogs.ShowLotteryDialog();
        run.Seconds(1f);
        var meter = Stairshot.Engine.Tests.AllocationMeter.Start();
        lottery.lotteryButtonClick();
        DialogScene.PlayUntilThePrizeIsOut(run);
        return meter.allocated;
    }

    [Fact]
    public void After_the_first_spin_a_new_card_total_and_the_first_coin_prize_make_no_garbage()
    {
        // Two draws certain to give the card, then one of coins only.
        using var run = DialogScene.Start(DialogScene.Config(
            DialogScene.Entry(1, 2, 1.0), DialogScene.Entry(3, 3, 0.5, onOff: "0")), keepLogInMemory: false);
        SpinAgain(run);
        var firstTotal = PlayerPrefs.GetFloat(Constant.LOTTERY_GIFT_CARD_VALUE);

        var secondCard = SpinAgain(run);
        var secondTotal = PlayerPrefs.GetFloat(Constant.LOTTERY_GIFT_CARD_VALUE);
        var coins = SpinAgain(run);

        Assert.True(secondTotal > firstTotal, $"the second draw gave no card: {firstTotal} then {secondTotal}");
        Assert.Equal(secondTotal, PlayerPrefs.GetFloat(Constant.LOTTERY_GIFT_CARD_VALUE));
        Assert.Equal((0L, 0L), (secondCard, coins));
    }
}
