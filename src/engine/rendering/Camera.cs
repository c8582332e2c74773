using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>An orthographic camera: its position is the centre of the picture, orthographicSize half its height in world units.</summary>
public sealed class Camera : Component
{
    /// <summary>10 world units fill the 1280-pixel height.</summary>
    public const float DefaultPixelsPerUnit = IGraphics.ReferenceHeight / 10f;

    public float orthographicSize = 5f;
    public Color backgroundColor = Color.black;

    /// <summary>The first camera switched on.</summary>
    public static Camera? main => EngineRuntime.current.rendering.mainCamera;

    internal WorldView view
    {
        get
        {
            var p = transform.position;
            return new WorldView(new Vector2(p.X, p.Y), IGraphics.ReferenceHeight / (2f * orthographicSize));
        }
    }

    /// <summary>Reference pixels (origin top left) of a world point.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => view.ToScreen(world);

    public Vector3 ScreenToWorldPoint(Vector2 screen) => view.ToWorld(screen);

    private protected override void OnEnableInternal() => EngineRuntime.current.rendering.Add(this);
    private protected override void OnDisableInternal() => EngineRuntime.current.rendering.Remove(this);
}
