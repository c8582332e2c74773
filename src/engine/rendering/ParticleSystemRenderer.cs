namespace Stairshot.Engine.Rendering;

/// <summary>Draws the particles of the ParticleSystem on the same object, at that system's sorting order.</summary>
public sealed class ParticleSystemRenderer : Renderer
{
    public ParticleSystem system { get; }

    internal ParticleSystemRenderer(ParticleSystem system) => this.system = system;

    internal override void Draw(IGraphics graphics, WorldView view) => system.DrawParticles(graphics, view);
}
