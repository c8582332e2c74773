namespace ShopContent;

/// <summary>One rectangle of an outfit file: a named colour and [x, y, width, height], y up from the feet.</summary>
public sealed record OutfitRectangle(string colour, int x, int y, int width, int height);
