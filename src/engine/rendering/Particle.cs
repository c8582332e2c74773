using System.Numerics;

namespace Stairshot.Engine.Rendering;

/// <summary>One particle as it was thrown; where it is later follows from its age alone.</summary>
internal readonly record struct Particle(double birthTime, Vector2 origin, Vector2 velocity, float size, float lifetime, Color color)
{
    public float Age(double now) => (float)(now - birthTime);

    public bool IsAliveAt(double now)
    {
        var age = Age(now);
        return age >= 0f && age < lifetime;
    }

    public Vector2 PositionAt(float age, Vector2 gravity) => origin + velocity * age + 0.5f * age * age * gravity;
}
