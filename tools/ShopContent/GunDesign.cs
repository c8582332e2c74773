namespace ShopContent;

/// <summary>
/// A gun to draw: lengths in art pixels of the stock, the body (receiver) and the barrel, their
/// heights, what hangs under it and sits on top, and how the barrel ends.
/// </summary>
public sealed record GunDesign(
    string name,
    GunColours colours,
    int body,
    int bodyHeight = 3,
    int barrel = 6,
    int barrelHeight = 1,
    int stock = 0,
    int grip = 4,
    Magazine magazine = Magazine.None,
    Scope scope = Scope.None,
    Muzzle muzzle = Muzzle.Plain,
    bool stripe = false)
{
    /// <summary>The file and template name: the item name in lower case.</summary>
    public string fileName => name.ToLowerInvariant();
}
