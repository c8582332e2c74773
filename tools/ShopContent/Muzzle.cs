namespace ShopContent;

/// <summary>How a gun's barrel ends.</summary>
public enum Muzzle { Plain, Brake, Glow, Flared }
