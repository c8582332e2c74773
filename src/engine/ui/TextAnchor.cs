namespace Stairshot.Engine.UI;

/// <summary>Where text sits in its rectangle: rows from the top, columns from the left (the order is relied on).</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
