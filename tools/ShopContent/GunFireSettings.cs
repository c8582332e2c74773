namespace ShopContent;

/// <summary>How a gun fires: bullets per tap, seconds between them, damage, vertical spread, swing time and shot sound.</summary>
public sealed record GunFireSettings(int shots, float delay, int damage, float spread, float swing, string sound)
{
    /// <summary>A quick burst sounds every bullet; a single blast (no delay) sounds once.</summary>
    public int audioTimes => delay > 0f ? shots : 1;
}
