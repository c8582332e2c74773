using Stairshot.Engine.Core;

namespace Stairshot.Engine.Rendering;

/// <summary>
/// Something drawn in the world, in order of sortingOrder (equal orders in the order they were
/// switched on). World units are seen through the main camera.
/// </summary>
public abstract class Renderer : Component
{
    internal long sequence;

    public int sortingOrder;

    private protected override void OnEnableInternal() => EngineRuntime.current.rendering.Add(this);
    private protected override void OnDisableInternal() => EngineRuntime.current.rendering.Remove(this);

    /// <summary>Draws this frame's picture of the component.</summary>
    internal abstract void Draw(IGraphics graphics, WorldView view);
}
