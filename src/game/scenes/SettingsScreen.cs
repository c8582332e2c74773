/*
 * Build lays out the settings screen on the given canvas and hands back the SettingsGUI that runs
 * it. The component is added before the rows, because each button is wired to one of its click
 * methods as it is made. VolumeRow and SwitchRow return the text that shows a setting, still
 * empty, and Build stores it in the component. Rows are placed by index through RowTop, so a
 * setting moves by changing its number.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The settings screen: a panel of rows, each a caption, its value and the buttons that change it.</summary>
public static class SettingsScreen
{
    private const float PanelTop = 250f;
    private const float FirstRow = 400f;
    private const float RowStep = 125f;
    private static readonly Vector2 StepButton = new(96f, 96f);
    private static readonly Vector2 SwitchButton = new(180f, 96f);
    private static readonly Vector2 BottomButton = new(270f, 110f);

    public static SettingsGUI Build(Transform canvas)
    {
        var root = ScreenParts.Root("SettingsGUI", canvas, shown: false);
        var settings = root.gameObject.AddComponent<SettingsGUI>();
        ScreenParts.Dim(root, blocksTaps: true);
        ScreenParts.Panel(root, PanelTop, new Vector2(640, 900));
        Ui.Label("Heading", root, "SETTINGS", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, PanelTop + 40), new Vector2(560, 90));
        settings.musicText = VolumeRow(root, "Music", "MUSIC", 0, settings.OnMusicDownClick, settings.OnMusicUpClick);
        settings.effectsText = VolumeRow(root, "Effects", "EFFECTS", 1, settings.OnEffectsDownClick, settings.OnEffectsUpClick);
        settings.reduceFlashingText = SwitchRow(root, "ReduceFlashing", "REDUCE FLASHING", 2, settings.OnReduceFlashingClick);
        settings.fullScreenText = SwitchRow(root, "FullScreen", "FULL SCREEN", 3, settings.OnFullScreenClick);
        settings.vsyncText = SwitchRow(root, "VSync", "VSYNC", 4, settings.OnVSyncClick);
        // The top of a sixth row, index 5, pulled up by 10: 400 + 5 * 125 - 10 = 1015. The buttons
        // are 110 high and end at 1125, inside the panel, whose bottom is at 250 + 900 = 1150. One
        // more setting would need a larger factor here and a taller panel.
        var lastRow = FirstRow + 5 * RowStep - 10;
        Ui.Button("CreditsButton", root, "CREDITS", ScreenParts.TopLeft, new Vector2(70, lastRow), BottomButton, Palette.button, settings.OnCreditsButtonClick);
        Ui.Button("CloseButton", root, "BACK", ScreenParts.TopRight, new Vector2(-70, lastRow), BottomButton, Palette.mint, settings.OnCloseButtonClick);
        // Comes after the last button, so Buttons(root) is asked when the whole set stands under
        // the root.
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        // A screen of its own on the same canvas, drawn above the settings.
        settings.credits = CreditsScreen.Build(canvas);
        return settings;
    }

    private static float RowTop(int row) => FirstRow + row * RowStep;

    private static void Caption(Transform root, string name, string caption, int row)
        => Ui.Label(name + "Caption", root, caption, UiLayout.LabelFont, Palette.paper, ScreenParts.TopLeft, new Vector2(70, RowTop(row)), new Vector2(300, 96),
            TextAnchor.MiddleLeft);

    /// <summary>
    /// The controls touch: minus covers 330 to 426, the value 426 to 554 and plus 554 to 650, the
    /// same right edge as a switch button (470 + 180).
    /// </summary>
    private static Text VolumeRow(Transform root, string name, string caption, int row, Action down, Action up)
    {
        Caption(root, name, caption, row);
        Ui.Button(name + "DownButton", root, "-", ScreenParts.TopLeft, new Vector2(330, RowTop(row)), StepButton, Palette.button, down);
        var value = Ui.Label(name + "Value", root, "", UiLayout.LabelFont, Palette.gold, ScreenParts.TopLeft, new Vector2(426, RowTop(row)), new Vector2(128, 96));
        Ui.Button(name + "UpButton", root, "+", ScreenParts.TopLeft, new Vector2(554, RowTop(row)), StepButton, Palette.button, up);
        return value;
    }

    private static Text SwitchRow(Transform root, string name, string caption, int row, Action flip)
    {
        Caption(root, name, caption, row);
        var button = Ui.Button(name + "Button", root, "", ScreenParts.TopLeft, new Vector2(470, RowTop(row)), SwitchButton, Palette.button, flip);
        // A child of the button and as large as it, so the value stands in for the caption left
        // empty above.
        return Ui.Label("Value", button.transform, "", UiLayout.LabelFont, Palette.gold, Ui.Centre, Vector2.Zero, SwitchButton);
    }
}
