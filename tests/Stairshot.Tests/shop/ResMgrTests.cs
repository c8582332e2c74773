/*
 * Checks ResMgr, which finds templates, catalogues and atlases by path and remembers each answer,
 * a failed one included. Because of that memory the order of calls matters throughout: whatever
 * should be found has to be registered or written before it is first asked for. Templates are
 * registered with the running engine's resources, while catalogues and atlases are files in the
 * folder AssetsRun provides. The memory ends with the run, so tests don't affect one another.
 */
using Stairshot.Engine.Core;
using Stairshot.Engine.Loading;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class ResMgrTests
{
    /// <summary>
    /// Registers under the exact path given, with its letter case kept; the lower-casing tests rely
    /// on that.
    /// </summary>
    private static Template Registered(GameRun run, string path)
    {
        var template = new Template(path, () => new GameObject(path));
        run.engine.resources.RegisterTemplate(path, template);
        return template;
    }

    [Fact]
    public void A_path_that_did_not_resolve_stays_empty_even_after_it_appears()
    {
        using var run = new GameRun();
        Assert.Null(ResMgr.Instance.LoadPlayer("GHOST"));
        // The template now exists, but the first call has already stored an empty answer for this
        // path, and the second call gets that back.
        Registered(run, "Characters/Player_graphics/GHOST");
        Assert.Null(ResMgr.Instance.LoadPlayer("GHOST"));
    }

    [Fact]
    public void A_cached_path_asked_for_as_another_type_gives_nothing()
    {
        using var run = new GameRun();
        var template = Registered(run, "Characters/Player_guns/usp-test");
        Assert.Same(template, ResMgr.Instance.LoadAssetWithCache<Template>("Characters/Player_guns/usp-test"));
        // The cache goes by path alone. Asking for the wrong type gives null but leaves the stored
        // template alone, as the third call shows.
        Assert.Null(ResMgr.Instance.LoadAssetWithCache<TextAsset>("Characters/Player_guns/usp-test"));
        Assert.Same(template, ResMgr.Instance.LoadAssetWithCache<Template>("Characters/Player_guns/usp-test"));
    }

    [Fact]
    public void A_path_first_loaded_as_another_type_never_yields_the_template()
    {
        using var run = new GameRun();
        Registered(run, "Characters/Player_guns/first-as-text");
        // Nothing of type TextAsset is found here, and that empty answer is stored for the path
        // whatever the type, so the Template request after it fails even though a template is
        // registered.
        Assert.Null(ResMgr.Instance.LoadAssetWithCache<TextAsset>("Characters/Player_guns/first-as-text"));
        Assert.Null(ResMgr.Instance.LoadAssetWithCache<Template>("Characters/Player_guns/first-as-text"));
    }

    /// <summary>
    /// The cases marked false register the template in the other letter case, so they fail if gun
    /// names stop being lower-cased or outfit names start to be.
    /// </summary>
    [Theory]
    [InlineData("gun", "USP", "Characters/Player_guns/usp", true)]
    [InlineData("gun", "Super Gun", "Characters/Player_guns/super gun", true)]
    [InlineData("gun", "USP", "Characters/Player_guns/USP", false)]
    [InlineData("outfit", "CLASSIC", "Characters/Player_graphics/CLASSIC", true)]
    [InlineData("outfit", "CLASSIC", "Characters/Player_graphics/classic", false)]
    public void Gun_names_are_lower_cased_for_the_path_and_outfit_names_are_not(string kind, string name, string registeredAt, bool found)
    {
        using var run = new GameRun();
        var template = Registered(run, registeredAt);
        var loaded = kind == "gun" ? ResMgr.Instance.LoadPlayerGun(name) : ResMgr.Instance.LoadPlayer(name);
        Assert.Equal(found ? template : null, loaded);
    }

    [Fact]
    public void Loads_of_the_same_name_give_the_same_template()
    {
        using var run = new GameRun();
        Registered(run, "Characters/Player_guns/usp");
        // Both spellings lead to the path ending in usp, so they share one cache entry.
        Assert.Same(ResMgr.Instance.LoadPlayerGun("USP"), ResMgr.Instance.LoadPlayerGun("usp"));
    }

    [Fact]
    public void The_loader_and_its_cache_start_afresh_with_every_run()
    {
        // The first run is disposed of at the end of this statement, before the second opens. If
        // the stored miss outlived it, the last lookup would give null.
        using (var first = new GameRun()) Assert.Null(ResMgr.Instance.LoadPlayer("LATER"));
        using var second = new GameRun();
        var template = Registered(second, "Characters/Player_graphics/LATER");
        Assert.Same(template, ResMgr.Instance.LoadPlayer("LATER"));
    }

    [Fact]
    public void A_catalogue_or_atlas_that_was_missing_is_tried_once_and_stays_empty()
    {
        using var assets = new AssetsRun().Start();
        Assert.Equal("", ResMgr.Instance.LoadShopDataWitchCache("GunConfig"));
        Assert.Null(ResMgr.Instance.LoadAtlas("Gun"));

        // Both files are written while the run is going, after each has been asked for once, so
        // only a second read from storage could find them.
        assets.With("Data/GunConfig.json", "[]").With("UI/Atlas/Gun.json", """{"sprites": {"USP": {"rows": ["k"], "palette": {"k": "#000000"}}}}""");

        Assert.Equal("", ResMgr.Instance.LoadShopDataWitchCache("GunConfig"));
        Assert.Null(ResMgr.Instance.LoadSpriteWithAtlas("Gun", "USP"));
    }

    [Fact]
    public void A_catalogue_and_an_atlas_are_read_from_storage_once()
    {
        using var assets = new AssetsRun()
            .With("Data/PlayerConfig.json", "[1]")
            .With("UI/Atlas/Player.json", """{"sprites": {"classic": {"rows": ["k"], "palette": {"k": "#000000"}}}}""")
            .Start();
        Assert.Equal("[1]", ResMgr.Instance.LoadShopDataWitchCache("PlayerConfig"));
        var atlas = ResMgr.Instance.LoadAtlas("Player");

        // With the files gone, the answers below can only come from what was kept in memory.
        File.Delete(Path.Combine(assets.assetsFolder, "Data/PlayerConfig.json"));
        File.Delete(Path.Combine(assets.assetsFolder, "UI/Atlas/Player.json"));

        Assert.Equal("[1]", ResMgr.Instance.LoadShopDataWitchCache("PlayerConfig"));
        Assert.Same(atlas, ResMgr.Instance.LoadAtlas("Player"));
        Assert.NotNull(ResMgr.Instance.LoadSpriteWithAtlas("Player", "classic"));
        // Sprite names within an atlas are matched with their letter case, so only the spelling
        // used in the file is found.
        Assert.Null(ResMgr.Instance.LoadSpriteWithAtlas("Player", "CLASSIC"));
    }
}
