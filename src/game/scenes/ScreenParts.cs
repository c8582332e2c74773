using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes;

/// <summary>Pieces the screens share: the screen root, a dimmed backdrop, a panel and the coin counter.</summary>
public static class ScreenParts
{
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    private const float CoinIconSize = 46f;
    private static readonly Vector2 CoinTextSize = new(220f, 64f);

    /// <summary>A full-screen root for a screen, shown or hidden as a whole.</summary>
    public static RectTransform Root(string name, Transform canvas, bool shown)
    {
        var root = Ui.Group(name, canvas);
        root.gameObject.SetActive(shown);
        return root;
    }

    /// <summary>Darkens the round behind a screen; a modal screen also keeps taps from reaching the round.</summary>
    public static Image Dim(Transform parent, bool blocksTaps)
    {
        var dim = Ui.Fill("Dim", parent, Palette.dim);
        dim.raycastTarget = blocksTaps;
        return dim;
    }

    /// <summary>An opaque backdrop for a screen that stands instead of the round: nothing of the world shows, nothing behind takes a tap.</summary>
    public static Image Backdrop(Transform parent) => Ui.Fill("Backdrop", parent, Palette.night);

    public static Image Panel(Transform parent, float top, Vector2 size)
    {
        var panel = Ui.Box("Panel", parent, Ui.TopCentre, new Vector2(0f, top), size, Palette.panel, 40f);
        panel.raycastTarget = false;
        return panel;
    }

    /// <summary>A gold coin and the count beside it, at the top right.</summary>
    public static Text CoinCounter(Transform parent, string name, float top)
    {
        Ui.Box("CoinIcon", parent, TopRight, new Vector2(-UiLayout.Margin, top + (CoinTextSize.Y - CoinIconSize) / 2f), new Vector2(CoinIconSize), Palette.gold, CoinIconSize / 2f)
            .raycastTarget = false;
        return Ui.OverTheWorld(Ui.Label(name, parent, "0", UiLayout.LabelFont, Palette.gold, TopRight, new Vector2(-UiLayout.Margin - CoinIconSize - 12f, top), CoinTextSize,
            TextAnchor.MiddleRight));
    }
}
