using Stairshot.Engine.Physics;

namespace Stairshot.Scenes;

/// <summary>
/// The physics layers of the main scene and which of them touch. Bullets meet the enemies, the
/// bounds and the stairs still on the default layer; they fly through the stair of the enemy they
/// are fired at (moved to OldStairs when its duel begins), so its steps never shield the enemy.
/// Coins and droplets fall onto the stairs and meet nothing else.
/// </summary>
public static class PhysicsLayers
{
    public const string Default = "Default";
    public const string OldStairs = "OldStairs";
    public const string Bullets = "Bullets";
    public const string Enemies = "Enemies";
    public const string Effects = "Effects";
    public const string Bounds = "Bounds";
    public const string Player = "Player";

    private static readonly (int index, string name)[] Named =
    [
        (8, OldStairs), (9, Bullets), (10, Enemies), (11, Effects), (12, Bounds), (13, Player),
    ];

    private static readonly (string a, string b)[] Ignored =
    [
        (Bullets, Bullets), (Bullets, Effects), (Bullets, Player), (Bullets, OldStairs),
        (Effects, Effects), (Effects, Enemies), (Effects, Bounds), (Effects, Player),
        (Enemies, Enemies), (Enemies, Player), (Enemies, Bounds), (Enemies, Default), (Enemies, OldStairs),
        (Player, Default), (Player, OldStairs), (Player, Bounds), (Player, Player),
    ];

    /// <summary>Names the layers (once per run) and sets the collision matrix of the running world.</summary>
    public static void Define()
    {
        foreach (var (index, name) in Named) Physics2D.DefineLayer(index, name);
        foreach (var (a, b) in Ignored) Physics2D.IgnoreLayerCollision(Layer(a), Layer(b));
    }

    public static int Layer(string name) => LayerMask.NameToLayer(name);
}
