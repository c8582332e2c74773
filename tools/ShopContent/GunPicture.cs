using System.Numerics;

namespace ShopContent;

/// <summary>A painted gun: its rows, the grip the hand holds and the muzzle, in the rows' pixel grid.</summary>
public sealed record GunPicture(IReadOnlyList<string> rows, Vector2 grip, Vector2 muzzle);
