using System.Globalization;
using System.Numerics;
using Stairshot.Audio;
using Stairshot.Effects;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Coroutines;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Platform;
using Stairshot.Progress;

namespace Stairshot.Dialogs;

/// <summary>
/// The lottery wheel: START lets a highlight step from cell to cell for at least five seconds and stop
/// on a prize drawn in advance by weight: 20, 40, 60 or 80 coins, or some gift-card value when the
/// configuration for this draw number offers the card. After a regular draw a video earns one more.
/// </summary>
public sealed class LotteryDialog : Behaviour
{
    public const string StartCaption = "START";
    public const string QuitCaption = "QUIT";
    public const int CoinsOnly = 1;
    public const int CoinsAndGiftCard = 2;
    public const int CellCount = 5;
    public const int CoinsPerGiftNumber = 20;
    public const int GiftCardNumber = 5;
    public const int VideoType = 3;
    public const long MinimumSpinMilliseconds = 5000;

    /// <summary>A cell beyond this card value in dollars is taken off the wheel.</summary>
    public const double GiftCardCeiling = 9.9;

    /// <summary>Draws tried for a cell other than the last one won before the repeat is accepted: the
    /// last won cell may be the only one with any weight.</summary>
    public const int MaximumDraws = 100;

    /// <summary>The panel that offers a video for one more draw; its button calls watchVideoAd.</summary>
    public GameObject? tips;

    /// <summary>The gift-card panel, shown only when the card is on offer.</summary>
    public GameObject? amazon;

    /// <summary>The dialog's background, sized and placed by type.</summary>
    public RectTransform? bg;

    /// <summary>The caption of the dialog's one button, which calls lotteryButtonClick.</summary>
    public Text? startBtnText;

    /// <summary>The column inside bg whose distance from bg's top edge is the layout's top padding.</summary>
    public RectTransform? bgContent;

    public int type = CoinsOnly;
    public int lastWinIndex = -1;

    /// <summary>The cells in stepping order: 20, 40, 60 and 80 coins, then the gift card.</summary>
    public LotteryItem[] items = [];

    public LotteryItem? selectItem;
    public bool isDoingLottery;
    public bool isWatchAd;
    public LotteryConfigs? currentCfg;
    public int count;

    /// <summary>Seconds between two steps of the highlight.</summary>
    public readonly float time = 0.12f;

    public int giftIndex = -1;

    /// <summary>Milliseconds of the unscaled game clock at which the current spin began; a clock that cannot be set back.</summary>
    public long startLotteryTime;

    private string _caption = StartCaption;

    // Kept, so a step of the highlight schedules the next without making a new delegate or, on the first spin, a wait.
    private readonly Action _step;
    private readonly WaitForSeconds _stepWait;

    /// <summary>The statistic's entrance for each coin cell: "coin" and its coins.</summary>
    private readonly string[] _coinCellEntrances =
        [.. Enumerable.Range(1, GiftCardNumber - 1).Select(cell => "coin" + DecimalText.Of(cell * CoinsPerGiftNumber))];

    /// <summary>Made with the scene, so that the first spin and the first prize in play make nothing: the step and its
    /// wait, the entrances, and the texts of the card totals the statistics report.</summary>
    public LotteryDialog()
    {
        _step = Step;
        _stepWait = WaitForSeconds.Of(time);
        CentTexts.MakeFor(CultureInfo.CurrentCulture);
    }

    /// <summary>Opens the dialog for a regular draw.</summary>
    public void show()
    {
        StoredSettings.lotteryOwed.value = true;
        updateLotteryCfg(Saturating.Add(StoredSettings.lotteryDraws.value, 1));
        type = currentCfg is not null && currentCfg.isGiftCardOn ? CoinsAndGiftCard : CoinsOnly;
        if (items.Length != CellCount) Debug.Log($"lottery: the wheel has {items.Length} cells instead of {CellCount}");
        isWatchAd = false;
        ScreenLeaving.Show(gameObject);
    }

