using ArchUnitNET.Domain;
using ArchUnitNET.Fluent;
using ArchUnitNET.Fluent.Syntax.Elements.Types;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Stairshot.Flow;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Stairshot.Tests;

/// <summary>
/// The game's folders stand in layers, each using only the layers below it: the stored values; the
/// services (platform, audio); the world and its actors (world, characters, combat); the round's flow;
/// the interface (effects, dialogs, shop, screens); the scene builders; and the program that starts
/// them. A lower layer that needs an upper one reports through an interface or an event the upper
/// one subscribes to.
/// </summary>
public sealed class LayerTests
{
    /// <summary>The layers, lowest first; a layer is one or more game namespaces.</summary>
    public static readonly string[][] Layers =
    [
        ["Stairshot.Progress", "Stairshot.Content"],
        ["Stairshot.Platform", "Stairshot.Audio"],
        ["Stairshot.World"],
        ["Stairshot.Characters"],
        ["Stairshot.Combat"],
        ["Stairshot.Flow"],
        ["Stairshot.Effects", "Stairshot.Dialogs", "Stairshot.Shop", "Stairshot.Screens"],
        ["Stairshot.Scenes"],
        ["Stairshot.Automation", "Stairshot.App"],
    ];

    private static readonly Architecture Game = new ArchLoader().LoadAssemblies(typeof(GameEngine).Assembly).Build();

    public static TheoryData<int> LayerIndexes => new(Enumerable.Range(0, Layers.Length - 1));

    [Theory]
    [MemberData(nameof(LayerIndexes))]
    public void A_layer_uses_no_layer_above_it(int layer)
    {
        var above = Layers.Skip(layer + 1).SelectMany(names => names).ToArray();
        InLayer(Layers[layer]).Should().NotDependOnAny(InNamespaces(above)).Check(Game);
    }

    [Fact]
    public void Every_game_namespace_has_its_layer()
    {
        var placed = Layers.SelectMany(names => names).ToHashSet();
        var unplaced = Game.Types.Select(type => type.Namespace.FullName)
            .Where(name => name.StartsWith("Stairshot.", StringComparison.Ordinal) && !placed.Any(layer => name == layer || name.StartsWith(layer + ".", StringComparison.Ordinal)))
            .Distinct().ToList();
        Assert.True(unplaced.Count == 0, "namespaces with no layer: " + string.Join(", ", unplaced));
    }

    [Fact]
    public void No_game_folders_reach_each_other_in_a_cycle()
    {
        var reaches = new Dictionary<string, HashSet<string>>();
        foreach (var type in Game.Types)
        foreach (var dependency in type.Dependencies)
            if (Folder(type) is { } from && Folder(dependency.Target) is { } to && from != to)
                (reaches.TryGetValue(from, out var targets) ? targets : reaches[from] = []).Add(to);

        var cycle = reaches.Keys.Order(StringComparer.Ordinal).Select(start => CycleThrough(start, reaches)).FirstOrDefault(found => found is not null);
        Assert.True(cycle is null, "game folders in a cycle: " + string.Join(" -> ", cycle ?? []));
    }

    /// <summary>The game folder of a type ("Scenes" for Stairshot.Scenes.Dialogs), or null outside the game's folders.</summary>
    private static string? Folder(IType type)
    {
        var parts = (type.Namespace?.FullName ?? "").Split('.');
        return parts.Length > 1 && parts[0] == "Stairshot" && parts[1] is not ("Engine" or "Host" or "Tests") ? parts[1] : null;
    }

    /// <summary>A way from start back to itself, or null.</summary>
    private static List<string>? CycleThrough(string start, Dictionary<string, HashSet<string>> reaches)
    {
        var way = new List<string> { start };
        var seen = new HashSet<string>();
        return Walk(start);

        List<string>? Walk(string at)
        {
            foreach (var next in reaches.GetValueOrDefault(at, []).Order(StringComparer.Ordinal))
            {
                if (next == start) return [.. way, start];
                if (!seen.Add(next)) continue;
                way.Add(next);
                if (Walk(next) is { } found) return found;
                way.RemoveAt(way.Count - 1);
            }
            return null;
        }
    }

    private static GivenTypesConjunction InLayer(string[] names) => Types().That().ResideInNamespaceMatching(Pattern(names));

    private static IObjectProvider<IType> InNamespaces(string[] names) => Types().That().ResideInNamespaceMatching(Pattern(names));

    // A namespace and the namespaces under it.
    private static string Pattern(string[] names) => "^(" + string.Join("|", names.Select(name => name.Replace(".", @"\.", StringComparison.Ordinal))) + @")(\..+)?$";
}
