/*
 * Checks how a ChainMenu fans its sub-buttons out from itself and folds them back, stepping a
 * GameRun by frames or seconds. Build makes the scene inside run.Load and returns the menu with
 * its sub-buttons, and State packs a sub-button's place, alpha and clickability into one tuple for
 * comparison. The tests step one frame after Build, so that the menu has closed itself before it
 * is pressed.
 */
using System.Numerics;
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Tests.Effects;

public class ChainMenuTests
{
    /// <summary>
    /// Build indexes this array by sub-button, so its count may not exceed the two places here.
    /// </summary>
    private static readonly Vector2[] OpenPlaces = [new(0, -150), new(0, -300)];

    private static (ChainMenu menu, RectTransform[] subButtons) Build(GameRun run, int count)
    {
        ChainMenu menu = null!;
        var subButtons = new RectTransform[count];
        run.Load(() =>
        {
            var canvas = new GameObject("Canvas").AddComponent<Canvas>().transform;
            for (var i = 0; i < count; i++)
            {
                var sub = GameObject.CreateUI($"Sub{i}", canvas);
                // This is the open place: the closed menu pulls the sub-button onto itself at (0,
                // 200), and opening must bring it back to exactly this point.
                sub.rectTransform.Place(new Vector2(0.5f), OpenPlaces[i], new Vector2(80, 80));
                sub.AddComponent<Image>();
                sub.AddComponent<Button>();
                subButtons[i] = sub.rectTransform;
            }
            var button = GameObject.CreateUI("Menu", canvas);
            button.rectTransform.Place(new Vector2(0.5f), new Vector2(0, 200), new Vector2(100, 100));
            button.AddComponent<Image>();
            menu = button.AddComponent<ChainMenu>();
            menu.chainRectTransforms = subButtons;
        });
        return (menu, subButtons);
    }

    private static (Vector2 place, float alpha, bool clickable) State(RectTransform sub) =>
        (sub.anchoredPosition, sub.gameObject.GetComponent<Image>()!.color.a, sub.gameObject.GetComponent<Button>()!.interactable);

    [Fact]
    public void The_menu_starts_closed_with_its_sub_buttons_hidden_on_it()
    {
        using var run = new GameRun();
        var (_, subs) = Build(run, 2);
        run.Frames(1);

        Assert.All(subs, sub => Assert.Equal((new Vector2(0, 200), 0f, false), State(sub)));
    }

    [Fact]
    public void Opening_makes_sub_buttons_clickable_at_once_and_fans_them_out_turning_the_button()
    {
        using var run = new GameRun();
        var (menu, subs) = Build(run, 2);
        run.Frames(1);

        menu.PressMenu();
        Assert.True(State(subs[0]).clickable);
        run.Seconds(0.15f);
        // Halfway through the move, Y must be at least one unit from both the closed 200 and the
        // open -300, which rules out a jump.
        Assert.InRange(subs[1].anchoredPosition.Y, -300f + 1f, 200f - 1f);
        run.Seconds(0.2f);

        Assert.Equal((OpenPlaces[0], 1f, true), State(subs[0]));
        Assert.Equal((OpenPlaces[1], 1f, true), State(subs[1]));
        Assert.Equal(90f, menu.transform.localEulerAngles.Z, 3);

        menu.PressMenu();
        // Clickability ends with the press itself, before any frame of the fold has run.
        Assert.False(State(subs[0]).clickable);
        run.Seconds(0.35f);
        Assert.Equal((new Vector2(0, 200), 0f, false), State(subs[1]));
        Assert.Equal(0f, menu.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void A_menu_without_sub_buttons_never_turns()
    {
        using var run = new GameRun();
        var (menu, _) = Build(run, 0);
        run.Frames(1);

        menu.PressMenu();
        run.Seconds(0.5f);

        Assert.Equal(0f, menu.transform.localEulerAngles.Z);
    }
}
