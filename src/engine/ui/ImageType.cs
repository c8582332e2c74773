namespace Stairshot.Engine.UI;

/// <summary>How an image covers its rectangle: whole, or the part given by its fill amount.</summary>
public enum ImageType
{
    Simple,
    Filled,
}
