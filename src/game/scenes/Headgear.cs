namespace Stairshot.Scenes;

/// <summary>What a figure wears on its head.</summary>
public enum Headgear
{
    None,
    Cap,
    Band,
    Mask,
    Beanie,
    Helmet,
    Crown,
    Horns,
}
