using Stairshot.Audio;
using Stairshot.Engine.Core;

namespace Stairshot.Screens;

/// <summary>The click that the screens' button handlers play first.</summary>
internal static class MenuButtonSound
{
    public static void Play() => SoundsManager.instance.PlayMenuButtonSound();
}
