namespace ShopContent;

/// <summary>
/// The outline features of each gun that has any, kept apart from the designs' lengths and fire
/// settings: they set the light pistols of the first page apart by shape, not only by colour.
/// </summary>
public static class GunShapes
{
    private static readonly Dictionary<string, GunShape[]> ByName = new()
    {
        ["PEASHOOTER"] = [GunShape.Pod],
        ["SNUBNOSE"] = [GunShape.Cylinder, GunShape.Hammer],
        ["BLUE JAY"] = [GunShape.Slide],
        ["RANCHER"] = [GunShape.Cylinder, GunShape.Hammer],
    };

    public static IReadOnlyCollection<GunShape> Of(string name) => ByName.TryGetValue(name, out var shapes) ? shapes : [];
}
