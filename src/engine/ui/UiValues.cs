using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.UI;

/// <summary>Keeps values that are not numbers out of the interface: they are reported and ignored.</summary>
internal static class UiValues
{
    /// <summary>True (after a developer-log line) when the value is not a usable number.</summary>
    public static bool Rejects(float value, Component owner, string what)
    {
        if (float.IsFinite(value)) return false;
        Report(value.ToString(System.Globalization.CultureInfo.InvariantCulture), owner, what);
        return true;
    }

    public static bool Rejects(Vector2 value, Component owner, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y)) return false;
        Report(value.ToString(), owner, what);
        return true;
    }

    private static void Report(string value, Component owner, string what)
        => Debug.Log($"ui: {what} of '{owner.gameObject.name}' was set to {value}; the old value is kept");
}
