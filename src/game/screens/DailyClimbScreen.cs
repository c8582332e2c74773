using System.Globalization;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Flow;

namespace Stairshot.Screens;

/// <summary>
/// The daily climb's screen behind the challenge button: today's date and score, the last seven
/// days' scores, the days climbed in a row, the score of the climb just ended, and the button that
/// starts a climb (today's scored attempt, or practice once it has been played). Its own object stays
/// on so the scene's screen is known from load; the panel under it is what shows and hides.
/// </summary>
public sealed class DailyClimbScreen : Behaviour
{
    public const string NotPlayed = "-";
    public const string ClimbCaption = "CLIMB";
    public const string PracticeCaption = "PRACTICE";

    public static DailyClimbScreen instance => RequiredSceneService<DailyClimbScreen>();

    public GameObject? panel;
    public Text? dateText;
    public Text? todayText;
    public Text? todayCaption;
    public Text? resultText;
    public Text? streakText;
    public Text? playCaption;

    /// <summary>Oldest day first, today last.</summary>
    public Text[] weekDayTexts = [];
    public Text[] weekScoreTexts = [];

    public bool isShown => IsAlive(panel) && panel.activeSelf;

    protected override void Awake() => RegisterWithScene<DailyClimbScreen>();

    /// <summary>Fills the screen from the kept results and shows it.</summary>
    public void Show()
    {
        var today = DailyClimb.today;
        var played = DailyClimb.ResultOf(today);
        dateText!.text = today.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture).ToUpperInvariant();
        todayCaption!.text = played is null ? "NOT CLIMBED YET TODAY" : "TODAY'S SCORE";
        todayText!.text = played is null ? NotPlayed : DecimalText(played.score);
        var week = DailyClimb.Week(today);
        for (var i = 0; i < weekDayTexts.Length && i < week.Count; i++)
        {
            weekDayTexts[i].text = week[i].day == today ? "TODAY" : week[i].day.ToString("ddd d", CultureInfo.InvariantCulture).ToUpperInvariant();
            weekScoreTexts[i].text = week[i].result is { } result ? DecimalText(result.score) : NotPlayed;
        }
        var inARow = DailyClimb.DaysInARow(today);
        streakText!.text = inARow == 1 ? "1 DAY IN A ROW" : DecimalText(inARow) + " DAYS IN A ROW";
        resultText!.text = ResultLine(DailyClimbRun.current.lastResult);
        playCaption!.text = played is null ? ClimbCaption : PracticeCaption;
        panel!.SetActive(true);
    }

    /// <summary>The play button: a climb from level 1, today's scored attempt if it is still to play.</summary>
    public void OnPlayButtonClick()
    {
        MenuButtonSound.Play();
        panel!.SetActive(false);
        DailyClimbRun.current.Begin();
    }

    /// <summary>The close button and the back key; after a climb it goes back to the main menu.</summary>
    public void Close()
    {
        MenuButtonSound.Play();
        panel!.SetActive(false);
        if (TarvelGameManager.instance.gameState == TarvelGameManager.GameState.gameover) SceneManager.ReloadActiveScene();
    }

    private static string ResultLine((int score, int level, bool scored)? result) => result switch
    {
        null => "",
        { scored: true } ended => string.Create(CultureInfo.InvariantCulture, $"YOUR CLIMB: {ended.score} POINTS, LEVEL {ended.level}"),
        { } ended => string.Create(CultureInfo.InvariantCulture, $"PRACTICE: {ended.score} POINTS, NOT SCORED"),
    };

    private static string DecimalText(int value) => value.ToString(CultureInfo.InvariantCulture);
}
