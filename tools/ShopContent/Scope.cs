namespace ShopContent;

/// <summary>What sits on top of a gun.</summary>
public enum Scope { None, Dot, Long }
