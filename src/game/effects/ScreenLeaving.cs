using Stairshot.Engine.Core;

namespace Stairshot.Effects;

/// <summary>
/// How a screen leaves: one that moves plays its exit, taking no input from that moment, and switches
/// itself off when the exit ends; one that does not move is switched off at once.
/// </summary>
public static class ScreenLeaving
{
    public static void Leave(GameObject screen)
    {
        var canvas = screen.GetComponent<GUICanvas>();
        if (EngineObject.IsAlive(canvas) && screen.activeInHierarchy) canvas.deactivateCanvas();
        else screen.SetActive(false);
    }

    /// <summary>Switches the screen on; one caught on its way out comes back and plays its entrance again.</summary>
    public static void Show(GameObject screen)
    {
        if (screen.GetComponent<GUICanvas>() is { isLeaving: true } canvas) canvas.activateCanvas();
        else screen.SetActive(true);
    }

    /// <summary>Playing its exit: still seen, but done with; it shows nothing new any more.</summary>
    public static bool IsLeaving(GameObject screen) => screen.GetComponent<GUICanvas>() is { isLeaving: true };

    /// <summary>Switched on and not on its way out.</summary>
    public static bool IsShown(GameObject screen) => screen.activeSelf && !(screen.GetComponent<GUICanvas>() is { isLeaving: true });
}
