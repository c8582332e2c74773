using Stairshot.Audio;
using Stairshot.Engine.Core;

namespace Stairshot.Screens;

/// <summary>The click that the screens' button handlers play first.</summary>
internal static class MenuButtonSound
{
    public static void Play()
    {
        if (SoundsManager.instance is { } soundsManager) soundsManager.PlayMenuButtonSound();
        else Debug.Log("Menu-button sound skipped: the scene has no SoundsManager");
    }
}
