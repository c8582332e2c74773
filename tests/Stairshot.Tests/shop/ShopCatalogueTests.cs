/*
 * Checks how ShopCatalogue.ReadInto turns the JSON of Data/GunConfig into shop items, which
 * entries it refuses and what it logs about them. Shop writes eighteen gun templates, a catalogue
 * and an icon atlas into an AssetsRun, starts it and registers the templates; Read then fills a
 * new dictionary, and Problems picks the catalogue's lines out of that run's log. The run has to
 * be set up before Read and stays open until the asserts are done, since they read its log. Most
 * cases change one thing in an otherwise sound shop, so that a complaint has a single cause.
 */
using System.Text.Json;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class ShopCatalogueTests
{
    /// <summary>
    /// Log lines name the catalogue with this text, and the expected messages are built on it.
    /// Inside this class File means this constant, not System.IO.File.
    /// </summary>
    private const string File = "shop catalogue \"Data/GunConfig\"";
    private const string Gun = """{"picture": {"rows": ["kk"], "palette": {"k": "#101010"}}, "grip": [0, 0], "muzzle": [2, 0.5], "fire": {"rotateTime": 1}}""";

    /// <summary>Two pages of nine guns, "g1" to "g18", each with its template and icon; entries may be added or left out.</summary>
    private static AssetsRun Shop(IEnumerable<string>? extraEntries = null, int leaveOut = 0, string? catalogueText = null)
    {
        var run = new AssetsRun();
        var entries = new List<string>();
        var sprites = new List<string>();
        for (var n = 1; n <= 18; n++)
        {
            run.With($"Characters/Player_guns/g{n}.json", Gun);
            // The template is written before this skip, so a left-out gun can still be worn: with
            // leaveOut 1, g18 has a template but no entry and no icon, and a test may list it anew
            // under another key.
            if (n > 18 - leaveOut) continue;
            // Integer division fills pages of nine: n = 9 gives page 1, position 8, and n = 10
            // gives page 2, position 0.
            entries.Add($$"""{"id": {{n}}, "key": {{n}}, "name": "g{{n}}", "atlas": "Gun", "page": {{(n - 1) / 9 + 1}}, "position": {{(n - 1) % 9}}, "icon": "g{{n}}"}""");
            sprites.Add($$"""  "g{{n}}": {"rows": ["k"]}""");
        }
        entries.AddRange(extraEntries ?? []);
        // A given text replaces the whole array, so the entries collected above then go unused.
        run.With("Data/GunConfig.json", catalogueText ?? "[" + string.Join(",\n", entries) + "]");
        run.With("UI/Atlas/Gun.json", """{"palette": {"k": "#FF0000"}, "sprites": {""" + string.Join(",\n", sprites) + "}}");
        run.Start();
        CharacterTemplates.RegisterAll();
        return run;
    }

    /// <summary>
    /// Starts from an empty dictionary that keeps insertion order, so Keys shows the order in which
    /// the entries were accepted.
    /// </summary>
    private static OrderedDictionary<int, ShopItemConfig> Read(int pages = 2)
    {
        var items = new OrderedDictionary<int, ShopItemConfig>();
        ShopCatalogue.ReadInto(ShopType.GUN, pages, items);
        return items;
    }

    private static IEnumerable<string> Problems(AssetsRun run) => run.logLines.Where(line => line.Contains("shop catalogue"));

    [Fact]
    public void A_good_catalogue_is_read_in_array_order_with_every_member_and_no_complaint()
    {
        using var run = Shop();
        var items = Read();

        Assert.Equal(Enumerable.Range(1, 18), items.Keys);
        var tenth = items[10];
        Assert.Equal((10, "g10", "Gun", 2, 0, "g10"), (tenth.id, tenth.name, tenth.atlas, tenth.page, tenth.position, tenth.icon));
        Assert.Empty(Problems(run));
    }

    [Theory]
    [InlineData("""{"key": 100, "page": 1, "icon": "g1"}""", "key 100: the item has no name; left out")]
    [InlineData("""{"key": 100, "name": " ", "page": 1}""", "key 100: the item has no name; left out")]
    [InlineData("""{"key": 100, "name": "G1,G2", "page": 1}""", "key 100: the name \"G1,G2\" holds a comma")]
    [InlineData("""{"key": 100, "name": "G1", "page": 1}""", "key 100: the name \"G1\" is taken by key 1")]
    [InlineData("""{"key": 100, "name": "g19", "page": 3}""", "key 100: \"g19\" is on page 3, outside pages 1 to 2; left out")]
    [InlineData("""{"key": 100, "name": "g19", "page": 0}""", "key 100: \"g19\" is on page 0, outside pages 1 to 2; left out")]
    [InlineData("""{"key": 100, "name": "ghost", "page": 1, "icon": "g1"}""", "key 100: \"ghost\" has no template to wear; left out")]
    [InlineData("""{"name": "g1", "page": 1}""", "element 19 is not an item with a whole \"key\"; left out")]
    [InlineData("""{"key": "100", "name": "g1", "page": 1}""", "element 19 is not an item with a whole \"key\"; left out")]
    [InlineData("\"g1\"", "element 19 is not an item with a whole \"key\"; left out")]
    public void A_bad_entry_is_named_with_its_file_and_key_and_left_out_while_the_rest_works(string entry, string problem)
    {
        // The eighteen sound entries come first, so the bad one is element 19. They also fill both
        // pages, so no page-count line joins the one that Single expects.
        using var run = Shop([entry]);
        var items = Read();

        Assert.Equal(Enumerable.Range(1, 18), items.Keys);
        Assert.Contains($"{File}: {problem}", Problems(run).Single());
    }

    [Fact]
    public void An_icon_missing_from_the_atlas_is_named_and_the_item_stays_without_one()
    {
        // Key 100 takes the place of the missing g18: the name is free, the template exists and
        // page 2 is back at nine items, so the icon is the only complaint.
        using var run = Shop(["""{"key": 100, "name": "g18", "page": 2, "icon": "nowhere"}"""], leaveOut: 1);
        var items = Read();

        Assert.Equal(100, items.Keys.Last());
        Assert.Contains($"{File}: key 100: icon \"nowhere\" of \"g18\" is not in \"UI/Atlas/Gun\"; shown without an icon", Problems(run).Single());
    }

    [Fact]
    public void A_page_not_holding_nine_items_is_named()
    {
        // Keys 17 and 18 are gone, which leaves 9 + 7 = 16 items; asking for three pages makes the
        // unfilled third one count too.
        using var run = Shop(leaveOut: 2);
        var items = Read(pages: 3);

        Assert.Equal(16, items.Count);
        Assert.Equal([$"{File}: page 2 holds 7 items, not 9", $"{File}: page 3 holds 0 items, not 9"], Problems(run).Select(line => line[line.IndexOf(File, StringComparison.Ordinal)..]));
    }

    [Theory]
    [InlineData("[1, 2", "is not JSON")]
    [InlineData("{\"key\": 1}", "is not a JSON array of items")]
    [InlineData("", "is missing or empty")]
    public void A_catalogue_that_is_not_an_array_of_items_gives_an_empty_shop_and_a_log_line(string text, string problem)
    {
        using var run = Shop(catalogueText: text);
        Assert.Empty(Read(pages: 1));
        Assert.Contains(Problems(run), line => line.Contains($"{File} {problem}"));
    }

    [Fact]
    public void A_missing_catalogue_file_gives_an_empty_shop_and_a_log_line()
    {
        using var run = new AssetsRun().Start();
        Assert.Empty(Read(pages: 1));
        Assert.Contains(Problems(run), line => line.Contains($"{File} is missing or empty"));
    }

    [Fact]
    public void The_first_entry_read_for_a_key_stays_across_openings()
    {
        // No template bears this entry's name, yet nothing is logged: a key already held is passed
        // over before its later entry is judged.
        using var run = Shop(["""{"key": 3, "name": "g3 again", "page": 1}"""]);
        var items = Read();
        var third = items[3];

        ShopCatalogue.ReadInto(ShopType.GUN, 2, items);

        Assert.Equal(Enumerable.Range(1, 18), items.Keys);
        Assert.Same(third, items[3]);
        Assert.Equal("g3", third.name);
        Assert.Empty(Problems(run));
    }

    [Fact]
    public void An_entry_left_out_keeps_its_key_from_a_later_entry_and_each_problem_is_logged_once_a_run()
    {
        // The first key 100 clashes with g1 of key 1 and is refused. The second would be sound by
        // itself, but the refused entry has claimed the key, so page 2 stays at eight.
        using var run = Shop(["""{"key": 100, "name": "G1", "page": 1}""", """{"key": 100, "name": "g18", "page": 2}"""], leaveOut: 1);

        var items = Read();
        Read();
        ShopCatalogue.ReadInto(ShopType.GUN, 2, items);

        Assert.DoesNotContain(100, items.Keys);
        // Whole lines are compared in order after three readings, two into new dictionaries and
        // one into a used one, so a line logged again by any of them would fail here.
        Assert.Equal(
        [
            $"{File}: key 100: the name \"G1\" is taken by key 1 (names are matched ignoring case); left out",
            $"{File}: key 100: an earlier entry with this key was left out; left out",
            $"{File}: page 2 holds 8 items, not 9",
        ], Problems(run));
    }
}
