using System.Globalization;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Platform;

namespace Stairshot.Screens;

/// <summary>
/// The leaderboard over the game-over screen, in two pages: the best scores of all time and the
/// daily climb's best days, each row with rank, score, level reached and date, or a note that there
/// are none yet; two tabs switch the page, a button closes it. Its own object stays on so the scene's
/// screen is known from load; the panel under it is what shows and hides.
/// </summary>
public sealed class LeaderboardScreen : Behaviour
{
    public const int AllTimePage = 0;
    public const int DailyPage = 1;
    public const string Unknown = "-";

    /// <summary>The leaderboard screen of the loaded scene.</summary>
    public static LeaderboardScreen instance => RequiredSceneService<LeaderboardScreen>();

    /// <summary>Everything that shows: backdrop, list and close button.</summary>
    public GameObject? panel;

    /// <summary>The tabs of the two pages and their captions; the one shown is lit.</summary>
    public Image[] tabs = [];
    public Text[] tabCaptions = [];

    /// <summary>One row per place, top place first; rows beyond the scores are hidden.</summary>
    public GameObject[] rows = [];

    public Text[] rankTexts = [];
    public Text[] scoreTexts = [];
    public Text[] levelTexts = [];
    public Text[] dateTexts = [];

    /// <summary>Shown in place of the rows when the page has no score.</summary>
    public GameObject? emptyNote;

    public Color litTab;
    public Color unlitTab;
    public Color litCaption;
    public Color unlitCaption;

    public static readonly string[] PageNames = ["ALL TIME", "DAILY CLIMB"];

    private IReadOnlyList<LeaderboardEntry>[] _pages = [[], []];

    /// <summary>The page shown.</summary>
    public int page { get; private set; }

    public bool isShown => IsAlive(panel) && panel.activeSelf;

    protected override void Awake() => RegisterWithScene<LeaderboardScreen>();

    /// <summary>Shows the panel on the all-time page; both lists are highest first.</summary>
    public void Show(IReadOnlyList<LeaderboardEntry> bestScores, IReadOnlyList<LeaderboardEntry> dailyBests)
    {
        _pages = [bestScores, dailyBests];
        ShowPage(AllTimePage);
        panel!.SetActive(true);
    }

    /// <summary>Lists a page's scores. Equal scores share a rank.</summary>
    public void ShowPage(int shown)
    {
        page = Math.Clamp(shown, AllTimePage, DailyPage);
        var scores = _pages[page];
        var listed = Math.Min(scores.Count, rows.Length);
        var rank = 0;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetActive(i < listed);
            if (i >= listed) continue;
            if (i == 0 || scores[i].score != scores[i - 1].score) rank = i + 1;
            rankTexts[i].text = DecimalText.Of(rank);
            scoreTexts[i].text = scores[i].score.ToString(CultureInfo.InvariantCulture);
            levelTexts[i].text = scores[i].level > 0 ? "LV " + DecimalText.Of(scores[i].level) : Unknown;
            dateTexts[i].text = scores[i].date.Length > 0 ? scores[i].date : Unknown;
        }
        emptyNote!.SetActive(listed == 0);
        for (var i = 0; i < tabs.Length; i++)
        {
            tabs[i].color = i == page ? litTab : unlitTab;
            tabCaptions[i].color = i == page ? litCaption : unlitCaption;
        }
    }

    /// <summary>The all-time tab.</summary>
    public void OnAllTimeTabClick()
    {
        MenuButtonSound.Play();
        ShowPage(AllTimePage);
    }

    /// <summary>The daily climb tab.</summary>
    public void OnDailyTabClick()
    {
        MenuButtonSound.Play();
        ShowPage(DailyPage);
    }

    /// <summary>The close button.</summary>
    public void Close()
    {
        MenuButtonSound.Play();
        Hide();
    }

    /// <summary>Hides the panel without a click, as the back key does.</summary>
    public void Hide() => panel!.SetActive(false);
}
