using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Engine.Animations;

/// <summary>
/// A named piece of animation, length seconds long: keyed tracks interpolated linearly and events
/// at given times. Transform and sprite tracks act on the animated object or, through a path such
/// as "Body/Head", on one of its descendants; callback tracks hand the value to code, for anything
/// else (an interface element's colour, a camera offset). Euler z keys are plain degrees, so keys
/// of 0 and 360 make a full turn.
/// </summary>
public sealed class AnimationClip
{
    public readonly string name;
    public readonly float length;
    public readonly bool loop;

    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<(float time, Action action)> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        if (!float.IsFinite(length) || length < 0f)
        {
            Log($"length {length} is not a duration; using 0");
            length = 0f;
        }
        if (loop && length == 0f) Log("a looping clip needs a length; it plays once");
        this.length = length;
        this.loop = loop && length > 0f;
    }

    public AnimationClip AddLocalPosition(string path, params (float time, Vector3 value)[] keys)
        => Add(path, keys, Vector3.Lerp, static (t, v) => { t.localPosition = v; return true; });

    public AnimationClip AddLocalScale(string path, params (float time, Vector3 value)[] keys)
        => Add(path, keys, Vector3.Lerp, static (t, v) => { t.localScale = v; return true; });

    public AnimationClip AddLocalEulerZ(string path, params (float time, float degrees)[] keys)
        => Add(path, keys, float.Lerp, static (t, z) =>
        {
            var euler = t.localEulerAngles;
            t.localEulerAngles = euler with { Z = z };
            return true;
        });

    public AnimationClip AddSpriteColor(string path, params (float time, Color value)[] keys)
        => Add(path, keys, Color.Lerp, static (t, c) =>
        {
            if (t.GetComponent<SpriteRenderer>() is not { } sprite) return false;
            sprite.color = c;
            return true;
        });

    /// <summary>Animates only the alpha of the sprite's colour, keeping its tint.</summary>
    public AnimationClip AddSpriteAlpha(string path, params (float time, float alpha)[] keys)
        => Add(path, keys, float.Lerp, static (t, a) =>
        {
            if (t.GetComponent<SpriteRenderer>() is not { } sprite) return false;
            sprite.color = sprite.color.WithAlpha(a);
            return true;
        });

    public AnimationClip AddTrack(Action<float> apply, params (float time, float value)[] keys)
        => Add(null, keys, float.Lerp, (_, v) => { apply(v); return true; });

    public AnimationClip AddTrack(Action<Vector2> apply, params (float time, Vector2 value)[] keys)
        => Add(null, keys, Vector2.Lerp, (_, v) => { apply(v); return true; });

    public AnimationClip AddTrack(Action<Vector3> apply, params (float time, Vector3 value)[] keys)
        => Add(null, keys, Vector3.Lerp, (_, v) => { apply(v); return true; });

    public AnimationClip AddTrack(Action<Color> apply, params (float time, Color value)[] keys)
        => Add(null, keys, Color.Lerp, (_, v) => { apply(v); return true; });

    /// <summary>Calls action once each time the playhead reaches time (clamped into the clip).</summary>
    public AnimationClip AddEvent(float time, Action action)
    {
        if (!float.IsFinite(time) || time < 0f || time > length)
        {
            var clamped = float.IsFinite(time) ? Math.Clamp(time, 0f, length) : 0f;
            Log($"event at {time} s lies outside the clip's {length} s; it fires at {clamped} s");
            time = clamped;
        }
        var index = _events.FindLastIndex(e => e.time <= time) + 1;
        _events.Insert(index, (time, action));
        return this;
    }

    internal int eventCount => _events.Count;

    internal float EventTime(int index) => _events[index].time;

    internal void FireEvent(int index) => _events[index].action();

    /// <summary>Sets every track to its value at time on the animated object's tree.</summary>
    internal void Sample(Transform root, float time)
    {
        foreach (var track in _tracks) track.Apply(root, time, name);
    }

    public override string ToString() => name;

    private AnimationClip Add<T>(string? path, (float time, T value)[] keys, Func<T, T, float, T> interpolate, Func<Transform, T, bool> apply)
    {
        var usable = keys.Where(k => float.IsFinite(k.time)).OrderBy(k => k.time).ToList();
        if (usable.Count < keys.Length) Log($"{keys.Length - usable.Count} keys without a time are left out");
        if (usable.Count == 0) Log($"a track{(path is null ? "" : $" for '{path}'")} has no keys; left out");
        else _tracks.Add(new KeyframeTrack<T>(usable, interpolate, path, apply));
        return this;
    }

    private void Log(string problem) => EngineRuntime.current.log.Write($"animation '{name}': {problem}");
}
