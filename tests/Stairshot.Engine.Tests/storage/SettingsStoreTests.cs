namespace Stairshot.Engine.Tests;

public sealed class SettingsStoreTests
{
    private static readonly Dictionary<string, object> Samples = new() { ["int"] = 7, ["float"] = 2.5f, ["string"] = "seven" };
    private static readonly Dictionary<string, object> Defaults = new() { ["int"] = -1, ["float"] = -1f, ["string"] = "none" };

    public static TheoryData<string, string> TypePairs()
    {
        var pairs = new TheoryData<string, string>();
        foreach (var stored in Samples.Keys)
            foreach (var asked in Samples.Keys) pairs.Add(stored, asked);
        return pairs;
    }

    [Theory]
    [MemberData(nameof(TypePairs))]
    public void A_key_answers_its_value_only_to_the_getter_of_its_own_type(string storedType, string askedType)
    {
        var store = MemoryStore();
        store.Set("key", Samples[storedType]);
        var expected = storedType == askedType ? Samples[askedType] : Defaults[askedType];
        Assert.Equal(expected, Get(store, "key", askedType));
    }

    [Fact]
    public void A_missing_key_answers_the_given_default_or_zero_and_empty()
    {
        var store = MemoryStore();
        Assert.Equal((0, 0f, ""), (store.GetInt("none"), store.GetFloat("none"), store.GetString("none")));
        Assert.Equal((-1, -1f, "none"), (store.GetInt("none", -1), store.GetFloat("none", -1f), store.GetString("none", "none")));
        Assert.False(store.HasKey("none"));
    }

    [Fact]
    public void A_set_replaces_the_type_of_the_key()
    {
        var store = MemoryStore();
        store.SetInt("key", 3);
        store.SetString("key", "three");
        Assert.Equal(("three", -1), (store.GetString("key"), store.GetInt("key", -1)));
    }

    [Fact]
    public void Keys_can_be_deleted_one_by_one_or_all_at_once()
    {
        var store = MemoryStore();
        store.SetInt("a", 1);
        store.SetFloat("b", 2f);
        store.SetString("c", "3");
        store.DeleteKey("a");
        Assert.Equal((false, true, true), (store.HasKey("a"), store.HasKey("b"), store.HasKey("c")));
        store.DeleteAll();
        Assert.False(store.HasKey("b") || store.HasKey("c"));
    }

    [Fact]
    public void Only_a_real_change_makes_the_store_dirty_until_the_next_flush()
    {
        var store = MemoryStore();
        Assert.False(store.isDirty);
        store.SetInt("a", 1);
        Assert.True(store.isDirty);
        store.Flush();
        Assert.False(store.isDirty);
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.False(store.isDirty);
        store.SetFloat("a", 1f);
        Assert.True(store.isDirty);
    }

    private static SettingsStore MemoryStore() => new(null, new DeveloperLog(null, false));

    private static object Get(SettingsStore store, string key, string type) => type switch
    {
        "int" => store.GetInt(key, (int)Defaults[type]),
        "float" => store.GetFloat(key, (float)Defaults[type]),
        _ => store.GetString(key, (string)Defaults[type]),
    };
}
