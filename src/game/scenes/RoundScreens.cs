/*
 * Builds three hidden screens under a canvas and returns the component that runs each one. Every
 * method follows the same order: the root, the screen's component, the dimming and panel, the
 * labels and buttons, and last ScreenMotion.PopIn. The component has to exist before the buttons,
 * because their click handlers are its methods. PopIn has to come last, because it gives an
 * entrance and an exit only to parts that already exist, and it staggers them in the order they
 * were added.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The screens over a round: pause, tutorial and one more chance, each hidden at scene load.</summary>
public static class RoundScreens
{
    /// <summary>
    /// Used as the object name of the GOT IT button, and public so that code looking the button up
    /// need not repeat the text.
    /// </summary>
    public const string TutorialCloseButton = "CloseButton";

    /// <summary>
    /// Goes into a box 540 by 50 without the word wrap that TutorialRest gets, so a longer sentence
    /// needs a new layout.
    /// </summary>
    public const string TutorialOpening = "The gun swings up and down by itself.";

    /// <summary>How to fire, in the words of the device used last.</summary>
    public static readonly PromptBuilder.Wording TutorialFire = new("Click anywhere to fire a volley along it.", "Press Space to fire a volley along it.",
        "Press", "to fire a volley along it.");

    /// <summary>
    /// The line break splits the two rules; word wrap may break each of them further.
    /// </summary>
    public const string TutorialRest = "A head hit deals double damage and scores double.\nMiss, and the enemy shoots back.";

    public static PauseGUI Pause(Transform canvas)
    {
        var root = ScreenParts.Root("PauseGUI", canvas, shown: false);
        var pause = root.gameObject.AddComponent<PauseGUI>();
        ScreenParts.Dim(root, blocksTaps: true);
        // The panel runs from 330 down to 980 (330 + 650), so a part added below SETTINGS, which
        // sits at 830, has to stay above that.
        ScreenParts.Panel(root, 330f, new Vector2(600, 650));
        Ui.Label("Heading", root, "PAUSED", UiLayout.HeadingFont, Palette.paper, Ui.TopCentre, new Vector2(0, 380), new Vector2(560, 90));
        Ui.Button("ResumeButton", root, "RESUME", Ui.TopCentre, new Vector2(0, 520), UiLayout.WideButton, Palette.mint, pause.OnCloseButtonClick);
        Ui.Button("HomeButton", root, "HOME", Ui.TopCentre, new Vector2(0, 690), UiLayout.MediumButton, Palette.button, pause.onHomeButtonClick);
        Ui.Button("SettingsButton", root, "SETTINGS", Ui.TopCentre, new Vector2(0, 830), UiLayout.SmallButton, Palette.button, pause.OnSettingsButtonClick,
            UiLayout.SmallButtonFont);
        // With four or more parts the last exit starts 0.1 s after the first; a 0.2 s fade then
        // ends at 0.3 s, within the 0.4 s ExitTime.
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return pause;
    }

    public static TutorialGUI Tutorial(Transform canvas)
    {
        var root = ScreenParts.Root("TutorialGUI", canvas, shown: false);
        var tutorial = root.gameObject.AddComponent<TutorialGUI>();
        ScreenParts.Dim(root, blocksTaps: true);
        ScreenParts.Panel(root, UiLayout.PanelTop, UiLayout.PanelSize);
        Ui.Label("Heading", root, "HOW TO PLAY", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, 270), new Vector2(560, 90));
        Ui.Label("Opening", root, TutorialOpening, UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 380), new Vector2(540, 50));
        // The line is one child of the root, so its words and button picture fade together as a
        // single part. It starts with the mouse wording.
        PromptBuilder.Line("Fire", root, TutorialFire, UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 440), 50f, overTheWorld: false);
        // Anchored to the top of its box, so the text grows downwards from the same place however
        // many lines wrapping makes.
        var rest = Ui.Label("Rest", root, TutorialRest, UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 510), new Vector2(540, 180), TextAnchor.UpperCenter);
        rest.wordWrap = true;
        tutorial.soundEnabledImage = IconArt.SoundOn();
        tutorial.soundDisabledImage = IconArt.SoundOff();
        // Takes its picture from soundEnabledImage, so the two pictures must be set first. It
        // shares the row at 712 with HOME, to the left of it.
        tutorial.soundButton = Ui.IconButton("SoundButton", root, tutorial.soundEnabledImage, Ui.TopCentre, new Vector2(-190, 712), tutorial.OnSoundButtonClick);
        Ui.Button("HomeButton", root, "HOME", Ui.TopCentre, new Vector2(60, 712), UiLayout.SmallButton, Palette.button, tutorial.onHomeButtonClick, UiLayout.SmallButtonFont);
        Ui.Button(TutorialCloseButton, root, "GOT IT", Ui.TopCentre, new Vector2(0, 840), UiLayout.WideButton, Palette.mint, tutorial.OnCloseButtonClick);
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return tutorial;
    }

    public static OneMoreChanceGUI OneMoreChance(Transform canvas)
    {
        var root = ScreenParts.Root("OneMoreChanceGUI", canvas, shown: false);
        var chance = root.gameObject.AddComponent<OneMoreChanceGUI>();
        ScreenParts.Dim(root, blocksTaps: true);
        // Ends at 910 (330 + 580), 70 higher than the pause panel, as it holds two buttons instead
        // of three.
        ScreenParts.Panel(root, 330f, new Vector2(600, 580));
        Ui.Label("Heading", root, "ONE MORE CHANCE?", 52, Palette.gold, Ui.TopCentre, new Vector2(0, 380), new Vector2(580, 80));
        Ui.Label("Offer", root, "Keep climbing from this stair?", UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 470), new Vector2(560, 60));
        // Nothing is revived here: the click only calls the component's watchVideoAd.
        Ui.Button("ReviveButton", root, "REVIVE", Ui.TopCentre, new Vector2(0, 570), UiLayout.WideButton, Palette.mint, chance.watchVideoAd);
        Ui.Button("GiveUpButton", root, "NO THANKS", Ui.TopCentre, new Vector2(0, 740), UiLayout.MediumButton, Palette.button, chance.OnGameOverButtonClick,
            UiLayout.SmallButtonFont);
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return chance;
    }
}
