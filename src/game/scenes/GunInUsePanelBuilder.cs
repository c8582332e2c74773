/*
 * Builds the panel that shows the gun in use and returns its GunInUsePanel component, which holds
 * the name text, the bar fills and the numbers. The component sits on an outer group and the
 * visible box is its child, handed over separately as the panel. One loop creates the three stat
 * rows, each with a label, a track, a fill over it and a number. The arrays of names, colours,
 * fills and numbers share one index per stat.
 */
using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using Stairshot.Shop;

namespace Stairshot.Scenes;

/// <summary>
/// The gun shop's panel of the gun in use, under the draw and video buttons: "IN USE" over the gun's
/// name on the left, three labelled bars with their numbers on the right.
/// </summary>
public static class GunInUsePanelBuilder
{
    public const string ObjectName = "GunInUse";
    /// <summary>
    /// Sets the number and order of the rows, and the names of their objects, such as "DAMAGETrack"
    /// and "DAMAGEBar". BarColours needs an entry for each name, or the loop runs past its end.
    /// </summary>
    public static readonly string[] BarNames = ["DAMAGE", "SHOTS", "SWING"];

    private const float Top = 1168f;
    /// <summary>
    /// The height fits three rows: they start at 7, 37 and 67 and end at 97, leaving 7 below as
    /// above. A fourth would need a taller panel.
    /// </summary>
    private static readonly Vector2 Size = new(UiLayout.Width - 2 * UiLayout.Margin, 104f);
    private const float RowHeight = 30f;
    private const float FirstRowTop = 7f;
    private const float LabelLeft = 250f;
    private const float BarLeft = 380f;
    private const float BarWidth = 200f;
    private const float BarHeight = 14f;
    private static readonly Color[] BarColours = [Palette.coral, Palette.gold, Palette.sky];

    public static GunInUsePanel Build(Transform shopRoot)
    {
        var root = Ui.Group(ObjectName, shopRoot);
        var shown = root.gameObject.AddComponent<GunInUsePanel>();
        var panel = Ui.Box("Panel", root, ScreenParts.TopLeft, new Vector2(UiLayout.Margin, Top), Size, Palette.panel, 24f);
        // The panel and its bars are only for show, so they are kept from taking taps.
        panel.raycastTarget = false;
        shown.panel = panel.gameObject;
        // The fills are created at full width; this tells the component what a full bar measures.
        shown.barWidth = BarWidth;
        Ui.Label("Caption", panel.transform, "IN USE", UiLayout.BodyFont - 6, Palette.sky, ScreenParts.TopLeft, new Vector2(24, 12), new Vector2(220, 34), TextAnchor.MiddleLeft);
        shown.nameText = Ui.Label("Name", panel.transform, "", UiLayout.LabelFont, Palette.gold, ScreenParts.TopLeft, new Vector2(24, 48), new Vector2(220, 44), TextAnchor.MiddleLeft);
        shown.fills = new RectTransform[BarNames.Length];
        shown.numbers = new Text[BarNames.Length];
        for (var i = 0; i < BarNames.Length; i++)
        {
            var top = FirstRowTop + i * RowHeight;
            Ui.Label(BarNames[i] + "Label", panel.transform, BarNames[i], 22, Palette.paper, ScreenParts.TopLeft, new Vector2(LabelLeft, top), new Vector2(124, RowHeight),
                TextAnchor.MiddleLeft);
            // Centres the bar in its row: the first, with its top at 7, gets 7 + (30 - 14) / 2 =
            // 15.
            var barTop = top + (RowHeight - BarHeight) / 2f;
            Ui.Box(BarNames[i] + "Track", panel.transform, ScreenParts.TopLeft, new Vector2(BarLeft, barTop), new Vector2(BarWidth, BarHeight), Palette.barBack, BarHeight / 2f)
                .raycastTarget = false;
            // Has the same place and size as the track and is created after it, so a full bar
            // covers the track and a shorter one leaves its right end showing.
            var fill = Ui.Box(BarNames[i] + "Bar", panel.transform, ScreenParts.TopLeft, new Vector2(BarLeft, barTop), new Vector2(BarWidth, BarHeight), BarColours[i], BarHeight / 2f);
            fill.raycastTarget = false;
            shown.fills[i] = fill.gameObject.rectTransform;
            // The number starts 10 after the bar, at 590, and its width is whatever the panel has
            // left, ending 6 short of the right edge.
            shown.numbers[i] = Ui.Label(BarNames[i] + "Number", panel.transform, "", 22, Palette.paper, ScreenParts.TopLeft, new Vector2(BarLeft + BarWidth + 10, top),
                new Vector2(Size.X - BarLeft - BarWidth - 16, RowHeight), TextAnchor.MiddleLeft);
        }
        return shown;
    }
}
