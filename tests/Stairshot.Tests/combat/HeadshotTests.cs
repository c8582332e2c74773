/*
 * Checks how the landings of a volley turn into a headshot combo and its banner. HeadshotManager
 * keeps the combo and the text, while BulletsManager holds the bullets and the flags of the turn
 * and tells one kind of landing from another. The volley test builds a small scene, announces two
 * bullets, adds them with Launch and ends them one at a time with Land. Further tests cover the
 * clearing of a turn and the blood splash on the player.
 */
using System.Numerics;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using static Stairshot.Tests.Combat.CombatFixture;

namespace Stairshot.Tests.Combat;

public sealed class HeadshotTests
{
    [Theory]
    [InlineData(0, "HEADSHOT")]
    [InlineData(1, "HEADSHOT")]
    [InlineData(2, "HEADSHOT X2")]
    [InlineData(10, "HEADSHOT X10")]
    public void The_banner_names_the_combo_from_two_on(int combo, string banner)
    {
        Assert.Equal(banner, HeadshotManager.BannerText(combo));
    }

    /// <summary>H: a head hit, B: a body hit, G: the ground; two bullets a volley, the combo at 2 before it.</summary>
    [Theory]
    [InlineData("HH", 3, "HEADSHOT X3")]
    [InlineData("BH", 3, "HEADSHOT X3")]
    [InlineData("HB", 3, "HEADSHOT X2")]
    [InlineData("BB", 0, null)]
    [InlineData("GG", 2, null)]
    [InlineData("GH", 3, "HEADSHOT X3")]
    public void A_volley_raises_the_combo_once_for_any_head_hit_resets_it_for_body_hits_only_and_keeps_it_for_a_miss(string landings, int combo, string? lastBanner)
    {
        // These two are filled in by the scene callback that Load runs, so they can be used only
        // after Load has returned.
        HeadshotManager? headshots = null;
        Text? banner = null;
        using var run = new GameRun().Load(() =>
        {
            Bookkeeping(Marker("splash"), Marker("impact"));
            Round();
            Status(Stairshot.Characters.PlayerStatusHandler.Status.shooting);
            headshots = Headshots();
            banner = GameObject.CreateUI("banner").AddComponent<Text>();
            headshots.headshotText = banner;
            Enemy(new Vector3(1f, 1f, 0f), life: 10);
        });
        var manager = BulletsManager.instance;
        headshots!.headshotsCombo = 2;
        // ResetCheck sets the number of awaited bullets to zero, so it has to come before
        // ExpectBullets. The other way round, the volley would no longer be known to hold two
        // bullets.
        manager.ResetCheck();
        manager.ExpectBullets(2);
        var bullets = new[] { Launch(manager), Launch(manager) };

        for (var i = 0; i < 2; i++) Land(manager, bullets[i], landings[i]);

        Assert.Equal(combo, headshots.headshotsCombo);
        // The banner is written at a head hit and the combo rises when the volley closes. For "HB"
        // the head hit writes X2 while the second bullet is still out, then the body hit closes
        // the volley and lifts the combo to 3 without a new text. For "BH" the head hit closes the
        // volley itself and shows X3.
        Assert.Equal(lastBanner ?? "", banner!.text);
    }

    [Fact]
    public void Resetting_the_turn_clears_its_flags_and_bullets()
    {
        using var run = new GameRun().Load(() => Bookkeeping());
        var manager = BulletsManager.instance;
        manager.ExpectBullets(2);
        Launch(manager);
        (manager.didHeadShot, manager.alreadyAddedHeadshot, manager.avoidGameOver) = (true, true, true);

        // A bullet in the list, an announced volley and three raised flags stand before this call,
        // so each check below sees a real change.
        manager.ResetCheck();

        Assert.Empty(manager.bullets);
        Assert.Equal(0, manager.bulletsToCome);
        Assert.False(manager.didHeadShot || manager.alreadyAddedHeadshot || manager.avoidGameOver);
    }

    [Fact]
    public void The_enemy_shot_splashes_the_players_blood_on_the_players_look()
    {
        using var run = new GameRun().Load(() =>
        {
            Bookkeeping(Marker("splash"));
            Player(-1f);
        });

        BulletsManager.instance.OnBulletHitPlayer();

        var splash = run.engine.AllObjects().Single(o => o.name == "splash");
        Assert.Equal(Stairshot.Characters.Character.player!.Graphics!.transform.position, splash.transform.position);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), BulletsManager.instance.currentBloodColor);
        // The two waits, 9.9 and then 0.2 seconds, enclose a lifetime of ten seconds for the
        // splash.
        run.Seconds(9.9f);
        Assert.False(splash.isDestroyed);
        run.Seconds(0.2f);
        Assert.True(splash.isDestroyed);
    }

    private static Bullet Launch(BulletsManager manager)
    {
        var bullet = BulletTemplate().Instantiate(null).GetComponent<Bullet>()!;
        manager.AddBullet(bullet);
        return bullet;
    }

    /// <summary>
    /// Any letter other than H or B counts as a landing on the ground, which is how G is handled.
    /// </summary>
    private static void Land(BulletsManager manager, Bullet bullet, char where)
    {
        switch (where)
        {
            case 'H': manager.OnBulletHitHead(bullet); break;
            case 'B': manager.OnBulletHitBody(bullet); break;
            default: manager.OnBulletHitGround(bullet, true); break;
        }
    }
}
