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
    public const int CanvasOrder = 30;
    public const string BoardId = "stairshot.best";
    public const string EmptyNote = "NO SCORES YET";

    private const float PanelTop = 140f;
    private static readonly Vector2 PanelSize = new(640f, 960f);
    private const float FirstRowTop = 374f;
    private static readonly Vector2 TabSize = new(270f, 64f);
    private const float RowPitch = 54f;
    private static readonly Vector2 RowSize = new(580f, 50f);
    private static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    private static readonly Vector2 RightMiddle = new(1f, 0.5f);
    private static readonly Color Stripe = Palette.button.WithAlpha(0.55f);

    public static void Build()
    {
        Client(BoardId, BoardId);
        Screen(Ui.Canvas("LeaderboardCanvas", CanvasOrder).transform);
    }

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
        ScreenParts.Dim(panel, blocksTaps: true);
        Ui.Box("Backing", panel, Ui.TopCentre, new Vector2(0f, PanelTop), PanelSize, Palette.panel.WithAlpha(1f), 40f).raycastTarget = false;
        Ui.Label("Heading", panel, "BEST SCORES", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, 170), new Vector2(580, 90));
        BuildTabs(screen, panel);
        BuildRows(screen, panel);
        screen.emptyNote = Ui.Label("EmptyNote", panel, EmptyNote, UiLayout.LabelFont, Palette.sky, Ui.TopCentre, new Vector2(0, 520), new Vector2(560, 60)).gameObject;
        Ui.Button("CloseButton", panel, "CLOSE", Ui.TopCentre, new Vector2(0, 940), UiLayout.WideButton, Palette.mint, screen.Close);
        return screen;
    }

    /// <summary>The two page tabs side by side under the heading.</summary>
    private static void BuildTabs(LeaderboardScreen screen, Transform panel)
    {
        (screen.litTab, screen.unlitTab) = (Palette.gold, Palette.button);
        (screen.litCaption, screen.unlitCaption) = (Contrast.CaptionFor(Palette.gold), Contrast.CaptionFor(Palette.button));
        var allTime = Ui.Button("AllTimeTab", panel, LeaderboardScreen.PageNames[0], Ui.TopCentre, new Vector2(-145, 280), TabSize, Palette.button, screen.OnAllTimeTabClick,
            UiLayout.BodyFont);
        var daily = Ui.Button("DailyTab", panel, LeaderboardScreen.PageNames[1], Ui.TopCentre, new Vector2(145, 280), TabSize, Palette.button, screen.OnDailyTabClick,
            UiLayout.BodyFont);
        screen.tabs = [allTime.gameObject.GetComponent<Image>()!, daily.gameObject.GetComponent<Image>()!];
        screen.tabCaptions = [allTime.transform.Find("Caption")!.gameObject.GetComponent<Text>()!, daily.transform.Find("Caption")!.gameObject.GetComponent<Text>()!];
    }

    private static void BuildRows(LeaderboardScreen screen, Transform panel)
    {
        screen.rows = new GameObject[LocalGameService.BoardSize];
        screen.rankTexts = new Text[LocalGameService.BoardSize];
        screen.scoreTexts = new Text[LocalGameService.BoardSize];
        screen.levelTexts = new Text[LocalGameService.BoardSize];
        screen.dateTexts = new Text[LocalGameService.BoardSize];
        for (var i = 0; i < LocalGameService.BoardSize; i++)
        {
            var row = GameObject.CreateUI($"Row{i + 1}", panel);
            row.rectTransform.Place(Ui.TopCentre, new Vector2(0, FirstRowTop + i * RowPitch), RowSize);
            if (i % 2 == 0) Ui.Box("Stripe", row.transform, Ui.Centre, Vector2.Zero, RowSize, Stripe, RowSize.Y / 2f).raycastTarget = false;
            var scoreColour = i == 0 ? Palette.gold : Palette.paper;
            screen.rankTexts[i] = Ui.Label("Rank", row.transform, "", UiLayout.LabelFont, Palette.sky, LeftMiddle, new Vector2(24, 0), new Vector2(60, RowSize.Y),
                TextAnchor.MiddleLeft);
            screen.scoreTexts[i] = Ui.Label("Score", row.transform, "", UiLayout.LabelFont, scoreColour, LeftMiddle, new Vector2(84, 0), new Vector2(150, RowSize.Y),
                TextAnchor.MiddleRight);
            screen.levelTexts[i] = Ui.Label("Level", row.transform, "", UiLayout.BodyFont - 4, Palette.paper, LeftMiddle, new Vector2(262, 0), new Vector2(100, RowSize.Y),
                TextAnchor.MiddleLeft);
            screen.dateTexts[i] = Ui.Label("Date", row.transform, "", UiLayout.BodyFont - 4, Palette.sky, RightMiddle, new Vector2(-24, 0), new Vector2(180, RowSize.Y),
                TextAnchor.MiddleRight);
            screen.rows[i] = row;
        }
    }
}
