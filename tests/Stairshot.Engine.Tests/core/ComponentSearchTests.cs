/*
 * Compares the child search that fills a caller's list with the one that returns its own result:
 * same components, same order, and nothing left of the list's earlier content. The tree is built
 * inside the registered scene callback and handed out through captured locals, which are usable
 * only after LoadFirstScene.
 */
using Stairshot.Engine.Core;

namespace Stairshot.Engine.Tests;

public sealed class ComponentSearchTests
{
    private sealed class Marker : Behaviour;

    private static GameObject Node(string name, GameObject? parent)
    {
        var node = new GameObject(name);
        if (parent is not null) node.transform.SetParent(parent.transform);
        node.AddComponent<Marker>();
        return node;
    }

    [Theory]
    [InlineData(false, "Root,A,A2")]
    [InlineData(true, "Root,A,A2,B,B1")]
    public void A_search_into_a_kept_list_finds_what_the_plain_search_finds_in_tree_order_and_drops_what_the_list_held(bool includeInactive, string expected)
    {
        using var engine = new EngineRuntime(EngineServices.Headless()) { rethrowExceptions = true };
        GameObject root = null!;
        Marker stale = null!;
        SceneManager.Register("main", () =>
        {
            root = Node("Root", null);
            var a = Node("A", root);
            var b = Node("B", root);
            // B1 is made before A2, so creation order differs from the tree order the test
            // expects, where A's children come before B.
            Node("B1", b);
            Node("A2", a);
            // Takes B1 out as well, because its parent is inactive.
            b.SetActive(false);
            stale = new GameObject("Elsewhere").AddComponent<Marker>();
        });
        engine.LoadFirstScene("main");

        // Stale lies outside root's tree, so it could be in the result only if the list were not
        // emptied first.
        var kept = new List<Marker> { stale };
        root.GetComponentsInChildren(kept, includeInactive);

        Assert.Equal(expected, string.Join(",", kept.Select(m => m.name)));
        Assert.Equal(root.GetComponentsInChildren<Marker>(includeInactive), kept);
    }
}
