/*
 * Builds the daily climb's canvas and screen, and returns the DailyClimbScreen component that runs
 * it. The component sits on an outer group while everything visible hangs under a child panel that
 * starts hidden, so the panel can be shown and hidden without switching off the component's own
 * object. Build fills the component's fields as it creates the texts, leaves the seven week rows
 * to BuildWeek, and binds both buttons to the component's methods.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>
/// The daily climb's screen on its own canvas, above the screens and below the dialogs: the day, today's
/// score, the week, the days in a row, the rules of the climb and the climb and close buttons.
/// </summary>
public static class DailyClimbBuilder
{
    public const int CanvasOrder = 31;
    public const string Rules = "USP AND CLASSIC OUTFIT, NO REVIVE, NO COINS";

    private const float PanelTop = 90f;
    private static readonly Vector2 PanelSize = new(660f, 1080f);
    /// <summary>
    /// The week's rows start here, and the streak and rules lines are placed from the same two
    /// numbers. Seven rows of 46 end at 610 + 322 = 932, which puts the streak at 946 and the rules
    /// at 1002.
    /// </summary>
    private const float WeekTop = 610f;
    private const float RowPitch = 46f;
    private static readonly Vector2 RowSize = new(520f, 42f);

    public static DailyClimbScreen Build()
    {
        var root = Ui.Group("DailyClimbScreen", Ui.Canvas("DailyClimbCanvas", CanvasOrder).transform);
        var screen = root.gameObject.AddComponent<DailyClimbScreen>();
        var panel = ScreenParts.Root("Panel", root, shown: false);
        screen.panel = panel.gameObject;
        ScreenParts.Dim(panel, blocksTaps: true);
        UiLayout.Backing(panel, PanelTop, PanelSize);
        Ui.Label("Heading", panel, "DAILY CLIMB", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, 116), new Vector2(600, 84));
        screen.dateText = Label(panel, "Date", UiLayout.BodyFont, Palette.sky, 200, 44);
        screen.todayCaption = Label(panel, "TodayCaption", UiLayout.LabelFont, Palette.paper, 262, 48);
        screen.todayText = Label(panel, "TodayScore", UiLayout.BigNumberFont, Palette.gold, 310, 136);
        screen.resultText = Label(panel, "Result", UiLayout.BodyFont, Palette.mint, 452, 44);
        // The label helper creates its text empty, so fixed wording is set on the result; the
        // texts that change are kept in the screen's fields instead.
        Label(panel, "WeekHeading", UiLayout.LabelFont, Palette.sky, 548, 48).text = "LAST 7 DAYS";
        BuildWeek(screen, panel);
        screen.streakText = Label(panel, "Streak", UiLayout.LabelFont, Palette.gold, WeekTop + 7 * RowPitch + 14, 48);
        Label(panel, "Rules", UiLayout.BodyFont - 8, Palette.sky, WeekTop + 7 * RowPitch + 70, 40).text = Rules;
        var play = Ui.Button("PlayButton", panel, DailyClimbScreen.ClimbCaption, ScreenParts.TopLeft, new Vector2(50, 1030), UiLayout.MediumButton, Palette.mint,
            screen.OnPlayButtonClick);
        // The caption is found by name, so this relies on the button having a child called
        // "Caption" with a Text on it. The reference lets the screen change the wording on the
        // button.
        screen.playCaption = play.transform.Find("Caption")!.gameObject.GetComponent<Text>();
        // Offsets from the right corner are negative to move inward: -50 here mirrors the 50 of
        // the climb button on the left.
        Ui.Button("CloseButton", panel, "CLOSE", ScreenParts.TopRight, new Vector2(-50, 1030), UiLayout.MediumButton, Palette.button, screen.Close);
        return screen;
    }

    private static Text Label(Transform panel, string name, int fontSize, Color colour, float top, float height)
        => Ui.Label(name, panel, "", fontSize, colour, Ui.TopCentre, new Vector2(0, top), new Vector2(600, height));

    /// <summary>
    /// Fills two parallel arrays, where one index gives the day and the score of the same row.
    /// </summary>
    private static void BuildWeek(DailyClimbScreen screen, Transform panel)
    {
        screen.weekDayTexts = new Text[7];
        screen.weekScoreTexts = new Text[7];
        for (var i = 0; i < 7; i++)
        {
            // Object names count from 1 while the arrays count from 0. Even indexes are striped,
            // so the first and the last row both are; the last starts at 610 + 6 * 46 = 886.
            var row = UiLayout.Row($"Day{i + 1}", panel, WeekTop + i * RowPitch, RowSize, striped: i % 2 == 0);
            // The last row, index 6, is set apart in gold.
            var colour = i == 6 ? Palette.gold : Palette.paper;
            screen.weekDayTexts[i] = UiLayout.RowLabel("Day", row, UiLayout.LeftMiddle, 28, 260, UiLayout.BodyFont, colour, TextAnchor.MiddleLeft);
            screen.weekScoreTexts[i] = UiLayout.RowLabel("Score", row, UiLayout.RightMiddle, -28, 200, UiLayout.BodyFont, colour, TextAnchor.MiddleRight);
        }
    }
}
