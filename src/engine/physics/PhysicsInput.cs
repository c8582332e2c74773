using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Physics;

/// <summary>Checks of values handed to the physics components; what fails is reported and not used.</summary>
internal static class PhysicsInput
{
    public static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>True when the value can be used; otherwise writes why it is refused. Generic, so a value set every frame is not boxed.</summary>
    public static bool Accept<T>(bool valid, Component owner, string property, T value, string rule)
    {
        if (!valid) Debug.Log($"{owner.GetType().Name}.{property} on '{SafeName(owner)}': {value} refused ({rule})");
        return valid;
    }

    private static string SafeName(Component owner)
    {
        try { return owner.gameObject.name; }
        catch (InvalidOperationException) { return "(not attached)"; }
    }
}