    /// <summary>The dialog button: START spins, QUIT closes once the spin is over.</summary>
    public void lotteryButtonClick()
    {
        if (_caption == StartCaption)
        {
            if (isDoingLottery)
            {
                Debug.Log(DeveloperLogLines.Drawing);
                return;
            }
            isDoingLottery = true;
            startLottery();
        }
        else if (!isDoingLottery)
        {
            ScreenLeaving.Leave(gameObject);
        }
    }

    /// <summary>The button on tips: asks for a rewarded video that earns one more draw.</summary>
    public void watchVideoAd()
    {
        AppUtils.WatchVideo(VideoType, WatchVideoCallBack);
        AppUtils.Upload103(Constant.TOVEK_AD_CLICK, "lottery", "", "");
    }

    public void WatchVideoCallBack(bool succeed)
    {
        if (!succeed) return;
        isWatchAd = true;
        SetCaption(StartCaption);
        Alive(tips)?.SetActive(false);
        updateLotteryCfg(Saturating.Add(StoredSettings.lotteryDraws.value, 1));
    }

    /// <summary>What the back key does to the lottery: nothing, so a draw is never walked away from by accident.</summary>
    public void Close() { }

    protected override void OnEnable()
    {
        Alive(tips)?.SetActive(false);
        SetCaption(StartCaption);
        Alive(selectItem)?.isSelect = false;
    }

    protected override void LateUpdate() => ApplyLayout();

    private void updateLotteryCfg(int openTime)
    {
        DeveloperLogLines.LogDrawNumber(openTime);
        foreach (var cfg in LotteryConfigReader.FromHost().configurations)
        {
            if (!cfg.Covers(openTime)) continue;
            currentCfg = cfg;
            return;
        }
    }

    private void startLottery()
    {
        if (count == 0) BeginSpin();
        Invoke(_step, _stepWait);
    }

    private void BeginSpin()
    {
        SoundsManager.instance.PlayLotteryingSound();
        Alive(tips)?.SetActive(false);
        giftIndex = DrawOtherThanLastWin();
        startLotteryTime = Time.unscaledMilliseconds;
        DeveloperLogLines.LogWonGift(giftIndex + 1);
    }

    private int DrawOtherThanLastWin()
    {
        var gift = RandomGift();
        for (var draws = 1; gift == lastWinIndex && draws < MaximumDraws; draws++) gift = RandomGift();
        if (gift == lastWinIndex) Debug.Log($"lottery: cell {gift + 1} won again, no other cell came up in {MaximumDraws} draws");
        return gift;
    }

    private void Step()
    {
        var cellsVisited = type + items.Length - 2;
        if (cellsVisited <= 0)
        {
            Debug.Log("lottery: the wheel has no cells to step through; the spin ends without a prize");
            retset();
            return;
        }
        var index = count % cellsVisited;
        Alive(selectItem)?.isSelect = false;
        selectItem = items[index];
        count++;
        var elapsed = Time.unscaledMilliseconds - startLotteryTime;
        Alive(selectItem)?.isSelect = true;
        if (elapsed > MinimumSpinMilliseconds && index == giftIndex) FinishSpin();
        else startLottery();
    }

    private void FinishSpin()
    {
        SoundsManager.instance.PlayLotteryWinSound();
        sendGift(giftIndex + 1);
        retset();
    }

    private int RandomGift()
    {
        // On the stack: a list of weights written out in the call would be an array in a debug build.
        Span<int> weights = stackalloc int[GiftCardNumber];
        switch (type)
        {
            case CoinsOnly:
                weights[..4].Fill(500);
                return RandomWeight(weights[..4]);
            case CoinsAndGiftCard:
                FillGiftCardWheelWeights(weights);
                return RandomWeight(weights);
            default:
                return 0;
        }
    }

