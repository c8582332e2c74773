using Stairshot.Engine;
using Stairshot.Platform;

namespace Stairshot.Screens;

/// <summary>The comfort settings screen: music and effects volume, reduce flashing, full screen.</summary>
public sealed class SettingsGUI : Behaviour
{
    public Text? musicText;
    public Text? effectsText;
    public Text? reduceFlashingText;
    public Text? fullScreenText;

    // The percentages the labels show, so a label's text is built again only when its volume changed.
    private int? _musicShown;
    private int? _effectsShown;

    public void Activate()
    {
        MenuButtonSound.Play();
        ScreenLeaving.Show(gameObject);
    }

    public void OnCloseButtonClick()
    {
        MenuButtonSound.Play();
        ScreenLeaving.Leave(gameObject);
    }

    public void OnMusicDownClick() => ComfortSettings.musicVolume -= ComfortSettings.VolumeStep;

    public void OnMusicUpClick() => ComfortSettings.musicVolume += ComfortSettings.VolumeStep;

    public void OnEffectsDownClick() => ComfortSettings.effectsVolume -= ComfortSettings.VolumeStep;

    public void OnEffectsUpClick() => ComfortSettings.effectsVolume += ComfortSettings.VolumeStep;

    public void OnReduceFlashingClick() => ComfortSettings.reduceFlashing = !ComfortSettings.reduceFlashing;

    public void OnFullScreenClick() => Screen.fullScreen = !Screen.fullScreen;

    /// <summary>The labels follow the stored choices, F11 included.</summary>
    protected override void LateUpdate()
    {
        ShowPercent(musicText, ComfortSettings.musicVolume, ref _musicShown);
        ShowPercent(effectsText, ComfortSettings.effectsVolume, ref _effectsShown);
        Show(reduceFlashingText, OnOff(ComfortSettings.reduceFlashing));
        Show(fullScreenText, OnOff(Screen.fullScreen));
    }

    private static string OnOff(bool on) => on ? "ON" : "OFF";

    private static void ShowPercent(Text? label, int percent, ref int? shown)
    {
        if (!label || percent == shown) return;
        label!.text = DecimalText.Of(percent) + " %";
        shown = percent;
    }

    private static void Show(Text? label, string text)
    {
        if (label) label!.text = text;
    }
}
