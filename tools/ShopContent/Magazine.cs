namespace ShopContent;

/// <summary>What hangs under a gun ahead of its grip.</summary>
public enum Magazine { None, Box, Curved, Drum, Pump }
