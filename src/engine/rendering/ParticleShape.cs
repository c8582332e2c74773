namespace Stairshot.Engine.Rendering;

/// <summary>Which way a ParticleSystem throws its particles.</summary>
public enum ParticleShape
{
    /// <summary>Within coneAngle degrees either side of the system's direction.</summary>
    Cone,

    /// <summary>Directions spread evenly over a sphere and seen from the front: every way at once,
    /// many of them slower on screen, as a splash looks.</summary>
    Sphere,
}
