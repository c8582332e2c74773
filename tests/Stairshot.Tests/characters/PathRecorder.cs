using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Tests.Characters;

/// <summary>Notes its object's world position at every update and when the object is removed.</summary>
public sealed class PathRecorder : Behaviour
{
    public readonly List<Vector3> path = new();
    public Vector3? lastPosition;

    protected override void Update() => path.Add(transform.position);

    protected override void OnDestroy() => lastPosition = transform.position;
}
