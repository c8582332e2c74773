using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>Puts decorations on stairs while they are placed.</summary>
public sealed class PropsManager : Behaviour
{
    /// <summary>The props manager of the loaded scene.</summary>
    public static PropsManager? instance;

    /// <summary>The decoration pictures; at least one.</summary>
    public List<Sprite> PropsList = new();

    static PropsManager() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>Creates one decoration at the outer end of the stair's top.</summary>
    public void SpawnPropOnStair(Stairs stair) => throw new NotImplementedException();

    /// <summary>A decoration picture drawn at random.</summary>
    public Sprite randomProp() => throw new NotImplementedException();
}
