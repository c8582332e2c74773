namespace Stairshot.Engine.Rendering;

/// <summary>Where the solid pictures in front hide an upright picture this frame, strip by strip (see Sprite.SolidStrips):
/// its box in the picture, whether it shows mirrored, and how far down each strip, left to right on screen, is seen.</summary>
internal struct StripCut
{
    public SpriteRenderer owner;
    public RectF box;
    public bool mirrored;
    public StripValues hiddenBelow;
}
