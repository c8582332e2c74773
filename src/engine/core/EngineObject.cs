namespace Stairshot.Engine.Core;

/// <summary>
/// Base of scene objects and components. A removed object compares equal to null,
/// so game code can keep a reference and simply test it.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    public bool isDestroyed => destroyed;

    public static bool IsAlive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>The object while it lives, else nothing: the one way to ask "alive?" and go on with the object.</summary>
    public static T? Alive<T>(T? obj) where T : EngineObject => IsAlive(obj) ? obj : null;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNull = !IsAlive(a);
        var bNull = !IsAlive(b);
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => IsAlive(obj);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
