/*
 * Tests how injected keys, gamepad buttons, pointer gestures and focus changes reach the game. A
 * press is injected into engine.input, and the frames run after it make it visible through the
 * static Input, which FrameWatcher reads in Update and writes down. The other tests follow the
 * last used device, sound while the window is unfocused, and a callback that may take the back key
 * before the game sees it.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Inputs;

namespace Stairshot.Engine.Tests;

public sealed class InputStateTests
{
    /// <summary>
    /// Adds a note in each frame in which an input is reported, so a press that lasted two frames
    /// would show up twice.
    /// </summary>
    private sealed class FrameWatcher : Behaviour
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            if (Input.backKeyDown) seen.Add("back");
            if (Input.tapKeyDown) seen.Add("tap");
            if (Input.pauseKeyDown) seen.Add("pause");
            if (Input.pageTurn != 0) seen.Add($"page {Input.pageTurn}");
            if (Input.focusLost) seen.Add("focus lost");
        }
    }

    /// <summary>
    /// Each press is a function of the input state, because the theory data is made without an
    /// engine at hand.
    /// </summary>
    public static TheoryData<Action<InputState>, string> Presses => new()
    {
        { i => i.InjectKey(Key.Escape), "back" },
        { i => i.InjectKey(Key.Backspace), "back" },
        { i => i.InjectPad(PadButton.B), "back" },
        { i => i.InjectKey(Key.Space), "tap" },
        { i => i.InjectKey(Key.Enter), "tap" },
        { i => i.InjectPad(PadButton.A), "tap" },
        { i => i.InjectPad(PadButton.Start), "pause" },
        { i => i.InjectKey(Key.Left), "page -1" },
        { i => i.InjectPad(PadButton.LeftShoulder), "page -1" },
        { i => i.InjectKey(Key.Right), "page 1" },
        { i => i.InjectPad(PadButton.RightShoulder), "page 1" },
        { i => i.InjectFocus(false), "focus lost" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Keys_and_gamepad_buttons_mean_the_same_to_the_game_for_exactly_one_frame(Action<InputState> press, string meaning)
    {
        using var engine = UiTest.Create();
        var watcher = GameObject.CreateUI("Watcher").AddComponent<FrameWatcher>();
        engine.Frames(1);

        press(engine.input);
        // Three frames leave room for a repeat, so the single note expected below proves that the
        // press lasted one frame.
        engine.Frames(3);

        Assert.Equal([meaning], watcher.seen);
    }

    [Fact]
    public void The_device_used_last_is_the_one_whose_button_key_or_pointer_was_used_last_and_a_desktop_starts_with_the_mouse()
    {
        using var engine = UiTest.Create();
        // The first entry is read before any input, which gives the starting device.
        var seen = new List<InputDevice> { engine.input.lastDevice };
        foreach (var use in new Action[]
                 {
                     () => engine.input.InjectKey(Key.Down), () => engine.input.InjectPad(PadButton.A), () => engine.input.InjectTap(new(360, 640)),
                     () => engine.input.InjectPad(PadButton.Down), () => engine.input.InjectKey(Key.Space), () => engine.input.InjectFocus(false),
                     () => engine.input.InjectDrag(new(100, 100), new(300, 100), 5),
                 })
        {
            use();
            // Several frames pass so that a tap or drag can play out before the device is read.
            engine.Frames(8);
            seen.Add(engine.input.lastDevice);
        }

        // Keyboard stands twice in a row because the focus change after the Space key is not a use
        // of any device.
        Assert.Equal([InputDevice.Mouse, InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Mouse, InputDevice.Gamepad, InputDevice.Keyboard,
            InputDevice.Keyboard, InputDevice.Mouse], seen);
    }

    [Fact]
    public void While_the_window_is_unfocused_sounds_hold_and_go_on_when_it_comes_back()
    {
        using var engine = UiTest.Create();
        var path = Path.Combine(Directory.CreateTempSubdirectory("stairshot-focus-").FullName, "half-second.wav");
        File.WriteAllBytes(path, TestWav.Build(8000, 1, 16, 8000));
        var clip = engine.audio.LoadClip(path);
        var voice = engine.audio.Play(clip, 1f, pitch: 1f, loop: false);
        engine.input.InjectFocus(false);
        // Sixty frames are one second, long enough for the clip to end if it were running, as the
        // same wait after the focus returns shows.
        engine.Frames(60);
        Assert.True(engine.audio.IsPlaying(voice));

        engine.input.InjectFocus(true);
        engine.Frames(60);
        Assert.False(engine.audio.IsPlaying(voice));
    }

    [Fact]
    public void A_taker_that_uses_the_back_key_keeps_it_from_the_game_and_one_that_does_not_passes_it_on()
    {
        using var engine = UiTest.Create();
        var watcher = GameObject.CreateUI("Watcher").AddComponent<FrameWatcher>();
        var take = true;
        // The callback's answer says whether it used the key. It reads the captured variable, so
        // changing take below changes the answer without registering again.
        engine.input.TakeBackKeyFirst(() => take);

        engine.input.InjectPad(PadButton.B);
        engine.Frames(2);
        take = false;
        engine.input.InjectKey(Key.Escape);
        engine.Frames(2);

        // The gamepad press was taken and only the later Escape came through, hence one note for
        // two presses.
        Assert.Equal(["back"], watcher.seen);
    }
}
