/*
 * Checks clip playback by building small clips, putting them on new objects, stepping a counted
 * number of frames and comparing the pose, the fired events or the log. The expected numbers rest
 * on Step advancing 1/64 s per frame, so 16 frames are a quarter of a second and 64 a whole one.
 * Animated builds the playing object for the tests, and Hop is the clip that several of them
 * share.
 */
using System.Numerics;
using Stairshot.Engine.Animations;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using static Stairshot.Engine.Tests.DrawingEngine;

namespace Stairshot.Engine.Tests;

public sealed class AnimationTests
{
    /// <summary>Up 2 units in the first half second, right 4 in the next: a clip of 1 s.</summary>
    private static AnimationClip Hop(bool loop = false)
        => new AnimationClip("hop", 1f, loop).AddLocalPosition("", (0f, Vector3.Zero), (0.5f, new Vector3(0, 2, 0)), (1f, new Vector3(4, 2, 0)));

    /// <summary>
    /// Returns before any frame has run, so a test can still add children, further clips or another
    /// speed before playback advances.
    /// </summary>
    private static Animation Animated(AnimationClip clip, bool playAutomatically = true)
    {
        var animation = new GameObject("animated").AddComponent<Animation>();
        animation.playAutomatically = playAutomatically;
        animation.AddClip(clip);
        return animation;
    }

    private static EngineRuntime CreateEngine() => Create(new RecordingGraphics());

