using Stairshot.Engine.Core;

namespace Stairshot.Platform;

/// <summary>
/// The developer log's lines in Chinese, as the system has always written them (log readers match them
/// exactly); each comment says what the line means.
/// </summary>
public static class DeveloperLogLines
{
    /// <summary>"The swing time is:", then the seconds of the gun just taken.</summary>
    public const string SwingTimeIs = "旋转时间是:";

    /// <summary>"The swing time changed to:", then the seconds.</summary>
    public const string SwingTimeChangedTo = "旋转时间修改为:";

    /// <summary>"Playing the sound effect": a shot sound starts.</summary>
    public const string PlayingSoundEffect = "播放音效";

    /// <summary>"Entered the app".</summary>
    public const string EnteredApp = "进入应用";

    /// <summary>"Entered a round".</summary>
    public const string EnteredRound = "进入一局游戏";

    /// <summary>"Ended a round".</summary>
    public const string EndedRound = "结束一局游戏";

    /// <summary>"Round over: full-screen advert".</summary>
    public const string RoundOverInterstitial = "结束一局游戏全屏广告";

    /// <summary>"Rewarded video:", then its type.</summary>
    public const string RewardedVideo = "激励视频：";

    /// <summary>"Banner advert visible:", then True or False.</summary>
    public const string BannerVisible = "banner广告可见：";

    /// <summary>"Drawing": the wheel is still spinning.</summary>
    public const string Drawing = "抽奖中";

    /// <summary>Logs "Draw number N.", formatted in a pooled buffer: a draw makes no string.</summary>
    public static void LogDrawNumber(int draw) => Debug.Log($"第{draw}次抽奖。");

    /// <summary>Logs "Won gift number N", formatted in a pooled buffer: a spin makes no string.</summary>
    public static void LogWonGift(int gift) => Debug.Log($"抽中第{gift}个礼物");

    /// <summary>"The current page is: I, the current type is: T".</summary>
    public static string CurrentPageAndType<T>(int page, T type) => $"当前页是:{page},当前类型是：{type}";

    /// <summary>"Size of the array:", then the number of cards.</summary>
    public const string ArraySize = "数组的大小：";

    /// <summary>"The gun clicked is:", then its name.</summary>
    public const string GunClicked = "点击的枪是:";

    /// <summary>"This gun cannot be used!:", then its name.</summary>
    public const string GunNotUsable = "该枪不可以使用！:";

    /// <summary>"This gun can be used!:", then its name.</summary>
    public const string GunUsable = "该枪可以使用！:";

    /// <summary>"The outfit clicked is:", then its name.</summary>
    public const string OutfitClicked = "点击的人物是:";

    /// <summary>"This outfit is in use".</summary>
    public const string OutfitInUse = "正在使用该人物";

    /// <summary>"This outfit cannot be used!:", then its name.</summary>
    public const string OutfitNotUsable = "该人物不可以使用！:";

    /// <summary>"This outfit can be used!:", then its name.</summary>
    public const string OutfitUsable = "该人物可以使用！:";

    /// <summary>"Number of children:", then the number of shop pages.</summary>
    public const string ChildCount = "Child数量：";

    /// <summary>"The current page is:", then its number.</summary>
    public const string CurrentPageIs = "当前页面是：";

    /// <summary>"The random draw begins".</summary>
    public const string RandomDrawBegins = "开始随机";

    /// <summary>"Got every gun of the current page".</summary>
    public const string PageGunsGathered = "已获取当前页所有的枪";
}