    /// <summary>Four equal coin cells and the gift card's cell, out of 1000.</summary>
    private void FillGiftCardWheelWeights(Span<int> weights)
    {
        var giftWeight = (int)((currentCfg?.probability ?? 0) * 1000);
        if ((double)StoredSettings.giftCardValue.value > GiftCardCeiling) giftWeight = 0;
        var coinWeight = (1000 - giftWeight) / 4;
        Debug.Log($"giftWeight = {giftWeight},coinWeight = {coinWeight}");
        weights[..4].Fill(coinWeight);
        weights[4] = giftWeight;
    }

    /// <summary>The index of a weighted draw: the first whose running sum passes a uniform draw below the total.</summary>
    private static int RandomWeight(ReadOnlySpan<int> weights)
    {
        var total = 0;
        foreach (var weight in weights) total += weight;
        var r = Rand.Range(0, total);
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
            if ((sum += weights[i]) > r) return i;
        return 0;
    }

    /// <summary>Hands the prize out. The prize, the draw count and the finished flag go to disk in one write, so a
    /// game stopped at any moment comes back with the spin either paid and over or not paid and still open.</summary>
    private void sendGift(int gitfType)
    {
        var cardValue = StoredSettings.giftCardValue.value;
        if (gitfType is >= 1 and < GiftCardNumber) GiveCoins(gitfType, cardValue);
        else if (gitfType == GiftCardNumber) GiveGiftCard(cardValue);
        if (!isWatchAd) StoredSettings.lotteryDraws.value = Saturating.Add(StoredSettings.lotteryDraws.value, 1);
        StoredSettings.lotteryOwed.value = false;
        PlayerPrefs.Save();
    }

    private void GiveCoins(int cell, float cardValue)
    {
        var coins = cell * CoinsPerGiftNumber;
        AppUtils.instance.rewardCoinsWithDialog(coins);
        AppUtils.Upload103(Constant.TOVEK_COINS_GET, "lottery", "", DecimalText.Of(coins));
        AppUtils.Upload103(Constant.TOVEK_LOTTERY_RESULT, _coinCellEntrances[cell - 1], CompletedLevel(), AppUtils.FloatText(cardValue));
    }

    private void GiveGiftCard(float cardValue)
    {
        var cfg = currentCfg!;
        var cents = Rand.Range((int)(cfg.rewardmin * 100), (int)(cfg.rewardmax * 100));
        var amount = cents / 100f;
        Debug.Log($"{cfg.rewardmin} ~ {cfg.rewardmax}: {amount}");
        cardValue += amount;
        Debug.Log($"cardValue = {cardValue}");
        StoredSettings.giftCardValue.value = cardValue;
        DialogManager.instance.showLotteryAmazonReward(amount);
        AppUtils.Upload103(Constant.TOVEK_LOTTERY_RESULT, "card", CompletedLevel(), AppUtils.FloatText(cardValue));
    }

    private void retset()
    {
        SetCaption(QuitCaption);
        if (!isWatchAd && IsAlive(tips)) tips.SetActive(true);
        count = 0;
        lastWinIndex = giftIndex;
        giftIndex = -1;
        isDoingLottery = false;
    }

    private void SetCaption(string caption)
    {
        _caption = caption;
        Alive(startBtnText)?.text = caption;
    }

    /// <summary>Coins only: a short background without the card panel; with the card: a tall one. Either holds the
    /// START button along its bottom. Positions are measured upward from the dialog's centre.</summary>
    private void ApplyLayout()
    {
        var coinsOnly = type == CoinsOnly;
        Alive(amazon)?.SetActive(!coinsOnly);
        if (IsAlive(bg))
        {
            bg.sizeDelta = coinsOnly ? new Vector2(870, 840) : new Vector2(870, 1235);
            bg.anchoredPosition = new Vector2(0, coinsOnly ? -80 : -195);
        }
        Alive(bgContent)?.anchoredPosition = new Vector2(0, coinsOnly ? 345 : 285);
    }

    private static string CompletedLevel() => DecimalText.Of(ExpLevelManager.level - 1);
}
