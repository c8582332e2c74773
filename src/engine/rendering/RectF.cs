namespace Stairshot.Engine.Rendering;

/// <summary>An axis-aligned rectangle: x, y is its top-left corner in screen space (y down).</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public System.Numerics.Vector2 center => new(x + width / 2f, y + height / 2f);
    public bool Contains(float px, float py) => px >= x && px <= x + width && py >= y && py <= y + height;
}
