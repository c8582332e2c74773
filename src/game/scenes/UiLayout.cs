using System.Numerics;

namespace Stairshot.Scenes;

/// <summary>
/// Sizes of the interface in reference pixels (720x1280, origin top left, y down). The bottom
/// strip belongs to the host's banner: no button reaches into it.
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
}
