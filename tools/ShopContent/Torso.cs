namespace ShopContent;

/// <summary>The detail on an outfit's shirt.</summary>
public enum Torso { Plain, Stripe, Vest, Tie, Suspenders, Badge, Cape, Armour, Backpack, Sash, Zip, Dots }
