using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.UI;

namespace Stairshot.Engine.Animations;

/// <summary>
/// Plays clips on its object, one at a time, in scaled game time (so it halts at time scale 0); on an interface
/// object in the interface's time, which a hit-stop does not hold.
/// Play restarts a clip and applies its first frame at once; a clip that does not loop ends on
/// exactly its last frame and stops. With playAutomatically the default clip starts in Start.
/// Events fire once each time the playhead reaches them, at most once per pass of a looping clip
/// in a frame; values are applied before the frame's events fire.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new();
    private AnimationClip? _playing;
    private float _time;
    private int _nextEvent;
    private float _speed = 1f;

    /// <summary>Counts Play and Stop calls, so an event that starts or stops a clip ends the pass that fired it.</summary>
    private int _generation;

    /// <summary>The default clip: the first one added unless set.</summary>
    public AnimationClip? clip;
    public bool playAutomatically = true;

    /// <summary>How fast clips play; 1 is their own pace.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (float.IsFinite(value) && value >= 0f) _speed = value;
            else EngineRuntime.current.log.Write($"animation on '{name}': speed {value} is not a pace; keeping {_speed}");
        }
    }

    public AnimationClip? this[string clipName] => GetClip(clipName);

    public AnimationClip? GetClip(string clipName) => _clips.GetValueOrDefault(clipName);

    public int clipCount => _clips.Count;

    public bool isPlaying => _playing is not null;

    public bool IsPlaying(string clipName) => _playing?.name == clipName;

    /// <summary>The playhead of the playing clip in seconds.</summary>
    public float time => _time;

    /// <summary>Adds a clip under its name, replacing one of that name.</summary>
    public void AddClip(AnimationClip newClip)
    {
        _clips[newClip.name] = newClip;
        clip ??= newClip;
    }

    /// <summary>Plays the default clip from its start; false when there is none.</summary>
    public bool Play()
    {
        if (clip is not null) return Play(clip);
        EngineRuntime.current.log.Write($"animation on '{name}': no default clip to play");
        return false;
    }

    /// <summary>Plays the named clip from its start; false (and a log line) when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        if (GetClip(clipName) is { } named) return Play(named);
        EngineRuntime.current.log.Write($"animation on '{name}': no clip '{clipName}'");
        return false;
    }

    /// <summary>Stops where it is; the animated values keep their present state.</summary>
    public void Stop()
    {
        _playing = null;
        _generation++;
    }

    protected override void Start()
    {
        if (playAutomatically && !isPlaying && clip is not null) Play(clip);
    }

    protected override void Update()
    {
        if (_playing is not null) Advance(_playing, (transform is RectTransform ? Time.interfaceDeltaTime : Time.deltaTime) * _speed);
    }

    private bool Play(AnimationClip chosen)
    {
        _playing = chosen;
        _time = 0f;
        _nextEvent = 0;
        _generation++;
        Advance(chosen, 0f);
        return true;
    }

    private void Advance(AnimationClip playing, float delta)
    {
        var generation = _generation;
        var target = _time + delta;
        if (playing.loop && target >= playing.length)
        {
            if (!FireEventsUpTo(playing, playing.length, generation)) return;
            _nextEvent = 0;
            target %= playing.length;
        }
        if (!playing.loop && target >= playing.length)
        {
            _time = playing.length;
            playing.Sample(transform, playing.length);
            if (FireEventsUpTo(playing, playing.length, generation)) _playing = null;
            return;
        }
        _time = target;
        playing.Sample(transform, target);
        FireEventsUpTo(playing, target, generation);
    }

    /// <summary>False when an event started or stopped a clip, or removed this component.</summary>
    private bool FireEventsUpTo(AnimationClip playing, float limit, int generation)
    {
        while (_nextEvent < playing.eventCount && playing.EventTime(_nextEvent) <= limit)
        {
            playing.FireEvent(_nextEvent++);
            if (_generation != generation || destroyed) return false;
        }
        return true;
    }
}
