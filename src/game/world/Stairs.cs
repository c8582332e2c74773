using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;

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

    /// <summary>Registers a freshly placed stair: drawing order, colour, debug markers hidden, listed, its solid shape made ahead.</summary>
    public void SetUp()
    {
        var manager = StairsManager.instance;
        ReportMissingParts();
        DecreaseOrderingLayer();
        DecreaseFade();
        HideDebugSprites();
        manager.spawnedStairs.Add(this);
        // Placed and turned now, the stair makes its solid shape while the scene is built rather than when a figure reaches it.
        if (collider != null) collider.BuildShapeAhead();
        isActive = true;
    }

    /// <summary>Makes the stair solid.</summary>
    public void EnableCollider()
    {
        if (collider == null)
        {
            Debug.Log($"Stairs '{name}': no collider to enable");
            return;
        }
        collider.enabled = true;
    }

    /// <summary>Takes the next drawing order and lowers the manager's counter.</summary>
    public void DecreaseOrderingLayer()
    {
        var manager = StairsManager.instance;
        if (spriteRend != null) spriteRend.sortingOrder = manager.OrderLayer;
        manager.OrderLayer--;
    }

    /// <summary>
    /// Takes the colours of a stair placed on top (one step darker than the stair below, shown and aimed at) and
    /// leaves the manager's colour one step darker than the one shown here.
    /// </summary>
    public void DecreaseFade()
    {
        var manager = StairsManager.instance;
        var (shown, target) = manager.ColoursOnTop();
        if (spriteRend != null) spriteRend.color = shown;
        targetColor = target;
        manager.currentColor = shown;
        manager.DecreaseCurrentColorByTick();
    }

    /// <summary>World position of the standing point; the stair's own position when it has none.</summary>
    public Vector3 TopPosition() => topPoint != null ? topPoint.position : transform.position;

    protected override void Update()
    {
        if (!isActive || spriteRend == null) return;
        if (ColorUtility.AreSame(spriteRend.color, targetColor)) return;
        spriteRend.color = Color.Lerp(spriteRend.color, targetColor, Time.deltaTime);
    }

    private void HideDebugSprites()
    {
        foreach (var marker in debugSprites)
            if (marker != null) marker.enabled = false;
    }

    private void ReportMissingParts()
    {
        if (spriteRend == null) Debug.Log($"Stairs '{name}': no picture; it takes its place in order and colour but shows nothing");
        if (topPoint == null) Debug.Log($"Stairs '{name}': no top point; its own position stands in for it");
    }
}
