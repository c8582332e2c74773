using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>A floating damage number; the most recently created one is <see cref="instance"/>.</summary>
public sealed class DamageText : Behaviour
{
    /// <summary>How far from the hit figure the number appears, in a random direction.</summary>
    public const float Scatter = 0.2f;

    /// <summary>Seconds a damage number lives.</summary>
    public const float Lifetime = 3f;

    private const string DamagePrefix = "-";

    /// <summary>The damage number created last.</summary>
    public static DamageText? instance => SceneService<DamageText>();

    /// <summary>The text drawn in the world.</summary>
    public TextMesh? textMesh;

    protected override void Awake()
    {
        transform.position += RandomDirection.OnUnitSphere() * Scatter;
        RegisterWithScene<DamageText>();
        Destroy(gameObject, Lifetime);
    }

    /// <summary>Shows "-" followed by the damage, written into the text's own characters rather than a new string.</summary>
    public void ShowDamage(int damage)
    {
        if (!IsAlive(textMesh))
        {
            Debug.Log($"DamageText on '{name}': no textMesh; \"-{damage}\" not shown");
            return;
        }
        textMesh.ShowNumber(damage, DamagePrefix);
    }
}
