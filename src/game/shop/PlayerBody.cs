using Stairshot.Characters;
using Stairshot.Engine;

namespace Stairshot.Shop;

/// <summary>The outfit worn by the player figure: a pending outfit is swapped in on the next frame.</summary>
public sealed class PlayerBody : Behaviour
{
    public static PlayerBody? instance;

    /// <summary>The look currently worn.</summary>
    public CharacterGraphics? player;

    /// <summary>The outfit template currently worn; empty until the first swap.</summary>
    public Template? UsedPlayer;

    /// <summary>The pending outfit: the template that should be worn.</summary>
    public Template? changePlayer;

    /// <summary>The worn look's head part.</summary>
    public GameObject? head;

    /// <summary>The worn look's transform.</summary>
    public Transform? bodyTransform;

    static PlayerBody() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>The pending outfit becomes the stored outfit in use.</summary>
    public void UpdatePlayerGun() => throw new NotImplementedException();

    /// <summary>Swaps the worn look for a new instance of body.</summary>
    public void ChangeBody(Template body) => throw new NotImplementedException();
}
