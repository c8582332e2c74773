/*
 * Checks what the leaderboard screen lists when it is given entries directly, without the client
 * or a file. Show takes the all-time list and then the daily list and opens on the all-time page;
 * the tab handlers switch between the two. The tests read the active rows through
 * BoardScene.Listed and compare texts, tab colours and the note for an empty board.
 */
using Stairshot.Screens;
using Stairshot.Tests.Screens;

namespace Stairshot.Tests.Leaderboard;

public class LeaderboardScreenTests
{
    /// <summary>
    /// A rank is one more than the number of higher scores: after 50 and three times 20, the 7 has
    /// four above it and gets rank 5. The last case passes eleven scores and expects ten rows, so
    /// the lowest is not listed.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 50, 20, 20, 20, 7 }, new[] { "1 50", "2 20", "2 20", "2 20", "5 7" })]
    [InlineData(new long[] { 9, 9 }, new[] { "1 9", "1 9" })]
    [InlineData(new long[] { 1_000_000_000_000, 0 }, new[] { "1 1000000000000", "2 0" })]
    [InlineData(new long[] { 11, 10, 9, 8, 7, 6, 5, 4, 3, 2, 1 }, new[] { "1 11", "2 10", "3 9", "4 8", "5 7", "6 6", "7 5", "8 4", "9 3", "10 2" })]
    public void Rows_list_rank_and_score_with_equal_scores_sharing_a_rank(long[] scores, string[] listed)
    {
        var scene = new BoardScene();
        using var run = scene.Start();

        scene.screen.Show(BoardScene.Entries(scores), []);

        Assert.Equal(listed, scene.Listed());
        Assert.False(scene.screen.emptyNote!.activeSelf);
    }

    [Fact]
    public void An_empty_board_shows_the_note_and_a_later_full_one_hides_it()
    {
        var scene = new BoardScene();
        using var run = scene.Start();

        scene.screen.Show([], []);
        Assert.Empty(scene.Listed());
        Assert.True(scene.screen.emptyNote!.activeSelf);

        scene.screen.Show(BoardScene.Entries(4), []);
        Assert.Equal(["1 4"], scene.Listed());
        Assert.False(scene.screen.emptyNote.activeSelf);
    }

    [Fact]
    public void Shorter_lists_hide_the_rows_a_longer_one_filled()
    {
        var scene = new BoardScene();
        using var run = scene.Start();

        scene.screen.Show(BoardScene.Entries(30, 20, 10), []);
        // The rows are reused between calls, so the second and third must be switched off or the
        // old 20 and 10 would still be listed.
        scene.screen.Show(BoardScene.Entries(5), []);

        Assert.Equal(["1 5"], scene.Listed());
    }

    [Fact]
    public void Each_page_lists_its_scores_with_level_and_date_and_the_tabs_switch_the_page_and_light_the_one_shown()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        var screen = scene.screen;
        // Listed gives only rank and score, so this adds the level and date columns of one row.
        string Row(int i) => string.Join(" ", screen.rankTexts[i].text, screen.scoreTexts[i].text, screen.levelTexts[i].text, screen.dateTexts[i].text);

        screen.Show([new LeaderboardEntry(90, "2027-01-02", 6), new LeaderboardEntry(40)], [new LeaderboardEntry(25, "2027-01-03", 2)]);
        // An entry without day and level shows a dash in both columns.
        Assert.Equal(["1 90 LV 6 2027-01-02", "2 40 - -"], [Row(0), Row(1)]);
        Assert.Equal([screen.litTab, screen.unlitTab], screen.tabs.Select(tab => tab.color));
        Assert.Equal([screen.litCaption, screen.unlitCaption], screen.tabCaptions.Select(caption => caption.color));

        // The daily page has a single entry, so the second all-time row must disappear as well.
        screen.OnDailyTabClick();
        Assert.Equal(["1 25"], scene.Listed());
        Assert.Equal("1 25 LV 2 2027-01-03", Row(0));
        Assert.Equal([screen.unlitTab, screen.litTab], screen.tabs.Select(tab => tab.color));

        screen.OnAllTimeTabClick();
        Assert.Equal(["1 90", "2 40"], scene.Listed());
    }

    [Fact]
    public void The_close_button_clicks_and_hides_the_screen()
    {
        var scene = new BoardScene();
        using var run = scene.Start();
        scene.screen.Show(BoardScene.Entries(1), []);

        scene.screen.Close();

        Assert.False(scene.screen.isShown);
        // Close plays the click sound itself, so calling it without a real tap is enough to hear
        // it.
        Assert.Equal(1, ScreensScene.ClicksSounding());
    }
}
