using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.World;

/// <summary>Tints a particle effect with the level colour once, when it starts.</summary>
public sealed class ParticleStairColor : Behaviour
{
    /// <summary>The particle effect whose start colour takes the level colour.</summary>
    public ParticleSystem? particle;

    protected override void Start()
    {
        if (particle == null)
        {
            Debug.Log($"ParticleStairColor on '{name}': no particle effect to tint");
            return;
        }
        particle.startColor = StairsManager.instance.baseColor;
    }
}
