using Stairshot.Engine.Core;

namespace Stairshot.Engine.UI;

/// <summary>
/// Settings for an element and everything under it: alpha multiplies their drawing (nested groups
/// multiply), interactable false switches off their buttons and sliders, blocksRaycasts false lets
/// the pointer pass through them to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public bool interactable = true;
    public bool blocksRaycasts = true;

    public float alpha
    {
        get => _alpha;
        set
        {
            if (UiValues.Rejects(value, this, nameof(alpha))) return;
            _alpha = Math.Clamp(value, 0f, 1f);
        }
    }

    internal bool isLive => enabled && !destroyed;

    /// <summary>The product of the alphas of the live groups on this object and above it.</summary>
    internal static float AlphaAt(Transform transform)
    {
        var product = 1f;
        for (var t = transform; t is not null; t = t.parent) product *= AlphaOn(t.gameObject);
        return product;
    }

    internal static bool BlocksRaycastsAt(Transform transform)
    {
        for (var t = transform; t is not null; t = t.parent)
            if (!BlocksRaycastsOn(t.gameObject)) return false;
        return true;
    }

    /// <summary>False when a live group on this object or above it forbids interaction.</summary>
    internal static bool AllowsInteraction(Transform transform)
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { isLive: true, interactable: false }) return false;
        }
        return true;
    }

    /// <summary>The product of the alphas of the live groups on one object (1 without any).</summary>
    internal static float AlphaOn(GameObject obj)
    {
        var product = 1f;
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { isLive: true } group) product *= group._alpha;
        return product;
    }

    internal static bool BlocksRaycastsOn(GameObject obj)
    {
        var components = obj.components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { isLive: true, blocksRaycasts: false }) return false;
        return true;
    }
}
