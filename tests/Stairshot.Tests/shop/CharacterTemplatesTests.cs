using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Content;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Shop;

namespace Stairshot.Tests.Shop;

public class CharacterTemplatesTests
{
    /// <summary>
    /// Short but acceptable to the loader. Only rotateTime is given under "fire", so the other fire
    /// settings may be left out of a file.
    /// </summary>
    private const string GoodGun = """{"picture": {"rows": ["kk"], "palette": {"k": "#101010"}}, "grip": [0, 0], "muzzle": [2, 0.5], "fire": {"rotateTime": 1}}""";
    private const string GoodOutfit = """{"colors": {"a": "#FF0000"}, "head": [{"color": "a", "rect": [0, 2, 2, 2]}], "body": [{"color": "a", "rect": [0, 0, 2, 2]}]}""";

    [Theory]
    [InlineData("USP", 2f, 3, 1.2f, "GunPistol")]
    [InlineData("SUPER GUN", 4f, 3, 1.6f, "GunSuperGun")]
    public void The_shipped_guns_carry_their_fire_settings_and_shot_sound(string name, float shots, int damage, float swing, string sound)
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var gun = ResMgr.Instance.LoadPlayerGun(name)!.Instantiate(null);
        var shooter = gun.GetComponent<GunShooter>()!;
        Assert.Equal((shots, damage, swing), (shooter.numberOfShots, shooter.bulletDamage, shooter.rotateTime));
        Assert.Equal(sound, gun.GetComponent<AudioSource>()!.clip!.name);
        // Complaints about a gun begin with "gun file", so this shows that the shipped file loaded
        // without one.
        Assert.DoesNotContain(run.logLines, line => line.Contains("gun file"));
    }

    [Theory]
    [InlineData("USP")]
    [InlineData("SUPER GUN")]
    public void A_built_gun_has_its_parts_in_front_of_the_grip(string name)
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var gun = ResMgr.Instance.LoadPlayerGun(name)!.Instantiate(null);
        var shooter = gun.GetComponent<GunShooter>()!;
        // Compared by identity: the shooter must hold the parts of this very copy, or firing would
        // move and flash some other gun.
        Assert.Same(gun.transform.Find(GunBuilder.GraphicsName)!.GetComponent<SpriteRenderer>(), shooter.graphics);
        Assert.NotNull(shooter.graphics!.sprite);
        Assert.True(shooter.tip!.transform.localPosition.X > 0.2f, "the muzzle lies ahead of the grip");
        // The tip, the shot line and the gun point must share one position, so that what is drawn
        // and what is fired start at the same muzzle.
        Assert.Equal(shooter.tip.transform.localPosition, shooter.line!.transform.localPosition);
        Assert.Equal(shooter.tip.transform.localPosition, gun.transform.Find(GunBuilder.GunPointName)!.localPosition);
        Assert.NotNull(shooter.recoilAnim!.GetClip(GunRecoil.ClipName));
    }

    [Fact]
    public void Every_copy_of_a_gun_fires_the_bullet_the_scene_set_at_the_time_it_is_built()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var usp = ResMgr.Instance.LoadPlayerGun("USP")!;
        // With no bullet set, the gun is still built, and the gap is logged. The same template
        // then yields a copy with the bullet, which shows that the static field is read at each
        // build and not once in RegisterAll.
        Assert.Null(usp.Instantiate(null).GetComponent<GunShooter>()!.bulletTemplate);
        Assert.Contains(run.logLines, line => line.Contains("CharacterTemplates.bulletTemplate"));
        var bullet = new Template("Bullet", () => new GameObject("Bullet"));
        CharacterTemplates.bulletTemplate = bullet;
        Assert.Same(bullet, usp.Instantiate(null).GetComponent<GunShooter>()!.bulletTemplate);
    }

    [Fact]
    public void A_gun_that_fell_comes_back_as_built_with_its_fall_body_switched_off()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var usp = ResMgr.Instance.LoadPlayerGun("USP")!;
        var gun = usp.Instantiate(null);
        var picture = gun.GetComponent<GunShooter>()!.graphics!;
        var body = picture.GetComponent<Rigidbody2D>()!;
        run.Frames(1);
        Assert.False(body.enabled);
        // Switching the body on stands in for the gun being dropped; half a second lets it fall
        // below its start and leaves the copy in a changed state.
        body.enabled = true;
        run.Seconds(0.5f);
        Assert.True(picture.transform.position.Y < 0f, "the switched-on body falls");
        // Destroying the gun gives it back for reuse, and the frame lets that take effect before
        // the next copy is asked for.
        Component.Destroy(gun);
        run.Frames(1);

        var again = usp.Instantiate(null);

        // The same object and body come back, so whatever the last use changed must be undone: the
        // body is off again and the picture is back at its origin. Otherwise a new gun would
        // appear fallen.
        Assert.Same(gun, again);
        Assert.Same(body, picture.GetComponent<Rigidbody2D>());
        Assert.Equal((false, Vector3.Zero), (body.enabled, picture.transform.localPosition));
    }

    [Fact]
    public void The_recoil_kicks_the_picture_back_and_brings_it_home()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var shooter = ResMgr.Instance.LoadPlayerGun("USP")!.Instantiate(null).GetComponent<GunShooter>()!;
        run.Frames(1);
        shooter.recoilAnim!.Play();
        // Two frames catch the picture while it is kicked back. After another 0.2 seconds it must
        // stand at exactly 0, with no tolerance, so repeated shots cannot shift it step by step.
        run.Frames(2);
        Assert.True(shooter.graphics!.transform.localPosition.X < 0f);
        run.Seconds(0.2f);
        Assert.Equal(0f, shooter.graphics.transform.localPosition.X);
    }

    [Fact]
    public void The_shipped_outfit_is_a_look_with_head_and_body()
    {
        using var run = new GameRun();
        CharacterTemplates.RegisterAll();
        var look = ResMgr.Instance.LoadPlayer("CLASSIC")!.Instantiate(null);
        var graphics = look.GetComponent<CharacterGraphics>()!;
        Assert.Same(look.transform.Find(OutfitBuilder.HeadName)!.gameObject, graphics.head);
        Assert.Same(look.transform.Find(OutfitBuilder.BodyName)!.gameObject, graphics.body);
        Assert.True(graphics.head!.transform.localPosition.Y > graphics.body!.transform.localPosition.Y);
        // Head and body leave the template untagged, so code that looks for hits by tag does not
        // find them until something else tags them.
        Assert.Equal(("Untagged", "Untagged"), (graphics.head.tag, graphics.body.tag));
        Assert.DoesNotContain(run.logLines, line => line.Contains("outfit file"));
    }

    /// <summary>
    /// Each bad file fails for a different reason: broken.json is not JSON, Shouty.json has good
    /// content but a capital in its name, and HEADLESS.json lacks a head. The text file holds a
    /// good gun but is passed over for its extension. Capitals are refused for guns only, as
    /// FINE.json registers.
    /// </summary>
    [Fact]
    public void Bad_files_are_logged_and_left_out_while_good_ones_register()
    {
        using var run = new AssetsRun()
            .With("Characters/Player_guns/good.json", GoodGun)
            .With("Characters/Player_guns/broken.json", "{ not json")
            .With("Characters/Player_guns/Shouty.json", GoodGun)
            .With("Characters/Player_guns/notes.txt", GoodGun)
            .With("Characters/Player_graphics/FINE.json", GoodOutfit)
            .With("Characters/Player_graphics/HEADLESS.json", """{"colors": {}, "body": []}""")
            .Start();
        CharacterTemplates.RegisterAll();
        Assert.NotNull(ResMgr.Instance.LoadPlayerGun("good"));
        Assert.Null(ResMgr.Instance.LoadPlayerGun("broken"));
        // Asked for by its full path, so the result does not depend on how LoadPlayerGun treats
        // capitals in a name.
        Assert.Null(ResMgr.Instance.LoadAssetWithCache<Template>("Characters/Player_guns/Shouty"));
        Assert.Null(ResMgr.Instance.LoadPlayerGun("notes"));
        Assert.NotNull(ResMgr.Instance.LoadPlayer("FINE"));
        Assert.Null(ResMgr.Instance.LoadPlayer("HEADLESS"));
        Assert.Contains(run.logLines, line => line.StartsWith("gun file 'broken': is not JSON", StringComparison.Ordinal));
        Assert.Contains(run.logLines, line => line.StartsWith("gun file 'Shouty'", StringComparison.Ordinal) && line.Contains("lower case"));
        Assert.Contains(run.logLines, line => line.StartsWith("outfit file 'HEADLESS'", StringComparison.Ordinal) && line.Contains("skipped"));
    }

    [Fact]
    public void Missing_folders_are_logged_and_nothing_registers()
    {
        // No file is added, so neither folder exists. RegisterAll must return normally and log one
        // line for each; the comparison is exact, so a change of wording fails here.
        using var run = new AssetsRun().Start();
        CharacterTemplates.RegisterAll();
        Assert.Null(ResMgr.Instance.LoadPlayerGun("USP"));
        Assert.Contains(run.logLines, line => line == "no gun templates: the folder \"Characters/Player_guns/\" is missing");
        Assert.Contains(run.logLines, line => line == "no outfit templates: the folder \"Characters/Player_graphics/\" is missing");
    }
}
