namespace Stairshot.Shop;

/// <summary>Settings of the shop's page scale effect: the current page grows to scaleTo, the others go back to scaleNormal, over time seconds.</summary>
public sealed class ScaleItem
{
    public bool enabled;
    public float scaleNormal = 1f;
    public float scaleTo = 1.2f;
    public float time = 0.3f;
}
