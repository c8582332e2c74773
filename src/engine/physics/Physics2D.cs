using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>Settings of the running game's 2D physics: gravity, layer names and which layers collide.</summary>
public static class Physics2D
{
    private static PhysicsWorld2D world => EngineRuntime.current.physics;

    /// <summary>World units per second squared; (0, -9.81) unless the game changes it.</summary>
    public static Vector2 gravity
    {
        get => world.gravity;
        set
        {
            if (PhysicsInput.IsFinite(value)) world.gravity = value;
            else Debug.Log($"Physics2D.gravity: {value} is not a usable gravity; kept {world.gravity}");
        }
    }

    /// <summary>Names a layer (1 to 31) so that it can be found with <see cref="LayerMask.NameToLayer"/>.</summary>
    public static void DefineLayer(int index, string name) => LayerMask.Define(index, name);

    /// <summary>Stops (or, with ignore false, restores) contacts between objects on the two layers.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (AreLayers(layer1, layer2, nameof(IgnoreLayerCollision))) world.layers.SetIgnored(layer1, layer2, ignore);
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => AreLayers(layer1, layer2, nameof(GetIgnoreLayerCollision)) && world.layers.IsIgnored(layer1, layer2);

    /// <summary>
    /// Every collider met by the ray from origin along direction within distance, nearest first, one
    /// hit per collider, on the layers of layerMask (all by default). Triggers and shapes that contain
    /// the origin are not met.
    /// </summary>
    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = ~0)
        => IsRay(origin, direction, distance) ? world.RaycastAll(origin, Vector2.Normalize(direction), distance, layerMask).ToArray() : [];

    /// <summary>The same hits, put into results (emptied first) so that casting every frame makes no garbage; gives their count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = ~0)
    {
        results.Clear();
        if (IsRay(origin, direction, distance)) results.AddRange(world.RaycastAll(origin, Vector2.Normalize(direction), distance, layerMask));
        return results.Count;
    }

    private static bool IsRay(Vector2 origin, Vector2 direction, float distance)
    {
        if (!PhysicsInput.IsFinite(origin) || !PhysicsInput.IsFinite(direction) || direction == Vector2.Zero)
        {
            Debug.Log($"Physics2D.RaycastAll: a ray needs a finite origin and direction, got {origin} and {direction}; nothing met");
            return false;
        }
        if (!float.IsFinite(distance) || distance <= 0f)
        {
            Debug.Log($"Physics2D.RaycastAll: distance {distance} must be a finite length above 0; nothing met");
            return false;
        }
        return true;
    }

    private static bool AreLayers(int layer1, int layer2, string caller)
    {
        if (LayerCollisionMatrix.IsLayer(layer1) && LayerCollisionMatrix.IsLayer(layer2)) return true;
        Debug.Log($"Physics2D.{caller}: layers run from 0 to 31, got {layer1} and {layer2}; nothing changed");
        return false;
    }
}
