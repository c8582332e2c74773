using System.Globalization;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Platform;

namespace Stairshot.Dialogs;

/// <summary>
/// Asks for one to five stars. Four or five send the player to the store page; fewer are thanked for.
/// Either way the rating is remembered, and every later opening only thanks.
/// </summary>
public sealed class RateDialog : Behaviour
{
    public const string HasRateKey = "has_rate";
    public const string AlreadyRatedMessage = "Thank you!\nYou have rated.";
    public const string ThanksMessage = "Thank you\nfor your rating!";

    /// <summary>The lowest star index (0 to 4) that sends the player to the store.</summary>
    public const int FirstStoreStar = 3;

    public Sprite? check;
    public Sprite? unCheck;

    /// <summary>The star buttons from one to five stars.</summary>
    public Image[] stars = [];

    public GameObject? rateUI;
    public GameObject? finishUI;

    /// <summary>The index of the last star touched; five stars until the player chooses.</summary>
    public int lastpos = 4;

    public Text? desc;

    public static bool HasRate
    {
        get => PlayerPrefs.GetInt(HasRateKey, 0) == 1;
        set => PlayerPrefs.SetInt(HasRateKey, value ? 1 : 0);
    }

    protected override void OnEnable()
    {
        var rated = HasRate;
        if (rated) ShowThanks(AlreadyRatedMessage);
        AppUtils.Upload103(Constant.TOVEK_REVIEW_CLICK, "home", rated ? "2" : "1", "");
    }

    public void OnStarClick(int pos)
    {
        if (pos < 0 || pos >= stars.Length)
        {
            Debug.Log($"RateDialog: there is no star {pos}; the choice stays at {lastpos + 1} stars");
            return;
        }
        lastpos = pos;
        for (var i = 0; i < stars.Length; i++)
            if (stars[i]) stars[i].sprite = i <= pos ? check : unCheck;
    }

    public void ConfirmClick()
    {
        HasRate = true;
        if (lastpos >= FirstStoreStar)
        {
            Application.OpenURL(RateManager.StoreLink);
            HasRate = true;
            CloseDialog();
        }
        else
        {
            ShowThanks(ThanksMessage);
        }
        AppUtils.Upload103(Constant.TOVEK_REVIEW_STAR, "home", (lastpos + 1).ToString(CultureInfo.CurrentCulture), "");
    }

    public void CloseDialog() => ScreenLeaving.Leave(gameObject);

    private void ShowThanks(string message)
    {
        Alive(finishUI)?.SetActive(true);
        Alive(desc)?.text = message;
        Alive(rateUI)?.SetActive(false);
    }
}
