using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Engine.Tests;

/// <summary>Small physics scenes: standalone ground boxes and falling boxes.</summary>
public static class PhysicsFixture
{
    /// <summary>A box collider without a rigidbody: a static body that follows its transform.</summary>
    public static BoxCollider2D Ground(Vector2 centre, Vector2 size, string name = "ground")
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(centre, 0f);
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.size = size;
        return collider;
    }

    /// <summary>The usual floor: 10 wide, top face at y = 0.5.</summary>
    public static BoxCollider2D Floor() => Ground(Vector2.Zero, new Vector2(10f, 1f));

    public static Rigidbody2D Box(Vector2 centre, float side = 1f, string name = "box")
    {
        var obj = new GameObject(name);
        obj.transform.position = new Vector3(centre, 0f);
        obj.AddComponent<BoxCollider2D>().size = new Vector2(side, side);
        return obj.AddComponent<Rigidbody2D>();
    }

    public static void Seconds(this EngineRuntime engine, float seconds) => engine.Frames((int)MathF.Round(seconds * 60f));

    public static void Near(Vector2 expected, Vector2 actual, float tolerance = 0.02f)
        => Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
