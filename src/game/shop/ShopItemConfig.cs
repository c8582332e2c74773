namespace Stairshot.Shop;

/// <summary>One entry of a shop catalogue: an item, the page that shows it and its picture.</summary>
public sealed class ShopItemConfig
{
    /// <summary>Item number; kept, not used by the game.</summary>
    public int id;

    /// <summary>Identity of the entry inside its catalogue; a later entry with a key already read is ignored.</summary>
    public int key;

    /// <summary>Shown on the item, stored as owned and in use, and the name its template is loaded by.</summary>
    public string name = "";

    /// <summary>Kept, not used: the atlas is fixed per shop.</summary>
    public string atlas = "";

    /// <summary>The shop page that shows the item, from 1.</summary>
    public int page;

    /// <summary>Names the item's interface object: "Gun" or "Player" followed by this number.</summary>
    public int position;

    /// <summary>The item's picture in its shop's atlas.</summary>
    public string icon = "";
}
