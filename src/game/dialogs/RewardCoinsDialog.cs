using System.Globalization;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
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
        Alive(lotteryContainer)?.SetActive(false);
        Alive(CoinContainer)?.SetActive(true);
        Alive(coinTitle)?.text = title;
        Alive(coinNumber)?.ShowNumber(coins);
        ScreenLeaving.Show(gameObject);
    }

    public void showLotteryAmazonReward(float value)
    {
        Alive(CoinContainer)?.SetActive(false);
        Alive(lotteryContainer)?.SetActive(true);
        Alive(amazonValue)?.ShowNumber(value, AppUtils.FloatFormat, CultureInfo.CurrentCulture, "$");
        ScreenLeaving.Show(gameObject);
    }

    public void Close() => ScreenLeaving.Leave(gameObject);
}
