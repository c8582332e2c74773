using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

/// <summary>The catalogues, atlases and templates shipped in the assets folder.</summary>
public class ShippedShopContentTests
{
    private static OrderedDictionary<int, ShopItemConfig> Catalogue(ShopType type)
    {
        var items = new OrderedDictionary<int, ShopItemConfig>();
        ShopCatalogue.ReadInto(type, 3, items);
        return items;
    }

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
        Assert.DoesNotContain(run.logLines, line => line.Contains("shop catalogue") || line.Contains("gun file") || line.Contains("outfit file"));
        Assert.All(items.Values, item => Assert.NotNull(ResMgr.Instance.LoadSpriteWithAtlas(ShopCatalogue.AtlasOf(type), ShopCatalogue.IconName(type, item.icon))));
    }

    [Fact]
    public void Every_gun_fires_its_own_way_within_the_ranges_a_round_is_built_for()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var shooters = Catalogue(ShopType.GUN).Values
            .Select(item => ResMgr.Instance.LoadPlayerGun(item.name)!.Instantiate(null))
            .Select(gun => (gun, shooter: gun.GetComponent<GunShooter>()!)).ToList();

        Assert.All(shooters, pair =>
        {
            var (gun, shooter) = pair;
            Assert.InRange(shooter.numberOfShots, 1f, 5f);
            Assert.InRange(shooter.rotateTime, 0.8f, 2.0f);
            Assert.InRange(shooter.bulletDamage, 1, 20);
            Assert.StartsWith("Gun", gun.GetComponent<AudioSource>()!.clip!.name);
        });
        var settings = shooters.Select(pair => (pair.shooter.numberOfShots, pair.shooter.delayBetweenShots, pair.shooter.bulletDamage, pair.shooter.ySpread, pair.shooter.rotateTime));
        Assert.Equal(27, settings.Distinct().Count());
        Assert.Equal(5, shooters.Select(pair => pair.shooter.numberOfShots).Distinct().Count());
    }

    [Theory]
    [InlineData(ShopType.GUN)]
    [InlineData(ShopType.PLAYER)]
    public void No_two_items_share_a_picture(ShopType type)
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var atlas = ResMgr.Instance.LoadAtlas(ShopCatalogue.AtlasOf(type))!;
        var atlasText = File.ReadAllText(Path.Combine(run.engine.resources.folder, ResMgr.AtlasFolder + ShopCatalogue.AtlasOf(type) + ".json"));
        using var document = System.Text.Json.JsonDocument.Parse(atlasText);
        var pictures = document.RootElement.GetProperty("sprites").EnumerateObject()
            .Select(sprite => sprite.Value.GetRawText()).ToList();

        Assert.Equal(27, atlas.spriteCount);
        Assert.Equal(27, pictures.Distinct().Count());
    }
}
