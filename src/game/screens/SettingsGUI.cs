/*
 * Lets the player change the comfort settings, with each click handler writing straight to
 * ComfortSettings or Screen and leaving the labels alone. LateUpdate reads those values back every
 * frame, so a change made elsewhere shows up too. Activate opens the screen, and closing goes
 * through ScreenLeaving, which LateUpdate checks before it refreshes.
 */
using Stairshot.Effects;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;

namespace Stairshot.Screens;

/// <summary>The comfort settings screen: music and effects volume, reduce flashing, full screen, vsync; and the way to the credits.</summary>
public sealed class SettingsGUI : Behaviour
{
    private const string PercentSuffix = " %";

    public Text? musicText;
    public Text? effectsText;
    public Text? reduceFlashingText;
    public Text? fullScreenText;
    public Text? vsyncText;
    public CreditsGUI? credits;

    public void Activate()
    {
        MenuButtonSound.Play();
        ScreenLeaving.Show(gameObject);
    }

    public void OnCreditsButtonClick()
    {
        // Without a credits screen assigned, the click does nothing.
        if (credits) credits!.Activate();
    }

    /// <summary>Closes the credits when they show (the back key comes here too), else the settings.</summary>
    public void OnCloseButtonClick()
    {
        // One call closes one layer: with the credits showing, the first call closes them and
        // returns, and the next closes the settings.
        if (credits && credits!.isShown)
        {
            credits.OnCloseButtonClick();
            return;
        }
        MenuButtonSound.Play();
        ScreenLeaving.Leave(gameObject);
    }

    public void OnMusicDownClick() => ComfortSettings.musicVolume -= ComfortSettings.VolumeStep;

    public void OnMusicUpClick() => ComfortSettings.musicVolume += ComfortSettings.VolumeStep;

    public void OnEffectsDownClick() => ComfortSettings.effectsVolume -= ComfortSettings.VolumeStep;

    public void OnEffectsUpClick() => ComfortSettings.effectsVolume += ComfortSettings.VolumeStep;

    public void OnReduceFlashingClick() => ComfortSettings.reduceFlashing = !ComfortSettings.reduceFlashing;

    public void OnFullScreenClick() => Screen.fullScreen = !Screen.fullScreen;

    public void OnVSyncClick() => ComfortSettings.vsync = !ComfortSettings.vsync;

    /// <summary>The labels follow the stored choices, F11 included.</summary>
    protected override void LateUpdate()
    {
        // While the screen is leaving, its labels keep their last text.
        if (ScreenLeaving.IsLeaving(gameObject)) return;
        Alive(musicText)?.ShowNumber(ComfortSettings.musicVolume, suffix: PercentSuffix);
        Alive(effectsText)?.ShowNumber(ComfortSettings.effectsVolume, suffix: PercentSuffix);
        Show(reduceFlashingText, OnOff(ComfortSettings.reduceFlashing));
        // Read from Screen itself, not ComfortSettings, so the label follows the actual window
        // mode.
        Show(fullScreenText, OnOff(Screen.fullScreen));
        Show(vsyncText, OnOff(ComfortSettings.vsync));
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static void Show(Text? label, string text)
    {
        // An unassigned label is skipped, so the remaining labels still refresh.
        if (label) label!.text = text;
    }
}
