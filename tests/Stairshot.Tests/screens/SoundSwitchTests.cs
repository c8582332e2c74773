using System.Numerics;
using Stairshot.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using static Stairshot.Tests.Screens.ScreensScene;

namespace Stairshot.Tests.Screens;

public class SoundSwitchTests
{
    [Theory]
    [InlineData(Menu, true)]
    [InlineData(Menu, false)]
    [InlineData(Tutorial, true)]
    [InlineData(Tutorial, false)]
    public void The_switch_shows_the_state_switched_to_and_flips_the_stored_choice(string screen, bool soundOnBefore)
    {
        var scene = new ScreensScene(screen);
        using var run = scene.Start();
        var faces = Faces.On(scene, screen);
        SoundsManager.audioEnabled = soundOnBefore;

        faces.click();

        Assert.Equal(!soundOnBefore, SoundsManager.audioEnabled);
        Assert.Same(soundOnBefore ? faces.off : faces.on, faces.picture.sprite);
        Assert.Equal(0, ScreensScene.ClicksSounding());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_keeps_its_switch_face_in_step_with_the_stored_choice(bool soundOn)
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        var faces = Faces.On(scene, Menu);
        // Written straight to the preferences with no click, so only the menu's own refresh in the
        // next frame can bring the picture into step.
        PlayerPrefs.SetInt(SoundsManager.AudioEnabledKey, soundOn ? 1 : 0);

        run.Frames(1);

        Assert.Same(soundOn ? faces.on : faces.off, faces.picture.sprite);
    }

    [Fact]
    public void A_switch_without_a_button_still_switches_the_sound()
    {
        var scene = new ScreensScene(Menu);
        using var run = scene.Start();
        SoundsManager.audioEnabled = true;

        // Faces.On is left out, so the menu has no button to repaint. Both the click and the
        // following frame have to cope with that.
        scene.menu.OnSoundButtonClick();
        run.Frames(1);

        Assert.False(SoundsManager.audioEnabled);
    }

    private sealed record Faces(Image picture, Sprite on, Sprite off, Action click)
    {
        /// <summary>
        /// The two sprites look alike but are separate objects, which is what Assert.Same tells
        /// apart. A name other than Menu is treated as the tutorial.
        /// </summary>
        public static Faces On(ScreensScene scene, string screen)
        {
            var holder = GameObject.CreateUI("SoundButton");
            var picture = holder.AddComponent<Image>();
            var button = holder.AddComponent<Button>();
            var on = Sprite.Solid("SoundOn", Vector2.One, Sprite.Centre);
            var off = Sprite.Solid("SoundOff", Vector2.One, Sprite.Centre);
            if (screen == Menu)
            {
                (scene.menu.soundButton, scene.menu.soundEnabledImage, scene.menu.soundDisabledImage) = (button, on, off);
                return new Faces(picture, on, off, scene.menu.OnSoundButtonClick);
            }
            (scene.tutorial.soundButton, scene.tutorial.soundEnabledImage, scene.tutorial.soundDisabledImage) = (button, on, off);
            return new Faces(picture, on, off, scene.tutorial.OnSoundButtonClick);
        }
    }
}
