namespace Stairshot.Engine.Rendering;

/// <summary>A picture uploaded to the graphics backend; 0 is "no picture".</summary>
public readonly record struct TextureId(int value)
{
    public bool isValid => value > 0;
}
