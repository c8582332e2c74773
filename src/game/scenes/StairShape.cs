using System.Numerics;

namespace Stairshot.Scenes;

/// <summary>
/// One stair shape in the stair's own units (unmirrored, standing right of the centre line): a
/// flight of steps, or a ramp, climbing from the inner edge to the top platform, above a solid
/// block that reaches far down so the stairs below cover it.
/// </summary>
public sealed record StairShape(string name, float rise, int stepCount, float flightWidth, bool ramp)
{
    public Vector2 topPoint => new(WorldLook.TopPointX, rise);

    /// <summary>The points a figure hops over while climbing onto this stair, bottom to top.</summary>
    public IReadOnlyList<Vector2> StepPoints()
    {
        var points = new List<Vector2>(stepCount);
        for (var i = 0; i < stepCount; i++) points.Add(ramp ? RampPoint(i) : TreadMiddle(i));
        return points;
    }

    private Vector2 TreadMiddle(int step)
        => new(WorldLook.StairInnerX + flightWidth / stepCount * (step + 0.5f), rise * (step + 1) / stepCount);

    /// <summary>Evenly along the slope, the last one where the slope meets the platform.</summary>
    private Vector2 RampPoint(int step)
    {
        var share = (step + 1f) / stepCount;
        return new Vector2(WorldLook.StairInnerX + flightWidth * share, rise * share);
    }

    /// <summary>The solid outline, counter-clockwise from the inner bottom corner.</summary>
    public Vector2[] Outline() => Outline(WorldLook.StairOuterX, -WorldLook.StairDepth);

    /// <summary>The outline with the top platform reaching out to outerX and the block down to bottom.</summary>
    public Vector2[] Outline(float outerX, float bottom)
    {
        var outline = new List<Vector2> { new(WorldLook.StairInnerX, bottom), new(outerX, bottom), new(outerX, rise) };
        if (ramp) AddRampEdge(outline);
        else AddStepEdges(outline);
        return outline.ToArray();
    }

    private void AddRampEdge(List<Vector2> outline)
    {
        outline.Add(new Vector2(WorldLook.StairInnerX + flightWidth, rise));
        outline.Add(new Vector2(WorldLook.StairInnerX, 0f));
    }

    /// <summary>From the platform down the flight: each step a tread going inward, then a riser down.</summary>
    private void AddStepEdges(List<Vector2> outline)
    {
        var width = flightWidth / stepCount;
        for (var i = stepCount - 1; i >= 0; i--)
        {
            var height = rise * (i + 1) / stepCount;
            outline.Add(new Vector2(WorldLook.StairInnerX + width * i, height));
            var below = rise * i / stepCount;
            if (i > 0) outline.Add(new Vector2(WorldLook.StairInnerX + width * i, below));
        }
    }
}
