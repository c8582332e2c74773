/*
 * Build creates two separate things: an object holding the leaderboard client with its board ids,
 * and a canvas with the screen that shows the scores. Screen makes the panel and passes it to
 * BuildTabs and BuildRows, which store the parts they create on the LeaderboardScreen component.
 * That component changes them later through its fields, so the layout here and the array order it
 * reads must stay in step.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>
/// The leaderboard: the client kept for the run (a later scene's copy removes itself) and the
/// scene's leaderboard screen on its own canvas, above the screens and below the dialogs.
/// </summary>
public static class LeaderboardBuilder
{
    /// <summary>
    /// Lies under the dialog canvas at 40 and the overlay at 50, so a dialog or the fade to black
    /// covers an open board.
    /// </summary>
    public const int CanvasOrder = 30;
    public const string BoardId = "stairshot.best";
    public const string EmptyNote = "NO SCORES YET";

    private const float PanelTop = 140f;
    private static readonly Vector2 PanelSize = new(640f, 960f);
    /// <summary>
    /// The tabs start at 280 and are 64 high, so they end at 344 and leave 30 units above the first
    /// row.
    /// </summary>
    private const float FirstRowTop = 374f;
    private static readonly Vector2 TabSize = new(270f, 64f);
    /// <summary>
    /// Rows are 50 high, which leaves gaps of 4. A tenth row starts at 374 + 9 * 54 = 860 and ends
    /// at 910, clear of the close button at 940; an eleventh would end at 964 and run into it.
    /// </summary>
    private const float RowPitch = 54f;
    private static readonly Vector2 RowSize = new(580f, 50f);

    public static void Build()
    {
        Client(BoardId, BoardId);
        Screen(Ui.Canvas("LeaderboardCanvas", CanvasOrder).transform);
    }

    /// <summary>
    /// The ids are set once AddComponent has returned, so code that runs while the component is
    /// being attached can't read them yet.
    /// </summary>
    public static Leaderboard Client(string googlePlayId, string gameCenterId)
    {
        var leaderboard = new GameObject("Leaderboard").AddComponent<Leaderboard>();
        leaderboard.googlePlayLeaderboardID = googlePlayId;
        leaderboard.gameCenterLeaderboardID = gameCenterId;
        return leaderboard;
    }

    /// <summary>The screen's own object stays on; its panel is hidden until a board is shown.</summary>
    public static LeaderboardScreen Screen(Transform canvas)
    {
        var root = Ui.Group("LeaderboardScreen", canvas);
        var screen = root.gameObject.AddComponent<LeaderboardScreen>();
        var panel = ScreenParts.Root("Panel", root, shown: false);
        screen.panel = panel.gameObject;
        // Added before the backing and the controls, so it is drawn behind them while keeping taps
        // from the screens below.
        ScreenParts.Dim(panel, blocksTaps: true);
        UiLayout.Backing(panel, PanelTop, PanelSize);
        Ui.Label("Heading", panel, "BEST SCORES", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, 170), new Vector2(580, 90));
        BuildTabs(screen, panel);
        BuildRows(screen, panel);
        // Shares the space of the third and fourth rows, so it would overlap them if shown with a
        // filled board.
        screen.emptyNote = Ui.Label("EmptyNote", panel, EmptyNote, UiLayout.LabelFont, Palette.sky, Ui.TopCentre, new Vector2(0, 520), new Vector2(560, 60)).gameObject;
        Ui.Button("CloseButton", panel, "CLOSE", Ui.TopCentre, new Vector2(0, 940), UiLayout.WideButton, Palette.mint, screen.Close);
        return screen;
    }

    /// <summary>The two page tabs side by side under the heading.</summary>
    private static void BuildTabs(LeaderboardScreen screen, Transform panel)
    {
        (screen.litTab, screen.unlitTab) = (Palette.gold, Palette.button);
        (screen.litCaption, screen.unlitCaption) = (Contrast.CaptionFor(Palette.gold), Contrast.CaptionFor(Palette.button));
        // Both tabs are built in the unlit colour; the lit look is left to the screen, which holds
        // both pairs of colours.
        var allTime = Ui.Button("AllTimeTab", panel, LeaderboardScreen.PageNames[0], Ui.TopCentre, new Vector2(-145, 280), TabSize, Palette.button, screen.OnAllTimeTabClick,
            UiLayout.BodyFont);
        var daily = Ui.Button("DailyTab", panel, LeaderboardScreen.PageNames[1], Ui.TopCentre, new Vector2(145, 280), TabSize, Palette.button, screen.OnDailyTabClick,
            UiLayout.BodyFont);
        // Same order as PageNames: all-time at 0, daily at 1.
        screen.tabs = [allTime.gameObject.GetComponent<Image>()!, daily.gameObject.GetComponent<Image>()!];
        // Depends on Ui.Button naming its label child "Caption"; if the lookup gives null, this
        // throws while the scene is being built.
        screen.tabCaptions = [allTime.transform.Find("Caption")!.gameObject.GetComponent<Text>()!, daily.transform.Find("Caption")!.gameObject.GetComponent<Text>()!];
    }

    /// <summary>
    /// Fills parallel arrays in which index i means the same row throughout, with the best place at
    /// 0 and picked out by a gold score.
    /// </summary>
    private static void BuildRows(LeaderboardScreen screen, Transform panel)
    {
        screen.rows = new GameObject[LocalGameService.BoardSize];
        screen.rankTexts = new Text[LocalGameService.BoardSize];
        screen.scoreTexts = new Text[LocalGameService.BoardSize];
        screen.levelTexts = new Text[LocalGameService.BoardSize];
        screen.dateTexts = new Text[LocalGameService.BoardSize];
        for (var i = 0; i < LocalGameService.BoardSize; i++)
        {
            var row = UiLayout.Row($"Row{i + 1}", panel, FirstRowTop + i * RowPitch, RowSize, striped: i % 2 == 0);
            var scoreColour = i == 0 ? Palette.gold : Palette.paper;
            // Offset, then width: the rank spans 24 to 84, where the score column begins, and the
            // date is measured back from the right edge.
            screen.rankTexts[i] = UiLayout.RowLabel("Rank", row, UiLayout.LeftMiddle, 24, 60, UiLayout.LabelFont, Palette.sky, TextAnchor.MiddleLeft);
            screen.scoreTexts[i] = UiLayout.RowLabel("Score", row, UiLayout.LeftMiddle, 84, 150, UiLayout.LabelFont, scoreColour, TextAnchor.MiddleRight);
            screen.levelTexts[i] = UiLayout.RowLabel("Level", row, UiLayout.LeftMiddle, 262, 100, UiLayout.BodyFont - 4, Palette.paper, TextAnchor.MiddleLeft);
            screen.dateTexts[i] = UiLayout.RowLabel("Date", row, UiLayout.RightMiddle, -24, 180, UiLayout.BodyFont - 4, Palette.sky, TextAnchor.MiddleRight);
            screen.rows[i] = row;
        }
    }
}
