namespace Stairshot.Engine.UI;

/// <summary>One of the two directions of an interface rectangle.</summary>
public enum RectAxis
{
    Horizontal,
    Vertical,
}
