using System.Globalization;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Platform;

namespace Stairshot.Screens;

/// <summary>
/// The leaderboard over the game-over screen: rank and score of the best scores, or a note that
/// there are none yet, and a close button. Its own object stays on so the scene's screen is known
/// from load; the panel under it is what shows and hides.
/// </summary>
public sealed class LeaderboardScreen : Behaviour
{
    /// <summary>The leaderboard screen of the loaded scene.</summary>
    public static LeaderboardScreen? instance => SceneService<LeaderboardScreen>();

    /// <summary>Everything that shows: backdrop, list and close button.</summary>
    public GameObject? panel;

    /// <summary>One row per place, top place first; rows beyond the scores are hidden.</summary>
    public GameObject[] rows = [];

    public Text[] rankTexts = [];
    public Text[] scoreTexts = [];

    /// <summary>Shown in place of the rows when the board is empty.</summary>
    public GameObject? emptyNote;


    public bool isShown => IsAlive(panel) && panel.activeSelf;

    protected override void Awake() => RegisterWithScene<LeaderboardScreen>();

    /// <summary>Lists the scores, highest first, and shows the panel. Equal scores share a rank.</summary>
    public void Show(IReadOnlyList<long> bestScores)
    {
        var listed = Math.Min(bestScores.Count, rows.Length);
        var rank = 0;
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i].SetActive(i < listed);
            if (i >= listed) continue;
            if (i == 0 || bestScores[i] != bestScores[i - 1]) rank = i + 1;
            rankTexts[i].text = DecimalText.Of(rank);
            scoreTexts[i].text = bestScores[i].ToString(CultureInfo.InvariantCulture);
        }
        emptyNote!.SetActive(listed == 0);
        panel!.SetActive(true);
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
