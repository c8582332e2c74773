using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>
/// Where the presses meant for the round come from: the interface under its screens and buttons, which
/// keeps every press one of them takes. It registers itself under this with the scene.
/// </summary>
public interface IPlaySurface
{
    /// <summary>The surface of the loaded scene, or null.</summary>
    static IPlaySurface? ofScene => Component.SceneService<IPlaySurface>();

    /// <summary>A screen over the round (the pause screen, the tutorial) holds it: the gun neither swings nor fires.</summary>
    bool holdsRound { get; }

    /// <summary>A press (pointer or tap key) came this frame and nothing over the round took it.</summary>
    bool pressedThisFrame { get; }
}
