using System.Globalization;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Platform;

namespace Stairshot.Dialogs;

/// <summary>
/// Two pages about the gift card: an introduction and the value won so far. Reopening shows the page
/// that was open when it closed; the very first opening shows the introduction.
/// </summary>
public sealed class HolidayGiftDialog : Behaviour
{
    public const string ValueTarget = " / $10.00";
    public const string ClaimMessage = "Win $10 to claim!";

    public GameObject? IntroductionContainer;
    public GameObject? AmazoncardContainer;
    public Text? amazonValue;

    private bool _pageShown;

    protected override void OnEnable()
    {
        if (!_pageShown) showIntroduction();
    }

    public void showIntroduction()
    {
        _pageShown = true;
        Alive(IntroductionContainer)?.SetActive(true);
        Alive(AmazoncardContainer)?.SetActive(false);
        ScreenLeaving.Show(gameObject);
    }

    public void showAmazoncard()
    {
        _pageShown = true;
        Alive(IntroductionContainer)?.SetActive(false);
        Alive(AmazoncardContainer)?.SetActive(true);
        Alive(amazonValue)?.ShowNumber(PlayerPrefs.GetFloat(Constant.LOTTERY_GIFT_CARD_VALUE, 0f), AppUtils.FloatFormat, CultureInfo.CurrentCulture, "$", ValueTarget);
        ScreenLeaving.Show(gameObject);
    }

    public void onNextClick()
    {
        showAmazoncard();
        AppUtils.Upload103(Constant.TOVEK_ACTIVITY_CLICK, "next", "", "");
    }

    public void backToIntroduction()
    {
        showIntroduction();
        AppUtils.Upload103(Constant.TOVEK_ACTIVITY_CLICK, "help", "", "");
    }

    /// <summary>Claiming is not possible from the game: the player is told what it takes, whatever the value.</summary>
    public void onClaim() => AppUtils.toast(ClaimMessage);

    public void Close() => ScreenLeaving.Leave(gameObject);
}
