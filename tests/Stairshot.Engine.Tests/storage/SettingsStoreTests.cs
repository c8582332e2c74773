/*
 * Pins down the behaviour of SettingsStore as its callers see it: reads across types, defaults,
 * deletion, held keys, the dirty flag and allocation. Most tests use a store without a path, so
 * nothing touches the disk; those about held keys and the writer use a temporary folder. Samples,
 * Defaults and Get let the table of type pairs run through the typed methods by type name.
 */
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class SettingsStoreTests
{
    private static readonly Dictionary<string, object> Samples = new() { ["int"] = 7, ["float"] = 2.5f, ["string"] = "seven" };
    /// <summary>
    /// No default equals a converted sample, so a result shows whether the value was converted or
    /// the default returned.
    /// </summary>
    private static readonly Dictionary<string, object> Defaults = new() { ["int"] = -1, ["float"] = -1f, ["string"] = "none" };

    /// <summary>A number stored with the other number type reads as that type's nearest value; a text and a number never mix.</summary>
    public static TheoryData<string, string, object> TypePairs() => new()
    {
        { "int", "int", 7 }, { "int", "float", 7f }, { "int", "string", "none" },
        { "float", "int", 2 }, { "float", "float", 2.5f }, { "float", "string", "none" },
        { "string", "int", -1 }, { "string", "float", -1f }, { "string", "string", "seven" },
    };

    [Theory]
    [MemberData(nameof(TypePairs))]
    public void A_key_read_with_another_type_than_stored_is_converted_where_it_can_be_and_logged_once(string storedType, string askedType, object expected)
    {
        var log = new DeveloperLog(null, false);
        var store = new SettingsStore(null, log);
        store.Set("key", Samples[storedType]);

        Assert.Equal(expected, Get(store, "key", askedType));
        // The second read must give the same answer without adding a second warning, which
        // Assert.Single checks below.
        Assert.Equal(expected, Get(store, "key", askedType));
        if (storedType == askedType) Assert.Empty(log.lines);
        else Assert.Contains($"'key' holds the {storedType}", Assert.Single(log.lines));
    }

    /// <summary>
    /// 3e9 is above int.MaxValue (2,147,483,647) and NaN has no whole part, so both give the
    /// default. -2.9 is cut towards zero to -2, not rounded down to -3.
    /// </summary>
    [Theory]
    [InlineData(3e9f, -1)]
    [InlineData(float.NaN, -1)]
    [InlineData(-2.9f, -2)]
    public void A_float_read_as_a_whole_number_keeps_its_whole_part_when_it_fits_and_the_default_otherwise(float stored, int expected)
    {
        var store = MemoryStore();
        store.SetFloat("coins", stored);
        Assert.Equal(expected, store.GetInt("coins", -1));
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
    public void Keys_held_apart_read_and_change_their_held_values_while_the_file_keeps_its_own_and_read_from_it_again_once_released()
    {
        using var folder = new TempFolder();
        var path = folder.Combine("settings.json");
        var log = new DeveloperLog(null, false);
        using (var store = new SettingsStore(path, log))
        {
            store.SetInt("CurrentLevel", 9);
            store.SetInt("SPECIALPOINTS", 120);
            store.Save();
            // Held values cover the stored ones: CurrentLevel now reads 1 although the file has 9.
            // SHOPITEMTOUSE is held without being in the file at all.
            store.HoldApart(new Dictionary<string, object> { ["CurrentLevel"] = 1, ["SPECIALPOINTS"] = 120, ["SHOPITEMTOUSE"] = "USP" });

            // Works on the held 1 and makes it 2; the 9 on disk must not move.
            store.SetInt("CurrentLevel", store.GetInt("CurrentLevel") + 1);
            store.SetInt("SPECIALPOINTS", 125);
            // Deleting a held key leaves it in place: it still reads "USP" below.
            store.DeleteKey("SHOPITEMTOUSE");
            // This key is not held, so its change goes to the file as usual.
            store.SetInt("MUSIC_VOLUME", 40);
            store.Save();
            Assert.Equal((2, 125, "USP", true), (store.GetInt("CurrentLevel"), store.GetInt("SPECIALPOINTS"), store.GetString("SHOPITEMTOUSE"), store.HasKey("SHOPITEMTOUSE")));
            // A second store on the same path sees only what was saved, which separates the file's
            // values from the held ones.
            using (var onDisk = new SettingsStore(path, log))
                Assert.Equal((9, 120, false, 40), (onDisk.GetInt("CurrentLevel"), onDisk.GetInt("SPECIALPOINTS"), onDisk.HasKey("SHOPITEMTOUSE"), onDisk.GetInt("MUSIC_VOLUME")));

            // Releasing drops the held values and their changes, so the stored 9 and 120 show
            // again and SHOPITEMTOUSE is missing once more.
            store.ReleaseHeld();
            Assert.Equal((9, 120, false), (store.GetInt("CurrentLevel"), store.GetInt("SPECIALPOINTS"), store.HasKey("SHOPITEMTOUSE")));
        }
    }

    [Fact]
    public void A_set_replaces_the_type_of_the_key()
    {
        var store = MemoryStore();
        store.SetInt("key", 3);
        store.SetString("key", "three");
        // The old int is gone and text never converts to a number, so GetInt returns its default.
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
        // Setting the value it already has, or deleting a key that is not there, changes nothing
        // and must not cause another write.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.False(store.isDirty);
        // The number is equal but its type goes from int to float, which the file records, so this
        // counts as a change.
        store.SetFloat("a", 1f);
        Assert.True(store.isDirty);
    }

    [Fact]
    public void Keys_set_for_the_first_time_and_their_flushes_to_the_writer_make_no_garbage()
    {
        using var folder = new TempFolder();
        using var store = new SettingsStore(folder.Combine("settings.json"), new DeveloperLog(null, false));
        // Setting a key and saving before the meter starts keeps the first-use allocations out of
        // the measurement.
        store.SetInt("m", 1);
        store.Save();
        store.Save();

        var meter = AllocationMeter.Start();
        // Each new key lands before the ones already there, so every place of the writer's copies changes type.
        store.SetFloat("c", 2.5f);
        store.Flush();
        store.SetInt("b", 3);
        store.Flush();
        store.SetFloat("a", 4.5f);
        store.SetInt("m", 5);
        store.Flush();
        // Taken before the final Save and the assertions, so whatever they allocate is not
        // counted.
        var allocated = meter.allocated;
        store.Save();

        Assert.Equal(0, allocated);
        Assert.Equal((4.5f, 3, 2.5f, 5), (store.GetFloat("a"), store.GetInt("b"), store.GetFloat("c"), store.GetInt("m")));
    }

    /// <summary>
    /// A null path gives a store that has no file behind it.
    /// </summary>
    private static SettingsStore MemoryStore() => new(null, new DeveloperLog(null, false));

    /// <summary>
    /// The default is unboxed to its exact type, so each entry in Defaults must have the type its
    /// key names.
    /// </summary>
    private static object Get(SettingsStore store, string key, string type) => type switch
    {
        "int" => store.GetInt(key, (int)Defaults[type]),
        "float" => store.GetFloat(key, (float)Defaults[type]),
        _ => store.GetString(key, (string)Defaults[type]),
    };
}
