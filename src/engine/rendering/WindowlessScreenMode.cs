namespace Stairshot.Engine.Rendering;

/// <summary>The screen mode of a run without a window: only remembered, so the game reads back what it chose.</summary>
public sealed class WindowlessScreenMode : IScreenMode
{
    public bool fullScreen { get; private set; }

    public void ToggleFullScreen() => fullScreen = !fullScreen;
}
