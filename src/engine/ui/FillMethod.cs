namespace Stairshot.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A bar growing from the left edge (or from the right with FillOrigin.Right).</summary>
    Horizontal,

    /// <summary>A slice sweeping round the centre from the fill origin's edge.</summary>
    Radial360,
}
