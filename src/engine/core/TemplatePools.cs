namespace Stairshot.Engine.Core;

/// <summary>The destroyed copies of each reusing template, waiting to be handed out again; one set per engine,
/// so that copies never pass between engines running side by side.</summary>
internal sealed class TemplatePools
{
    private readonly Dictionary<Template, Stack<ReusableCopy>> _free = new();

    // Where copies wait: a copy that kept the scene of its last life would keep that whole scene alive
    // (its objects, its services) long after the scene was gone.
    private readonly Scene _waiting = new("(copies waiting to be reused)");

    public bool TryTake(Template template, out ReusableCopy copy)
    {
        copy = null!;
        return _free.TryGetValue(template, out var free) && free.TryPop(out copy!);
    }

    public void Return(ReusableCopy copy)
    {
        copy.root.MoveToScene(_waiting);
        if (!_free.TryGetValue(copy.template, out var free)) _free[copy.template] = free = new Stack<ReusableCopy>();
        free.Push(copy);
    }

    public int FreeCount(Template template) => _free.TryGetValue(template, out var free) ? free.Count : 0;
}
