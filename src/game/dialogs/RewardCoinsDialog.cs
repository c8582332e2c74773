using System.Globalization;
using Stairshot.Engine;
using Stairshot.Platform;

namespace Stairshot.Dialogs;

/// <summary>Announces coins or gift-card value given outside play; a new announcement replaces the shown one.</summary>
public sealed class RewardCoinsDialog : Behaviour
{
    /// <summary>The title of coins from videos and lottery prizes.</summary>
    public const string CoinsRewardTitle = "Coins Reward";

    public GameObject? CoinContainer;
    public GameObject? lotteryContainer;
    public Text? coinNumber;
    public Text? amazonValue;
    public Text? coinTitle;

    public void showCoinsReward(string title, int coins)
    {
        if (lotteryContainer) lotteryContainer!.SetActive(false);
        if (CoinContainer) CoinContainer!.SetActive(true);
        if (coinTitle) coinTitle!.text = title;
        if (coinNumber) coinNumber!.text = coins.ToString(CultureInfo.CurrentCulture);
        gameObject.SetActive(true);
    }

    public void showLotteryAmazonReward(float value)
    {
        if (CoinContainer) CoinContainer!.SetActive(false);
        if (lotteryContainer) lotteryContainer!.SetActive(true);
        if (amazonValue) amazonValue!.text = "$" + AppUtils.FloatText(value);
        gameObject.SetActive(true);
    }

    public void Close() => gameObject.SetActive(false);
}
