using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Scenes;

/// <summary>
/// Sizes of the interface in reference pixels (720x1280, origin top left, y down), and the pieces the
/// list screens (the daily climb's week, the leaderboard's rows) are laid out with. The bottom strip
/// belongs to the host's banner: no button reaches into it.
/// </summary>
public static class UiLayout
{
    public const float Width = 720f;
    public const float Height = 1280f;
    public const float BannerReserve = 100f;
    public const float LowestButtonEdge = Height - BannerReserve;
    public const float Margin = 28f;

    public const float ButtonCorner = 30f;
    public const int ButtonFont = 44;
    public const int SmallButtonFont = 32;
    public static readonly Vector2 WideButton = new(440f, 130f);
    public static readonly Vector2 MediumButton = new(300f, 110f);
    public static readonly Vector2 SmallButton = new(200f, 96f);
    public static readonly Vector2 IconButton = new(96f, 96f);

    public const int TitleFont = 96;
    public const int HeadingFont = 64;
    public const int BigNumberFont = 120;
    public const int LabelFont = 36;
    public const int BodyFont = 32;

    public static readonly Vector2 PanelSize = new(600f, 760f);
    public const float PanelTop = 230f;

    /// <summary>Anchors at the middle of a row's left and right edges, for the labels held to either side.</summary>
    public static readonly Vector2 LeftMiddle = new(0f, 0.5f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    public const float BackingCorner = 40f;
    public static readonly Color RowStripe = Palette.button.WithAlpha(0.55f);

    /// <summary>The opaque card a list screen is drawn on, centred, its top at top; taps pass through it to the dim.</summary>
    public static void Backing(Transform panel, float top, Vector2 size)
        => Ui.Box("Backing", panel, Ui.TopCentre, new Vector2(0f, top), size, Palette.panel.WithAlpha(1f), BackingCorner).raycastTarget = false;

    /// <summary>A row of a list, centred, its top at top; a striped row lies on a rounded stripe, so every other row reads apart.</summary>
    public static GameObject Row(string name, Transform panel, float top, Vector2 size, bool striped)
    {
        var row = GameObject.CreateUI(name, panel);
        row.rectTransform.Place(Ui.TopCentre, new Vector2(0, top), size);
        if (striped) Ui.Box("Stripe", row.transform, Ui.Centre, Vector2.Zero, size, RowStripe, size.Y / 2f).raycastTarget = false;
        return row;
    }

    /// <summary>An empty label as tall as its row, anchored at the middle of one of the row's edges and offset along it by x.</summary>
    public static Text RowLabel(string name, GameObject row, Vector2 edge, float x, float width, int fontSize, Color colour, TextAnchor alignment)
        => Ui.Label(name, row.transform, "", fontSize, colour, edge, new Vector2(x, 0), new Vector2(width, row.rectTransform.sizeDelta.Y), alignment);
}
