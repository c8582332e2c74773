using Stairshot.Engine.Coroutines;

namespace Stairshot.Engine.Core;

/// <summary>
/// A scene loading in the background. With activation held back its progress stops at 0.9;
/// once activation is allowed the scene replaces the current one and the operation is done.
/// A routine can wait on it.
/// </summary>
public sealed class AsyncOperation : CustomYieldInstruction
{
    /// <summary>Progress gained per frame while the scene is being prepared.</summary>
    private const float ProgressPerFrame = 0.3f;

    internal readonly string sceneName;

    public float progress { get; private set; }
    public bool isDone { get; private set; }
    public bool allowSceneActivation { get; set; } = true;

    public override bool keepWaiting => !isDone;

    internal AsyncOperation(string sceneName) => this.sceneName = sceneName;

    internal void Advance() => progress = Math.Min(0.9f, progress + ProgressPerFrame);

    internal bool readyToActivate => progress >= 0.9f && allowSceneActivation;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
    }
}
