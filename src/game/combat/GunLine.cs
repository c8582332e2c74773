using System.Numerics;
using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>Holds the aim line at a fixed offset from where it started, and the size of the aim indicator.</summary>
public sealed class GunLine : Behaviour
{
    /// <summary>The aim line holder of the loaded scene.</summary>
    public static GunLine? instance => SceneService<GunLine>();

    /// <summary>Offset added to the starting local position.</summary>
    public Vector3 Offset;

    /// <summary>The local position found on the first frame; zero until then.</summary>
    public Vector3 startingPosition = Vector3.Zero;

    /// <summary>The size of the aim indicator.</summary>
    public float aimCirlceScale = 1f;

    /// <summary>A starting position of exactly zero is a real one too; without this flag the offset would be added twice.</summary>
    private bool _hasStartingPosition;


    protected override void Awake() => RegisterWithScene<GunLine>();

    protected override void Update()
    {
        if (!_hasStartingPosition && startingPosition == Vector3.Zero) startingPosition = transform.localPosition;
        _hasStartingPosition = true;
        transform.localPosition = startingPosition + Offset;
    }
}
