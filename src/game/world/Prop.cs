using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>A decoration that shows its stair's current tint every frame.</summary>
public sealed class Prop : Behaviour
{
    /// <summary>The decoration's picture.</summary>
    public SpriteRenderer? spriteRend;

    /// <summary>The stair it stands on.</summary>
    public Stairs? stair;

    /// <summary>Binds the decoration to its stair and picture and takes the stair's drawing order.</summary>
    public void Assign(Stairs sta, SpriteRenderer sprite) => throw new NotImplementedException();
}
