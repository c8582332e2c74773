/*
 * Drives the rate dialog as a player would and checks what each choice leaves behind: the panel
 * shown, the stored has_rate value, the statistics rows and the log. Most tests build the dialogs
 * with DialogScene.Start, call the dialog's click methods directly, then read its state and the
 * run's log. The run has no window, so opening a link shows up as a log line that the tests can
 * look for. The last tests cover the stored value, the command that opens a link, and the rate
 * control.
 */
using Stairshot.Dialogs;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Progress;

namespace Stairshot.Tests.Dialogs;

public class RateDialogTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the scene of the current test; read it only after
    /// DialogScene.Start has built the dialogs.
    /// </summary>
    private static RateDialog rate => DialogScene.dialogs.rateDialog!;

    [Fact]
    public void Confirming_without_touching_a_star_rates_five_and_opens_the_store_page()
    {
        using var run = DialogScene.Start();
        DialogScene.dialogs.ShowRateDialog();

        rate.ConfirmClick();

        Assert.True(RateDialog.HasRate);
        Assert.Equal(1, PlayerPrefs.GetInt("has_rate"));
        Assert.False(DialogScene.Shown(rate));
        Assert.Contains("application: link not opened in a run without a window: market://details?id=" + RateManager.APP_PACKAGE_ID, run.logLines);
        Assert.Equal([["tovek_review_click", "home", "1", ""]], DialogScene.Statistics(run, Constant.TOVEK_REVIEW_CLICK));
        Assert.Equal([["tovek_review_star", "home", "5", ""]], DialogScene.Statistics(run, Constant.TOVEK_REVIEW_STAR));
    }

    /// <summary>
    /// The star is an index from 0 while the statistic holds the number of stars, so index 2 is
    /// reported as "3".
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(2, "3")]
    public void Three_stars_or_fewer_are_thanked_for_without_the_store(int star, string tab)
    {
        using var run = DialogScene.Start();
        DialogScene.dialogs.ShowRateDialog();
        rate.OnStarClick(star);

        rate.ConfirmClick();

        // The dialog itself stays open and only swaps its rating panel for the thanks panel,
        // unlike a five-star rating, which closes it.
        Assert.Equal((true, true, false), (rate.gameObject.activeSelf, rate.finishUI!.activeSelf, rate.rateUI!.activeSelf));
        Assert.Equal("Thank you\nfor your rating!", rate.desc!.text);
        Assert.DoesNotContain(run.logLines, l => l.Contains("market://"));
        Assert.Equal([["tovek_review_star", "home", tab, ""]], DialogScene.Statistics(run, Constant.TOVEK_REVIEW_STAR));
    }

    /// <summary>
    /// One letter stands for each star from first to last: c for the check sprite, e for the
    /// unCheck sprite and ? for anything else. Index 2 fills positions 0 to 2 and gives "cccee".
    /// </summary>
    [Theory]
    [InlineData(0, "ceeee")]
    [InlineData(2, "cccee")]
    [InlineData(4, "ccccc")]
    public void Touching_a_star_fills_it_and_every_star_before_it(int star, string looks)
    {
        using var run = DialogScene.Start();
        rate.OnStarClick(star);

        Assert.Equal(looks, string.Concat(rate.stars.Select(s => s.sprite == rate.check ? 'c' : s.sprite == rate.unCheck ? 'e' : '?')));
        Assert.Equal(star, rate.lastpos);
    }

    [Fact]
    public void A_star_that_does_not_exist_is_logged_and_the_choice_kept()
    {
        using var run = DialogScene.Start();
        rate.OnStarClick(1);

        // The five stars have the indexes 0 to 4, so 5 is the first one out of range. The choice
        // stays at index 1, which the log counts as 2 stars.
        rate.OnStarClick(5);

        Assert.Equal(1, rate.lastpos);
        Assert.Contains("RateDialog: there is no star 5; the choice stays at 2 stars", run.logLines);
    }

    [Fact]
    public void After_a_rating_every_opening_only_thanks()
    {
        using var run = DialogScene.Start();
        RateDialog.HasRate = true;

        DialogScene.dialogs.ShowRateDialog();

        Assert.Equal((true, false), (rate.finishUI!.activeSelf, rate.rateUI!.activeSelf));
        Assert.Equal("Thank you!\nYou have rated.", rate.desc!.text);
        // Nothing is clicked in this test, so the row comes from the opening itself; it carries
        // "2" where the unrated dialog in the first test gives "1".
        Assert.Equal([["tovek_review_click", "home", "2", ""]], DialogScene.Statistics(run, Constant.TOVEK_REVIEW_CLICK));
    }

    /// <summary>
    /// The value 2 shows that the check is for exactly 1, not for anything other than zero.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Only_a_stored_one_counts_as_rated(int stored, bool rated)
    {
        using var run = new GameRun();
        PlayerPrefs.SetInt("has_rate", stored);

        Assert.Equal(rated, RateDialog.HasRate);
    }

    /// <summary>
    /// The second link holds spaces, quotes, a semicolon and $( ), which a shell would split or
    /// expand; it has to arrive as a single unchanged argument. Only the start information is
    /// examined, so no program is launched.
    /// </summary>
    [Theory]
    [InlineData("market://details?id=com.stairshot.game")]
    [InlineData("https://example.org/a b;rm -rf ~ \"$(x)\"")]
    public void The_link_handler_gets_the_link_as_its_one_argument_and_no_shell(string link)
    {
        var start = Application.LinkHandlerStart(link);

        Assert.Equal(("xdg-open", false), (start.FileName, start.UseShellExecute));
        Assert.Equal([link], start.ArgumentList);
    }

    [Fact]
    public void The_rate_control_opens_its_store_link()
    {
        using var run = DialogScene.Start();

        RateManager.instance.rateGame();

        Assert.Contains("application: link not opened in a run without a window: " + RateManager.StoreLink, run.logLines);
    }
}
