/*
 * Building an instance lays out the in-game interface under a root that starts hidden and keeps
 * the displays that change during a round in readonly fields. The buttons, coin counter and score
 * are tied to the InGameGUI component, while HudBuilder makes the level display, boss panel and
 * headshot banner. ManagersBuilder takes these fields when it wires the round's managers, so an
 * instance has to exist first.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The in-game screen and the round's displays on it.</summary>
public sealed class InGameScreen
{
    public readonly InGameGUI gui;
    public readonly GameObject levelDisplay;
    public readonly Text levelText;
    public readonly Slider enemyProgress;
    public readonly BossSign bossSign;
    public readonly Text headshotText;
    public readonly Animation headshotAnimation;

    public InGameScreen(Transform canvas)
    {
        var root = ScreenParts.Root("InGameGUI", canvas, shown: false);
        gui = root.gameObject.AddComponent<InGameGUI>();
        Ui.Button("PauseButton", root, "II", ScreenParts.TopLeft, new Vector2(UiLayout.Margin, 40), UiLayout.IconButton, Palette.button, gui.OnPauseButtonClick);
        Ui.Button("TutorialButton", root, "?", ScreenParts.TopLeft, new Vector2(UiLayout.Margin + 112, 40), UiLayout.IconButton, Palette.button, gui.OnTutorialButtonClick);
        gui.specialPointsText = ScreenParts.CoinCounter(root, "CoinText", 56f);
        gui.scoreText = Ui.OverTheWorld(Ui.Label("ScoreText", root, "", UiLayout.BigNumberFont, Palette.paper, Ui.TopCentre, new Vector2(0, 100), new Vector2(420, 140)));
        (levelDisplay, levelText, enemyProgress) = HudBuilder.LevelDisplay(root);
        bossSign = HudBuilder.BossPanel(root);
        (headshotText, headshotAnimation) = HudBuilder.HeadshotBanner(root);
        // Stays last, because the buttons to animate are gathered from the root at this moment.
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
    }
}
