/*
 * Checks what SettingsStore leaves on disk and how it starts from what it finds there. Tests save
 * through one store and open a second one on the same path, so the values asserted have gone
 * through the file and not just through memory. Each log has no path and so keeps its lines in
 * memory, where the tests count the warnings. Damaged content must be set aside whole, and
 * leftover temporary files must be cleared without touching the saved settings.
 */
using System.Text.RegularExpressions;
using Stairshot.Engine.Storage;

namespace Stairshot.Engine.Tests;

public sealed class SettingsFileTests
{
    [Fact]
    public void The_file_holds_typed_values_in_key_order()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        using (var store = new SettingsStore(file, new DeveloperLog(null, false)))
        {
            store.SetFloat("lottery_gift_card_value", 1.5f);
            store.SetString("SHOPITEMTOUSE", "USP");
            store.SetInt("HIGHSCORE", 12);
            store.Save();
        }
        // The keys were set in another order; the file sorts them by character code, which puts
        // capitals before small letters: H, S, then l.
        Assert.Equal(
            """{"version":1,"values":{"HIGHSCORE":{"type":"int","value":12},"SHOPITEMTOUSE":{"type":"string","value":"USP"},"lottery_gift_card_value":{"type":"float","value":1.5}}}""",
            File.ReadAllText(file));
    }

    /// <summary>
    /// The floats include cases that a short decimal form or a plain JSON number would lose: a
    /// third, negative zero, the smallest and largest values, NaN and the infinities.
    /// </summary>
    public static TheoryData<object> StoredValues() =>
    [
        int.MinValue, int.MaxValue, 0,
        0.1f, 1f / 3f, float.MaxValue, float.Epsilon, -0f, 16777216f, 1e-20f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        "进入应用", "say \"hi\" \\ back\nnew line\ttab", "", "🙂 emoji",
    ];

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void A_value_reads_back_from_the_file_exactly(object value)
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        var log = new DeveloperLog(null, false);
        // Disposing the store writes the value, so no Save is needed before it is reloaded.
        using (var store = new SettingsStore(file, log)) store.Set("key", value);
        using var reloaded = new SettingsStore(file, log);
        switch (value)
        {
            // Each default differs from the stored value, so a lost key cannot pass: for a stored
            // 0, number ^ 1 gives 1.
            case int number: Assert.Equal(number, reloaded.GetInt("key", number ^ 1)); break;
            // Comparing bits tells -0f from 0f, which ordinary float equality treats as the same.
            case float number: Assert.Equal(BitConverter.SingleToInt32Bits(number), BitConverter.SingleToInt32Bits(reloaded.GetFloat("key", 42f))); break;
            case string text: Assert.Equal(text, reloaded.GetString("key", text + "?")); break;
        }
        Assert.Empty(log.lines);
    }

    /// <summary>
    /// The last entry has a valid "A" beside a broken "B"; the test expects "A" to be gone too, so
    /// one bad value rejects the whole file.
    /// </summary>
    public static TheoryData<string> CorruptContents() =>
    [
        "not json at all {",
        "",
        """{"version":1,"values":{"A":{"type":"int","val""",
        """{"version":2,"values":{"A":{"type":"int","value":1}}}""",
        """{"values":{"A":{"type":"int","value":1}}}""",
        """{"version":1}""",
        """{"version":1,"values":[]}""",
        """[{"version":1}]""",
        """{"version":1,"values":{"A":7}}""",
        """{"version":1,"values":{"A":{"type":"bool","value":true}}}""",
        """{"version":1,"values":{"A":{"type":"int","value":"12"}}}""",
        """{"version":1,"values":{"A":{"type":"int","value":1.5}}}""",
        """{"version":1,"values":{"A":{"type":"float","value":1e300}}}""",
        """{"version":1,"values":{"A":{"type":"string","value":null}}}""",
        """{"version":1,"values":{"A":{"type":"int","value":1},"B":{"type":"int"}}}""",
    ];

    [Theory]
    [MemberData(nameof(CorruptContents))]
    public void A_corrupt_file_is_moved_aside_logged_once_and_replaced_by_defaults(string content)
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        File.WriteAllText(file, content);
        var log = new DeveloperLog(null, false);
        using var store = new SettingsStore(file, log);

        Assert.False(store.HasKey("A"));
        // Finding a single file shows that the bad one was moved and not copied, and that starting
        // up wrote no new settings file.
        var aside = Assert.Single(Directory.GetFiles(folder.path));
        Assert.Matches(new Regex(@"^settings\.json\.corrupt-\d{8}T\d{9}Z$"), Path.GetFileName(aside));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(aside, Assert.Single(log.lines));

        store.SetInt("A", 2);
        store.Save();
        // Reloading through the same path shows that the file set aside does not stop a new one
        // from being written.
        using var reloaded = new SettingsStore(file, log);
        Assert.Equal(2, reloaded.GetInt("A"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_removed_at_start_and_the_saved_file_read()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("settings.json");
        var log = new DeveloperLog(null, false);
        using (var store = new SettingsStore(file, log)) store.SetInt("HIGHSCORE", 5);
        // Two name shapes are planted, with and without a token before ".tmp", both holding JSON
        // cut off midway.
        File.WriteAllText(file + ".tmp", """{"version":1,"values":{"HIGHSC""");
        File.WriteAllText(file + ".0123456789abcdef.tmp", """{"version":1,"values":{"HIGHSC""");

        using (var store = new SettingsStore(file, log))
        {
            Assert.Equal(5, store.GetInt("HIGHSCORE"));
            store.SetInt("HIGHSCORE", 6);
        }
        using var reloaded = new SettingsStore(file, log);
        Assert.Equal(6, reloaded.GetInt("HIGHSCORE"));
        Assert.Equal([file], Directory.GetFiles(folder.path));
        // Three stores shared this log, yet it has one line: only the second store found anything
        // to remove.
        Assert.Contains("removed 2 temporary file(s)", Assert.Single(log.lines));
    }
}
