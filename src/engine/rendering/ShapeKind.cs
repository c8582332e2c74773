namespace Stairshot.Engine.Rendering;

/// <summary>What a ShapeRenderer draws.</summary>
public enum ShapeKind
{
    /// <summary>A filled rectangle of size centred on the object, corners rounded by cornerRadius.</summary>
    Rectangle,

    /// <summary>A filled disc of radius.</summary>
    Circle,

    /// <summary>A pie slice of radius from startAngle to endAngle.</summary>
    Sector,

    /// <summary>A line from start to end, thickness wide.</summary>
    Line,

    /// <summary>Dashes of dashLength with gaps of gapLength from start to end, thickness wide.</summary>
    DottedLine,
}
