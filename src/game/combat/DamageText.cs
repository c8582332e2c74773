using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>A floating damage number; the most recently created one is <see cref="instance"/>.</summary>
public sealed class DamageText : Behaviour
{
    /// <summary>The damage number created last.</summary>
    public static DamageText? instance;

    /// <summary>The text drawn in the world.</summary>
    public TextMesh? textMesh;

    static DamageText() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Shows "-" followed by the text.</summary>
    public void SetText(string text) => throw new NotImplementedException();
}
