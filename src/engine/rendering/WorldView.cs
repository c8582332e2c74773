using System.Numerics;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// How world units map to the 720x1280 picture this frame: the camera's centre sits at the middle
/// of the picture and the camera's height in world units fills the picture's height; y goes up.
/// </summary>
public readonly struct WorldView
{
    public readonly Vector2 center;
    public readonly float pixelsPerUnit;

    public WorldView(Vector2 center, float pixelsPerUnit)
    {
        this.center = center;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public Vector2 ToScreen(Vector3 world) => new(
        IGraphics.ReferenceWidth / 2f + (world.X - center.X) * pixelsPerUnit,
        IGraphics.ReferenceHeight / 2f - (world.Y - center.Y) * pixelsPerUnit);

    public Vector3 ToWorld(Vector2 screen) => new(
        center.X + (screen.X - IGraphics.ReferenceWidth / 2f) / pixelsPerUnit,
        center.Y - (screen.Y - IGraphics.ReferenceHeight / 2f) / pixelsPerUnit,
        0f);

    /// <summary>Screen angle in degrees (clockwise) of a world rotation about z (counter-clockwise).</summary>
    public static float ToScreenAngle(float worldDegrees) => -worldDegrees;
}
