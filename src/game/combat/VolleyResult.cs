namespace Stairshot.Combat;

/// <summary>What one volley did, reported once: whether it hit, whether a hit was on the head, whether a hit killed.</summary>
public readonly record struct VolleyResult(bool hit, bool headshot, bool killed);