    /// <summary>
    /// 16 frames are 0.25 s, halfway to the key at 0.5 s, so y is 1. 48 frames are 0.75 s, halfway
    /// between the last two keys, so x is 2 while y stays at 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(16, 0f, 1f)]
    [InlineData(32, 0f, 2f)]
    [InlineData(48, 2f, 2f)]
    public void Values_between_keys_are_interpolated_from_the_start_of_play(int frames, float x, float y)
    {
        using var engine = CreateEngine();
        var animation = Animated(Hop(), playAutomatically: false);
        animation.Play("hop");
        engine.Step(frames);
        Near(new Vector2(x, y), ToVector2(animation.transform.localPosition));
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_exactly_on_its_last_frame_and_stops()
    {
        using var engine = CreateEngine();
        var animation = Animated(Hop());
        var fade = new AnimationClip("fade", 0.3f).AddLocalEulerZ("", (0f, 0f), (0.3f, 90f));
        var turning = Animated(fade);
        // An uneven first frame shifts the later 1/64 s steps off the clips' ends: the 1 s clip
        // goes from about 0.9905 to 1.0062. The exact comparisons below therefore hold only if the
        // overshoot is cut back to the last key.
        engine.RunFrame(0.0999f);
        engine.Step(60);
        Assert.Equal(new Vector3(4, 2, 0), animation.transform.localPosition);
        Assert.Equal(90f, turning.transform.localEulerAngles.Z);
        Assert.False(animation.isPlaying);
        Assert.False(turning.IsPlaying("fade"));
        Assert.Equal(1f, animation.time);
    }

    [Fact]
    public void A_looping_clip_starts_over_where_the_last_pass_left_off()
    {
        using var engine = CreateEngine();
        var animation = Animated(Hop(loop: true));
        // 80 frames are 1.25 s, so the second pass stands at 0.25 s and y is halfway to 2.
        // Restarting at zero would lose the part of a frame that runs past the end.
        engine.Step(64 + 16);
        Assert.True(animation.IsPlaying("hop"));
        Assert.Equal(0.25f, animation.time, 1e-5f);
        Near(new Vector2(0, 1), ToVector2(animation.transform.localPosition));
    }

    [Fact]
    public void Events_fire_once_per_pass_including_one_at_the_start()
    {
        using var engine = CreateEngine();
        var fired = new List<string>();
        var once = Hop().AddEvent(0f, () => fired.Add("once start")).AddEvent(0.5f, () => fired.Add("once middle")).AddEvent(1f, () => fired.Add("once end"));
        var looping = new AnimationClip("loop", 0.25f, loop: true).AddEvent(0.125f, () => fired.Add("loop"));
        Animated(once);
        Animated(looping);
        // 128 frames are 2 s: the 1 s clip plays through once and fires its three events in time
        // order, and the 0.25 s loop makes eight passes with one event each.
        engine.Step(128);
        Assert.Equal(3, fired.Count(f => f.StartsWith("once", StringComparison.Ordinal)));
        Assert.Equal(["once start", "once middle", "once end"], fired.Where(f => f.StartsWith("once", StringComparison.Ordinal)));
        Assert.Equal(8, fired.Count(f => f == "loop"));
    }

    [Fact]
    public void An_event_that_plays_another_clip_ends_the_pass_that_fired_it()
    {
        using var engine = CreateEngine();
        var fired = new List<string>();
        Animation? animation = null;
        // The lambda captures the variable and reads it only when the event fires, by which time
        // it has been assigned. Both events lie at 0.25 s, so the second shows whether the rest of
        // the pass is dropped after the switch.
        var first = new AnimationClip("first", 0.5f).AddEvent(0.25f, () => { fired.Add("switch"); animation!.Play("second"); }).AddEvent(0.25f, () => fired.Add("skipped"));
        var second = new AnimationClip("second", 0.5f).AddEvent(0f, () => fired.Add("second start"));
        animation = Animated(first);
        animation.AddClip(second);
        engine.Step(64);
        Assert.Equal(["switch", "second start"], fired);
        // The switch at 0.25 s plus the second clip's 0.5 s end at about 0.75 s, well inside the
        // 64 frames.
        Assert.False(animation.isPlaying);
    }

    [Fact]
    public void Sprite_alpha_keeps_the_tint_and_tracks_reach_children_by_path()
    {
        using var engine = CreateEngine();
        var animation = Animated(new AnimationClip("flash", 0.5f)
            .AddSpriteAlpha("Body/Face", (0f, 1f), (0.5f, 0f))
            .AddLocalScale("Body", (0f, Vector3.One), (0.5f, new Vector3(3, 3, 1))));
        // The children are made after the clip was added, so their paths can only be resolved
        // later than AddClip.
        var body = new GameObject("Body", animation.transform);
        var face = new GameObject("Face", body.transform).AddComponent<SpriteRenderer>();
        face.color = Color.red;
        engine.Step(16);
        // 16 frames are half of the clip: alpha from 1 to 0 gives 0.5 and scale from 1 to 3 gives
        // 2. The red must survive, since the track carries alpha alone.
        Assert.Equal(Color.red.WithAlpha(0.5f), face.color);
        Assert.Equal(new Vector3(2, 2, 1), body.transform.localScale);
    }

    [Fact]
    public void Callback_tracks_hand_interpolated_values_to_code()
    {
        using var engine = CreateEngine();
        Color? shown = null;
        var amount = -1f;
        Animated(new AnimationClip("ui", 1f)
            .AddTrack(c => shown = c, (0f, Color.black), (1f, Color.white))
            .AddTrack(v => amount = v, (0f, 10f), (0.25f, 20f), (0.25f, 0f), (1f, 3f)));
        engine.Step(16);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f), shown);
        // Two keys share 0.25 s, 20 and then 0, which makes a jump. Exactly on that time the
        // earlier key's value still counts.
        Assert.Equal(20f, amount);
        engine.Step();
        // One frame past the jump, on the ramp from 0 to 3 over 0.75 s: 3 * (1/64) / 0.75 =
        // 0.0625.
        Assert.Equal(0.0625f, amount, 1e-5f);
    }

    [Fact]
    public void Speed_and_the_time_scale_set_the_pace()
    {
        using var engine = CreateEngine();
        var fast = Animated(Hop());
        fast.speed = 2f;
        engine.Step(16);
        // At speed 2, 16 frames cover 0.5 s of the clip and reach its middle key.
        Near(new Vector2(0, 2), ToVector2(fast.transform.localPosition));
        Time.timeScale = 0f;
        engine.Step(30);
        Assert.Equal(0.5f, fast.time);
        fast.speed = -1f;
        // A negative speed is not taken over; the earlier value stays.
        Assert.Equal(2f, fast.speed);
    }

    [Fact]
    public void Play_restarts_and_unknown_clips_or_targets_are_told()
    {
        using var engine = CreateEngine();
        var animation = Animated(Hop().AddLocalScale("Missing", (0f, Vector3.One)));
        engine.Step(40);
        Assert.True(animation.Play("hop"));
        // Play writes the first key's pose at once; no frame has run since the object had moved
        // away.
        Assert.Equal(Vector3.Zero, animation.transform.localPosition);
        Assert.False(animation.Play("jump"));
        // The failed request for 'jump' leaves the running clip alone.
        Assert.True(animation.IsPlaying("hop"));
        engine.Step(3);
        // One line only, although the clip was started twice and stepped through many frames.
        Assert.Single(engine.log.lines, l => l.Contains("nothing to animate at 'Missing'"));
        Assert.Contains(engine.log.lines, l => l.Contains("no clip 'jump'"));
    }

    [Fact]
    public void Without_playAutomatically_nothing_moves_until_asked()
    {
        using var engine = CreateEngine();
        var animation = Animated(Hop(), playAutomatically: false);
        // A pose that no key of the clip contains, so even a single write of the first key would
        // show.
        animation.transform.localPosition = new Vector3(7, 7, 0);
        engine.Step(10);
        Assert.False(animation.isPlaying);
        Assert.Equal(new Vector3(7, 7, 0), animation.transform.localPosition);
        Assert.Same(animation.clip, animation["hop"]);
    }

    /// <summary>
    /// NaN and -1 end up as length 0, and a zero length does not loop even when asked to. In each
    /// case the event at 0 fires once within the five frames, playback stops and something is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, false)]
    [InlineData(-1f, false)]
    [InlineData(0f, true)]
    public void A_clip_without_a_usable_length_plays_once_and_ends_at_once(float length, bool loop)
    {
        using var engine = CreateEngine();
        var ended = 0;
        var animation = Animated(new AnimationClip("blink", length, loop).AddEvent(0f, () => ended++));
        engine.Step(5);
        Assert.Equal(0f, animation.clip!.length);
        Assert.False(animation.isPlaying);
        Assert.Equal(1, ended);
        Assert.NotEmpty(engine.log.lines);
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
