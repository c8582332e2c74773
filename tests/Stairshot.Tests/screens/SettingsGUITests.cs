using Stairshot.Audio;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Inputs;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Progress;
using Stairshot.Tests.Scenes;

namespace Stairshot.Tests.Screens;

public sealed class SettingsGUITests
{
    /// <summary>
    /// The tap goes through the input system and not to the handler, so the button must be visible
    /// and ready. The wait afterwards also outlasts the half-second exit, which lets a test check
    /// right after a close click that the screen is gone.
    /// </summary>
    private static void Click(GameRun run, string path)
    {
        run.engine.input.InjectTap(MainSceneFixture.Find(path).rectTransform.GetCanvasRect().center);
        run.Seconds(ScreenEntranceSeconds);
    }

    /// <summary>A screen's buttons pop in one after another; a tap lands once they stand at full size.</summary>
    private const float ScreenEntranceSeconds = 0.8f;

    /// <summary>A leaving screen shrinks away for half a second before it is switched off.</summary>
    private const float ScreenExitSeconds = 0.6f;

    /// <summary>The main menu's buttons pop in one after another; a tap lands once they stand at full size.</summary>
    private const float MenuEntranceSeconds = 1f;

    /// <summary>
    /// Looks at the whole parent chain, so a screen under a switched-off parent counts as hidden.
    /// </summary>
    private static bool Shown(string path) => MainSceneFixture.Find(path).activeInHierarchy;

    [Fact]
    public void Reached_from_the_main_menu_and_from_the_pause_screen_and_the_back_key_closes_it_first()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        // The extras are opened first to bring up the settings button, which is tapped next.
        Click(run, "Canvas/MainMenuGUI/ExtrasButton");
        Click(run, "Canvas/MainMenuGUI/SettingsButton");
        Assert.True(Shown("Canvas/SettingsGUI"));
        Click(run, "Canvas/SettingsGUI/CloseButton");
        Assert.False(Shown("Canvas/SettingsGUI"));

        Click(run, "Canvas/MainMenuGUI/PlayButton");
        Click(run, "Canvas/InGameGUI/PauseButton");
        Click(run, "Canvas/PauseGUI/SettingsButton");
        Assert.True(Shown("Canvas/SettingsGUI"));
        run.engine.input.InjectKey(Key.Escape);
        // Two frames are enough for the key to be handled but far less than the exit takes, so the
        // settings are still shrinking away when their button is checked.
        run.Frames(2);

        Assert.False(MainSceneFixture.Find("Canvas/SettingsGUI/CloseButton").GetComponent<Button>()!.isClickable, "the leaving settings still take taps");
        Assert.True(Shown("Canvas/PauseGUI"));
        run.Seconds(ScreenExitSeconds);
        Assert.False(Shown("Canvas/SettingsGUI"));
        // Time still stands at 0, so the key closed only the settings and the pause beneath still
        // holds the game. It also means the exit must finish while time is frozen.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Volumes_step_by_ten_stay_within_0_and_100_are_stored_and_scale_their_channels_under_the_sound_switch()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        Click(run, "Canvas/MainMenuGUI/ExtrasButton");
        Click(run, "Canvas/MainMenuGUI/SettingsButton");
        for (var i = 0; i < 3; i++) Click(run, "Canvas/SettingsGUI/MusicDownButton");
        for (var i = 0; i < 12; i++) Click(run, "Canvas/SettingsGUI/EffectsDownButton");
        Click(run, "Canvas/SettingsGUI/EffectsUpButton");

        Assert.Equal(70, PlayerPrefs.GetInt(ComfortSettings.MusicVolumeKey, -1));
        Assert.Equal(10, PlayerPrefs.GetInt(ComfortSettings.EffectsVolumeKey, -1));
        Assert.Equal("70 %", MainSceneFixture.Find("Canvas/SettingsGUI/MusicValue").GetComponent<Text>()!.text);
        Assert.Equal(0.7f, AudioListener.GetChannelVolume(AudioChannel.music), 0.001f);
        Assert.Equal(0.1f, AudioListener.GetChannelVolume(AudioChannel.effects), 0.001f);
        Assert.Equal(AudioChannel.music, BackgroundMusic.instance.bgMusicAudiosource!.channel);
        Assert.Equal(1, PlayerPrefs.GetInt(SoundsManager.AudioEnabledKey, 1));
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void Vsync_is_on_at_first_and_its_switch_turns_the_pacing_off_and_on_and_is_stored()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        Click(run, "Canvas/MainMenuGUI/ExtrasButton");
        Click(run, "Canvas/MainMenuGUI/SettingsButton");
        var shown = MainSceneFixture.Find("Canvas/SettingsGUI/VSyncButton/Value").GetComponent<Text>()!;
        Assert.Equal("ON", shown.text);
        Assert.True(Time.vsync);

        Click(run, "Canvas/SettingsGUI/VSyncButton");
        Assert.Equal(("OFF", false, 0), (shown.text, Time.vsync, PlayerPrefs.GetInt(ComfortSettings.VSyncKey, -1)));

        Click(run, "Canvas/SettingsGUI/VSyncButton");
        Assert.Equal(("ON", true, 1), (shown.text, Time.vsync, PlayerPrefs.GetInt(ComfortSettings.VSyncKey, -1)));
    }

    /// <summary>
    /// The lower bounds matter as well: with flashing reduced, the flash must still reach 0.09, so
    /// removing it altogether would fail, and it may not pass ReducedFlashAlpha.
    /// </summary>
    [Theory]
    [InlineData(false, 0.6f, 0.75f, true)]
    [InlineData(true, 0.09f, ComfortSettings.ReducedFlashAlpha, false)]
    public void A_headshot_flash_with_reduce_flashing_stays_faint_and_leaves_the_camera_still(bool reduce, float least, float most, bool shakes)
    {
        using var run = MainSceneFixture.LoadMain();
        run.Frames(2);
        ComfortSettings.reduceFlashing = reduce;
        var flash = ScreenFlasher.instance!.flashAnim!.GetComponent<Graphic>()!;
        var camera = CameraFollow.instance!;
        var highest = 0f;
        var shook = false;

        ScreenFlasher.instance.Flash();
        // The flash rises and fades and the shaking may stop before the loop ends, so the peak and
        // any shake are collected frame by frame.
        for (var i = 0; i < 30; i++)
        {
            run.Frames(1);
            highest = MathF.Max(highest, flash.color.a);
            shook |= camera.vibrate;
        }

        Assert.InRange(highest, least, most);
        Assert.Equal(shakes, shook);
    }

    [Fact]
    public void The_full_screen_switch_follows_and_sets_the_screen_mode()
    {
        using var run = MainSceneFixture.LoadMain();
        run.Seconds(MenuEntranceSeconds);
        Click(run, "Canvas/MainMenuGUI/ExtrasButton");
        Click(run, "Canvas/MainMenuGUI/SettingsButton");
        var value = MainSceneFixture.Find("Canvas/SettingsGUI/FullScreenButton/Value").GetComponent<Text>()!;
        Assert.Equal("OFF", value.text);

        Click(run, "Canvas/SettingsGUI/FullScreenButton");
        Assert.True(Screen.fullScreen);
        Assert.Equal("ON", value.text);

        // The mode changes behind the button's back here, so the label can only be right if the
        // screen reads the mode again by itself.
        run.engine.screenMode.ToggleFullScreen();
        run.Frames(1);
        Assert.Equal("OFF", value.text);
    }
}
