namespace Stairshot.Engine.UI;

/// <summary>The edge a fill starts from. Horizontal fills use Left (any value but Right) or Right.</summary>
public enum FillOrigin
{
    Top,
    Right,
    Bottom,
    Left,
}
