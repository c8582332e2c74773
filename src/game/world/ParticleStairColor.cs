using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>Tints a particle effect with the level colour once, when it starts.</summary>
public sealed class ParticleStairColor : Behaviour
{
    /// <summary>The particle effect whose start colour takes the level colour.</summary>
    public ParticleSystem? particle;
}
