namespace Stairshot.Engine.Tests;

public sealed class ComponentSearchTests
{
    private sealed class Marker : Behaviour;

    [Theory]
    [InlineData(false, "Root,A,A2")]
    [InlineData(true, "Root,A,A2,B,B1")]
    public void A_search_into_a_kept_list_finds_what_the_plain_search_finds_in_tree_order_and_drops_what_the_list_held(bool includeInactive, string expected)
    {
        using var engine = new Engine(EngineServices.Headless()) { rethrowExceptions = true };
        GameObject root = null!;
        Marker stale = null!;
        SceneManager.Register("main", () =>
        {
            root = new GameObject("Root");
            root.AddComponent<Marker>();
            var a = new GameObject("A");
            a.transform.SetParent(root.transform);
            a.AddComponent<Marker>();
            var b = new GameObject("B");
            b.transform.SetParent(root.transform);
            b.AddComponent<Marker>();
            var b1 = new GameObject("B1");
            b1.transform.SetParent(b.transform);
            b1.AddComponent<Marker>();
            var a2 = new GameObject("A2");
            a2.transform.SetParent(a.transform);
            a2.AddComponent<Marker>();
            b.SetActive(false);
            stale = new GameObject("Elsewhere").AddComponent<Marker>();
        });
        engine.LoadFirstScene("main");

        var kept = new List<Marker> { stale };
        root.GetComponentsInChildren(kept, includeInactive);

        Assert.Equal(expected, string.Join(",", kept.Select(m => m.name)));
        Assert.Equal(root.GetComponentsInChildren<Marker>(includeInactive), kept);
    }
}
