using System.Collections.Concurrent;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>A floating damage number; the most recently created one is <see cref="instance"/>.</summary>
public sealed class DamageText : Behaviour
{
    /// <summary>How far from the hit figure the number appears, in a random direction.</summary>
    public const float Scatter = 0.2f;

    /// <summary>Seconds a damage number lives.</summary>
    public const float Lifetime = 3f;

    /// <summary>The damage number created last.</summary>
    public static DamageText? instance => SceneService<DamageText>();

    /// <summary>The text drawn in the world.</summary>
    public TextMesh? textMesh;

    private static readonly ConcurrentDictionary<string, string> ShownTexts = new();

    protected override void Awake()
    {
        transform.position += RandomDirection.OnUnitSphere() * Scatter;
        RegisterWithScene<DamageText>();
        Destroy(gameObject, Lifetime);
    }

    /// <summary>Shows "-" followed by the text.</summary>
    public void SetText(string text)
    {
        if (!IsAlive(textMesh))
        {
            Debug.Log($"DamageText on '{name}': no textMesh; \"-{text}\" not shown");
            return;
        }
        textMesh.text = Shown(text);
    }

    /// <summary>"-" and the text, made once for each text: a run shows only a few different damage numbers.</summary>
    private static string Shown(string text) => ShownTexts.GetOrAdd(text, static number => "-" + number);
}
