using Stairshot.Engine.Core;

namespace Stairshot.Engine.Animations;

/// <summary>One animated value of a clip, set on the animated object (or one of its descendants) at a clip time.</summary>
internal abstract class AnimationTrack
{
    public abstract void Apply(Transform root, float time, string clipName);
}
