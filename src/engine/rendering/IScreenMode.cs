namespace Stairshot.Engine.Rendering;

/// <summary>Full screen or windowed, as the host shows the picture.</summary>
public interface IScreenMode
{
    bool fullScreen { get; }

    void ToggleFullScreen();
}
