using Stairshot.Engine.Core;

namespace Stairshot.Engine.Animations;

/// <summary>
/// Keys of a value over clip time, interpolated linearly; before the first key the first value
/// holds, after the last the last. Two keys at one time make a jump. The value goes to the object
/// at the track's path under the animated object ("" for the object itself), or straight to a
/// callback when the track has no path.
/// </summary>
internal sealed class KeyframeTrack<T> : AnimationTrack
{
    private readonly float[] _times;
    private readonly T[] _values;
    private readonly Func<T, T, float, T> _interpolate;
    private readonly string? _path;
    private readonly Func<Transform, T, bool> _apply;
    private bool _reportedMissingTarget;

    /// <param name="keys">At least one key, ordered by time.</param>
    /// <param name="apply">Sets the value on the target; false when the target has nothing to set.</param>
    public KeyframeTrack(IReadOnlyList<(float time, T value)> keys, Func<T, T, float, T> interpolate, string? path, Func<Transform, T, bool> apply)
    {
        _times = keys.Select(k => k.time).ToArray();
        _values = keys.Select(k => k.value).ToArray();
        _interpolate = interpolate;
        _path = path;
        _apply = apply;
    }

    public T Evaluate(float time)
    {
        var last = _times.Length - 1;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[last]) return _values[last];
        var next = 1;
        while (_times[next] < time) next++;
        var span = _times[next] - _times[next - 1];
        return _interpolate(_values[next - 1], _values[next], (time - _times[next - 1]) / span);
    }

    public override void Apply(Transform root, float time, string clipName)
    {
        var target = string.IsNullOrEmpty(_path) ? root : root.Find(_path);
        if (target is not null && _apply(target, Evaluate(time))) return;
        if (_reportedMissingTarget) return;
        _reportedMissingTarget = true;
        EngineRuntime.current.log.Write($"animation '{clipName}' on '{root.gameObject.name}': nothing to animate at '{_path}'");
    }
}
