using Stairshot.Engine.Inputs;
using Raylib_cs;

namespace Stairshot.Engine.Tests;

public sealed class KeyQueueTests
{
    /// <summary>
    /// A keyboard seen the way raylib sees it: a press goes into the queue of pressed keys at once, and the
    /// key's state is up again when it is released, whether or not a poll came in between.
    /// </summary>
    private sealed class TappedKeyboard : IPlatformInput
    {
        private readonly Queue<int> _queue = new();
        private readonly Func<int> _next;

        public TappedKeyboard() => _next = () => _queue.TryDequeue(out var code) ? code : 0;

        public void Tap(KeyboardKey key) => _queue.Enqueue((int)key);

        public void Poll(InputFrame frame) => KeyQueue.Drain(_next, frame);
    }

    [Fact]
    public void Every_tap_shorter_than_a_frame_reaches_the_game_once()
    {
        var keyboard = new TappedKeyboard();
        var stepped = new SteppedInput(keyboard);
        var input = new InputState(stepped);
        const double Frame = 1 / 60.0;
        var taps = Enumerable.Range(0, 20).Select(i => 0.5 + i * 0.37).ToArray();
        var seen = 0;
        var next = 0;
        for (var time = 0.0; time < 8.5; time += Frame)
        {
            // Each 10 ms tap starts and ends inside the frame: the key is up again at the poll.
            while (next < taps.Length && taps[next] < time + Frame)
            {
                keyboard.Tap(KeyboardKey.Space);
                next++;
            }
            stepped.Capture();
            input.Poll();
            if (input.confirmPressed) seen++;
        }

        Assert.Equal(20, seen);
    }

    [Fact]
    public void Two_keys_in_one_frame_are_both_pressed_and_any_key_counts_as_a_key_press()
    {
        var keyboard = new TappedKeyboard();
        keyboard.Tap(KeyboardKey.Left);
        keyboard.Tap(KeyboardKey.KpEnter);
        keyboard.Tap(KeyboardKey.Q);
        var frame = new InputFrame();

        keyboard.Poll(frame);

        Assert.Equal([Key.Enter, Key.Left], frame.keysPressed.Order());
        Assert.True(frame.anyKeyPressed);
    }
}
