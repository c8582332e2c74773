using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>One placed stair: its picture, standing point, step points and collider, and the easing of its colour.</summary>
public sealed class Stairs : Behaviour
{
    /// <summary>The stair's picture.</summary>
    public SpriteRenderer? spriteRend;

    /// <summary>True once the stair is set up; enables the colour easing.</summary>
    public bool isActive;

    /// <summary>Where a figure stands on this stair; its y is where the next stair starts.</summary>
    public Transform? topPoint;

    /// <summary>Markers for layout work, hidden when the stair is set up.</summary>
    public List<SpriteRenderer> debugSprites = new();

    /// <summary>The step points a figure passes while climbing onto this stair, bottom to top.</summary>
    public List<Transform> steps = new();

    /// <summary>The colour the picture eases towards.</summary>
    public Color targetColor;

    /// <summary>The stair's solid shape; disabled until the stair is needed.</summary>
    public PolygonCollider2D? collider;

    /// <summary>Registers a freshly placed stair: drawing order, colour, debug markers hidden, listed.</summary>
    public void SetUp() => throw new NotImplementedException();

    /// <summary>Makes the stair solid.</summary>
    public void EnableCollider() => throw new NotImplementedException();

    /// <summary>Takes the next drawing order and lowers the manager's counter.</summary>
    public void DecreaseOrderingLayer() => throw new NotImplementedException();

    /// <summary>Takes the current stair colour and darkens the manager's colour for the next stair.</summary>
    public void DecreaseFade() => throw new NotImplementedException();
}
