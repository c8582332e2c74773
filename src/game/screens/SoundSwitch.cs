using Stairshot.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Screens;

/// <summary>The sound switch of the main menu and of the tutorial: one stored choice, two faces.</summary>
internal static class SoundSwitch
{
    /// <summary>Shows the face of the state being switched to, then switches the sound.</summary>
    public static void Flip(Button? button, Sprite? enabledFace, Sprite? disabledFace)
    {
        var switchingOn = !SoundsManager.audioEnabled;
        ShowFace(button, enabledFace, disabledFace, switchingOn);
        SoundsManager.audioEnabled = switchingOn;
    }

    /// <summary>Gives the switch's picture the face of the given state; a missing switch or picture is left alone.</summary>
    public static void ShowFace(Button? button, Sprite? enabledFace, Sprite? disabledFace, bool soundOn)
    {
        if (EngineObject.IsAlive(button) && button.targetGraphic is Image face) face.sprite = soundOn ? enabledFace : disabledFace;
    }
}
