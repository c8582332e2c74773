namespace ShopContent;

/// <summary>What an outfit wears on its head.</summary>
public enum Headwear { None, Cap, Beanie, Helmet, Crown, Bandana, WideHat, TopHat, Headband, Horns, Antenna, Bubble, Pointed }
