/*
 * Builds the credits screen in code, hidden at first: Build hangs a dim, a panel and rows of text
 * under a new root and returns the CreditsGUI component that serves them. That component is added
 * before the labels and the button, because Build stores two text fields in it and binds BACK to
 * its handler. The vertical positions are fixed numbers, so a section that grows needs the ones
 * below it moved by hand.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;
using Stairshot.Screens;

namespace Stairshot.Scenes;

/// <summary>The credits screen: opened from the settings screen and drawn above it, with its own way back.</summary>
public static class CreditsScreen
{
    private const float PanelTop = 60f;
    private const int SmallFont = 26;

    /// <summary>What the game is built with, each with its licence; the full texts ship beside the game.</summary>
    public static readonly string[] Libraries =
    [
        ".NET runtime, System.CommandLine: MIT",
        "raylib, Raylib-cs, GLFW: zlib",
        "miniaudio, stb: public domain or MIT",
        "Aether.Physics2D: Ms-PL",
        "DejaVu Sans Bold font: Bitstream Vera",
    ];

    /// <summary>
    /// The line break counts in the layout: the label is 90 high to hold two lines and ends at 380,
    /// above the next caption at 410.
    /// </summary>
    public const string MadeBy = "Pictures, sounds and music\nmade by the Stairshot project";

    public static CreditsGUI Build(Transform parent)
    {
        var root = ScreenParts.Root("CreditsGUI", parent, shown: false);
        var credits = root.gameObject.AddComponent<CreditsGUI>();
        ScreenParts.Dim(root, blocksTaps: true);
        ScreenParts.Panel(root, PanelTop, new Vector2(660, 1160));
        Ui.Label("Heading", root, "CREDITS", UiLayout.HeadingFont, Palette.gold, Ui.TopCentre, new Vector2(0, PanelTop + 30), new Vector2(600, 90));
        Ui.Label("Name", root, "STAIRSHOT", UiLayout.LabelFont, Palette.paper, Ui.TopCentre, new Vector2(0, 180), new Vector2(600, 50));
        // Starts empty; the reference goes to the component so that the text can be set later
        // without a search by name.
        credits.versionText = Ui.Label("Version", root, "", SmallFont, Palette.sky, Ui.TopCentre, new Vector2(0, 228), new Vector2(600, 40));
        Ui.Label("MadeBy", root, MadeBy, UiLayout.BodyFont, Palette.paper, Ui.TopCentre, new Vector2(0, 290), new Vector2(600, 90));
        Ui.Label("LibrariesCaption", root, "BUILT WITH", UiLayout.BodyFont, Palette.gold, Ui.TopCentre, new Vector2(0, 410), new Vector2(600, 44));
        // Rows are 46 apart and 42 high, so the fifth starts at 646 and ends at 688, just above
        // the notices at 700. A sixth would start at 692 and run into them.
        for (var i = 0; i < Libraries.Length; i++)
            Ui.Label("Library" + i, root, Libraries[i], SmallFont, Palette.paper, Ui.TopCentre, new Vector2(0, 462 + i * 46), new Vector2(600, 42));
        Ui.Label("Notices", root, "Full licence texts: THIRD-PARTY-NOTICES\nin the game's folder", SmallFont, Palette.sky, Ui.TopCentre, new Vector2(0, 700), new Vector2(600, 80));
        Ui.Label("SavesCaption", root, "YOUR SAVES", UiLayout.BodyFont, Palette.gold, Ui.TopCentre, new Vector2(0, 810), new Vector2(600, 44));
        credits.saveFolderText = Ui.Label("SaveFolder", root, "", SmallFont, Palette.paper, Ui.TopCentre, new Vector2(0, 860), new Vector2(600, 130));
        // A folder path can be wider than the 600 of this label, so it wraps within the 130 of
        // height, which ends at 990, above BACK at 1060.
        credits.saveFolderText.wordWrap = true;
        Ui.Button("CloseButton", root, "BACK", Ui.TopCentre, new Vector2(0, 1060), UiLayout.MediumButton, Palette.mint, credits.OnCloseButtonClick);
        // Comes last, so that BACK already hangs under the root when its buttons are asked for.
        ScreenMotion.PopIn(root, ScreenMotion.Buttons(root));
        return credits;
    }
}
