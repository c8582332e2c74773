using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.World;

/// <summary>A decoration that shows its stair's current tint every frame.</summary>
public sealed class Prop : Behaviour
{
    /// <summary>The decoration's picture.</summary>
    public SpriteRenderer? spriteRend;

    /// <summary>The stair it stands on.</summary>
    public Stairs? stair;

    /// <summary>Binds the decoration to its stair and picture and takes the stair's drawing order.</summary>
    public void Assign(Stairs sta, SpriteRenderer sprite)
    {
        spriteRend = sprite;
        stair = sta;
        if (sta.spriteRend != null) sprite.sortingOrder = sta.spriteRend.sortingOrder;
    }

    // After the updates, so the decoration shows the colour its stair eased to in this same frame.
    protected override void LateUpdate()
    {
        if (spriteRend == null || stair == null || stair.spriteRend == null) return;
        spriteRend.color = stair.spriteRend.color;
    }
}
