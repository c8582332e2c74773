/*
 * Holds the shipped shop content to the rules the game is balanced on. The catalogues are read
 * through ShopCatalogue, and each item's name leads to its template and its icon to a sprite in
 * the atlas. CharacterTemplates.RegisterAll has to run inside the open GameRun before any of that.
 * The gun tests then instantiate each weapon and judge the GunShooter values it ends up with, not
 * the text of its file.
 */
using Stairshot.Combat;
using Stairshot.Content;
using Stairshot.Engine.Audio;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

/// <summary>The catalogues, atlases and templates shipped in the assets folder.</summary>
public class ShippedShopContentTests
{
    /// <summary>
    /// The 3 asks for three pages. The items of all of them go into one dictionary, from which
    /// tests pick a page by item.page.
    /// </summary>
    private static OrderedDictionary<int, ShopItemConfig> Catalogue(ShopType type)
    {
        var items = new OrderedDictionary<int, ShopItemConfig>();
        ShopCatalogue.ReadInto(type, 3, items);
        return items;
    }

    /// <summary>
    /// The two names are spot checks; the outfit case has just one to look for and gives it twice.
    /// </summary>
    [Theory]
    [InlineData(ShopType.GUN, "USP", "SUPER GUN")]
    [InlineData(ShopType.PLAYER, "CLASSIC", "CLASSIC")]
    public void Each_catalogue_fills_three_pages_of_nine_with_a_template_and_an_icon_for_every_item(ShopType type, string first, string second)
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var items = Catalogue(type);

        Assert.Equal(27, items.Count);
        Assert.All(Enumerable.Range(1, 3), page => Assert.Equal(9, items.Values.Count(item => item.page == page)));
        Assert.Contains(items.Values, item => item.name == first);
        Assert.Contains(items.Values, item => item.name == second);
        // Faults in the content are logged rather than thrown, so a clean log is what shows that
        // nothing fell back to a default or was left out.
        Assert.DoesNotContain(run.logLines, line => line.Contains("shop catalogue") || line.Contains("gun file") || line.Contains("outfit file"));
        Assert.All(items.Values, item => Assert.NotNull(ResMgr.Instance.LoadSpriteWithAtlas(ShopCatalogue.AtlasOf(type), ShopCatalogue.IconName(type, item.icon))));
    }

    [Fact]
    public void Every_gun_fires_its_own_way_within_the_ranges_a_round_is_built_for()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        // An item whose name leads to no template gives null here, and the test fails at
        // Instantiate.
        var shooters = Catalogue(ShopType.GUN).Values
            .Select(item => ResMgr.Instance.LoadPlayerGun(item.name)!.Instantiate(null))
            .Select(gun => (gun, shooter: gun.GetComponent<GunShooter>()!)).ToList();

        Assert.All(shooters, pair =>
        {
            var (gun, shooter) = pair;
            Assert.InRange(shooter.numberOfShots, 1f, 8f);
            Assert.InRange(shooter.rotateTime, 0.8f, 2.0f);
            // A normal enemy falls to one body hit of any gun: one that lives on would stand its stair while the player climbs.
            Assert.InRange(shooter.bulletDamage, Stairshot.Scenes.EnemyTemplate.NormalLife + 1, 60);
            Assert.StartsWith("Gun", gun.GetComponent<AudioSource>()!.clip!.name);
        });
        var settings = shooters.Select(pair => (pair.shooter.numberOfShots, pair.shooter.delayBetweenShots, pair.shooter.bulletDamage, pair.shooter.ySpread, pair.shooter.rotateTime));
        // Two guns may share some values but not all five, so the 27 combinations must all differ.
        Assert.Equal(27, settings.Distinct().Count());
        // Together with the range of 1 to 8 above, this asks for eight different shot counts
        // across the shop.
        Assert.Equal(8, shooters.Select(pair => pair.shooter.numberOfShots).Distinct().Count());
    }

    [Fact]
    public void On_every_page_a_stronger_volley_swings_slower_and_each_page_is_stronger_than_the_one_before()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var guns = Catalogue(ShopType.GUN).Values.Select(item =>
        {
            var shooter = ResMgr.Instance.LoadPlayerGun(item.name)!.Instantiate(null).GetComponent<GunShooter>()!;
            // A volley is worth its bullets times the damage of each, so 3 bullets of 20 count the
            // same as 2 of 30.
            return (item.name, item.page, volley: GunShooter.BulletsPerVolley(shooter.numberOfShots) * shooter.bulletDamage, swing: shooter.rotateTime);
        }).ToList();

        // Compares each gun with the weaker ones on its own page. If one deals 40 a volley and
        // another 60, the first must have the smaller rotateTime; guns with equal volleys are not
        // held to any order.
        foreach (var a in guns)
            foreach (var b in guns.Where(b => b.page == a.page && b.volley < a.volley))
                Assert.True(b.swing < a.swing, $"{b.name} deals less a volley than {a.name} ({b.volley} to {a.volley}) and does not swing quicker ({b.swing} s to {a.swing} s)");
        var means = guns.GroupBy(gun => gun.page).OrderBy(page => page.Key).Select(page => page.Average(gun => gun.volley)).ToList();
        // Equality with the sorted list allows ties, so the count of distinct means on the next
        // line is what makes the rise from page to page strict.
        Assert.Equal(means.Order(), means);
        Assert.Equal(means.Count, means.Distinct().Count());
    }

    [Theory]
    [InlineData(ShopType.GUN)]
    [InlineData(ShopType.PLAYER)]
    public void No_two_items_share_a_picture(ShopType type)
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var atlas = ResMgr.Instance.LoadAtlas(ShopCatalogue.AtlasOf(type))!;
        // The atlas is also read as plain text, because the pictures are compared as they are
        // written in the file. Two entries count as the same only if their JSON matches character
        // for character, spacing included.
        var atlasText = File.ReadAllText(Path.Combine(run.engine.resources.folder, ResMgr.AtlasFolder + ShopCatalogue.AtlasOf(type) + ".json"));
        using var document = System.Text.Json.JsonDocument.Parse(atlasText);
        var pictures = document.RootElement.GetProperty("sprites").EnumerateObject()
            .Select(sprite => sprite.Value.GetRawText()).ToList();

        Assert.Equal(27, atlas.spriteCount);
        Assert.Equal(27, pictures.Distinct().Count());
    }
}
