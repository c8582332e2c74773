/*
 * Checks a volley from the trigger to its last landing. StillGun builds a scene whose gun does not
 * swing, so directions and flight times can be worked out by hand. Shot fires the first bullet at
 * once and the others at later times, while BulletsManager counts those still to come and those in
 * flight. The turn is judged, and the combo in HeadshotManager changed, only when both are used
 * up. The tests run the clock to points between these events and read the counts, flags and
 * effects.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Audio;
using Stairshot.Engine.Core;
using Stairshot.Progress;
using static Stairshot.Tests.Combat.CombatFixture;

namespace Stairshot.Tests.Combat;

public sealed class VolleyTests
{
    /// <summary>A still gun (the player is not aiming, so it does not swing) pointing along +x from its tip at x = -0.5.</summary>
    private static (GameRun run, PlayerGun gun) StillGun(float shots = 2f, float spread = 0f, Action? more = null, Template? flash = null)
    {
        PlayerGun? gun = null;
        var run = new GameRun().Load(() =>
        {
            Status(PlayerStatusHandler.Status.standing);
            Player(-1f);
            Bookkeeping(Marker("splash"), Marker("impact"));
            Headshots();
            Bounds();
            gun = GunRig(Gun(shots: shots, spread: spread, bullet: BulletTemplate(flash)));
            // The extra step runs last and still inside Load, so a test can add targets to the
            // finished scene before the first frame.
            more?.Invoke();
        });
        run.Frames(1);
        return (run, gun!);
    }

    /// <summary>
    /// A bullet leaves for each whole number from zero that is below the count, so 2.5 gives 0, 1
    /// and 2, three bullets. Nothing is below zero or a negative count, and a comparison with NaN
    /// is false, so these give none.
    /// </summary>
    [Theory]
    [InlineData(2f, 2)]
    [InlineData(2.5f, 3)]
    [InlineData(1f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(float.NaN, 0)]
    public void A_volley_fires_every_whole_bullet_below_the_gun_count(float numberOfShots, int bullets)
    {
        Assert.Equal(bullets, GunShooter.BulletsPerVolley(numberOfShots));
    }

    [Fact]
    public void Each_bullet_carries_the_guns_damage_and_the_score_of_a_hit_at_the_level_it_was_fired_on()
    {
        var (run, gun) = StillGun();
        using (run)
        {
            // The level is 4 at the shot and 5 at the check. The expected score of 4 shows that
            // the bullet keeps the values from its firing and does not read the level again.
            ExpLevelManager.level = 4;
            gun.shooter!.bulletDamage = 7;
            gun.Shot();
            ExpLevelManager.level = 5;

            Assert.Equal(new VolleyValues(7, 4), BulletsManager.instance.bullets[0].volley);
        }
    }

    [Theory]
    [InlineData(false, 3, 2)]
    [InlineData(true, 6, 4)]
    public void A_headshot_doubles_both_the_damage_and_the_score_of_a_hit(bool headshot, int damage, int score)
    {
        var volley = new VolleyValues(3, 2);

        Assert.Equal((damage, score), (volley.DamageOf(headshot), volley.ScoreOf(headshot)));
    }

    [Fact]
    public void Bullets_leave_a_tenth_of_a_second_apart_each_along_the_gun_line_at_its_own_firing_time()
    {
        var (run, gun) = StillGun(shots: 2.5f);
        using (run)
        {
            gun.Shot();
            Assert.Single(BulletsManager.instance.bullets);
            // The gun is turned after the first bullet has left and before the second. The first
            // keeps flying along x, while the second takes the new angle: the cosine of 30 degrees
            // is 0.866 and the sine 0.5.
            gun.gunTransform!.eulerAngles = new Vector3(0f, 0f, 30f);
            run.Seconds(0.05f);
            Assert.Single(BulletsManager.instance.bullets);
            // The clock now stands at about 0.12 seconds, past the second firing at 0.1 and before
            // the third at 0.2. The later wait of 0.1 passes the third.
            run.Seconds(0.07f);

            var fired = BulletsManager.instance.bullets;
            Assert.Equal(2, fired.Count);
            Assert.Equal(Vector3.UnitX, fired[0].direction);
            Assert.Equal(0.866f, fired[1].direction.X, 0.001f);
            Assert.Equal(0.5f, fired[1].direction.Y, 0.001f);
            run.Seconds(0.1f);
            Assert.Equal(3, fired.Count);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(0)]
    public void The_shot_sound_plays_as_many_times_as_the_gun_says_each_after_the_last_has_played_through(int audioTimes)
    {
        var (run, gun) = StillGun(shots: 1f);
        using (run)
        {
            var source = gun.shooter!.gameObject.AddComponent<AudioSource>();
            source.clip = Stairshot.Tests.Audio.SoundScene.Clip("Coin");
            gun.shooter.audioTimes = audioTimes;
            var length = source.clip.length;
            // Each play writes this line to the log, so counting the lines counts the plays.
            int Plays() => run.logLines.Count(l => l == "播放音效");

            gun.Shot();
            // The first play starts within Shot itself, before any frame runs. With audioTimes at
            // 0 there is none, hence the minimum.
            Assert.Equal(Math.Min(1, audioTimes), Plays());
            for (var played = 1; played < audioTimes; played++)
            {
                // Stops two frames before the clip ends, when the next play must not have begun,
                // and then goes three frames on to just past the end.
                run.Seconds(length - 2 * GameRun.FrameTime);
                Assert.Equal(played, Plays());
                run.Seconds(3 * GameRun.FrameTime);
                Assert.Equal(played + 1, Plays());
            }
            // Two more clip lengths would bring out a play too many.
            run.Seconds(2 * length);
            Assert.Equal(audioTimes, Plays());
        }
    }

    [Fact]
    public void A_player_on_the_right_fires_against_the_gun_lines_axis()
    {
        var (run, gun) = StillGun(shots: 1f);
        using (run)
        {
            // Only the player is moved. The gun keeps its angle, so the reversed direction comes
            // from the side on which the player stands.
            Character_player_moves_right();
            gun.Shot();

            Assert.Equal(-Vector3.UnitX, BulletsManager.instance.bullets[0].direction);
        }
    }

    private static void Character_player_moves_right() => Stairshot.Characters.Character.player!.transform.position = new Vector3(1f, 0f, 0f);

    [Fact]
    public void The_spread_stays_within_its_half_width_and_the_bullet_flies_at_thirty_along_its_direction()
    {
        var (run, gun) = StillGun(shots: 1f, spread: 0.1f);
        using (run)
        {
            gun.Shot();
            var bullet = BulletsManager.instance.bullets[0];
            Assert.InRange(bullet.direction.Y, -0.1f, 0.1f);
            // The position is compared before any frame runs, because the bullet leaves the tip as
            // soon as the clock moves.
            Assert.Equal(gun.gunTip!.transform.position, bullet.transform.position);

            run.Frames(3);
            // The expected velocity is built from the bullet's own direction, so the check holds
            // whatever spread was drawn.
            Assert.Equal(new Vector2(bullet.direction.X, bullet.direction.Y) * 30f, bullet.rigid!.velocity);
        }
    }

    [Fact]
    public void Each_bullet_shows_a_muzzle_flash_at_the_tip_turned_like_it_for_two_seconds()
    {
        var (run, gun) = StillGun(shots: 1f, flash: Marker("flash"));
        using (run)
        {
            // The gun is tilted before the shot so that a flash which ignored the rotation would
            // fail the angle check.
            gun.gunTransform!.eulerAngles = new Vector3(0f, 0f, 40f);
            gun.Shot();
            var flash = run.engine.AllObjects().Single(o => o.name == "flash");

            Assert.Equal(gun.gunTip!.transform.position, flash.transform.position);
            Assert.Equal(40f, flash.transform.eulerAngles.Z, 0.01f);
            // The waits of 1.9 and 0.2 seconds enclose the two second life of the flash.
            run.Seconds(1.9f);
            Assert.False(flash.isDestroyed);
            run.Seconds(0.2f);
            Assert.True(flash.isDestroyed);
        }
    }

    /// <summary>
    /// The columns are the tag, whether it counts as a hit, whether it is a head hit, the combo
    /// afterwards and the effects left behind. The combo starts at 2: a body hit resets it, a head
    /// hit lifts it to 3, and ground or bounds leave it alone. Bounds end a bullet without any
    /// effect.
    /// </summary>
    public static TheoryData<string, bool, bool, int, string[]> Targets => new()
    {
        { Bullet.EnemyBodyTag, true, false, 0, ["splash"] },
        { Bullet.EnemyHeadTag, true, true, 3, ["splash"] },
        { Bullet.GroundTag, false, false, 2, ["impact"] },
        { Bullet.BoundsTag, false, false, 2, [] },
        { "Player", false, false, 2, [] },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void The_first_contact_is_judged_by_the_tag_it_touches_and_only_the_four_known_tags_end_a_bullet(string tag, bool hit, bool headshot, int combo, string[] effects)
    {
        GameObject? target = null;
        // The box reaches from x = 1.7 to 2.3. A bullet from the tip at -0.5 with speed 30 covers
        // the 2.2 units in about 0.07 seconds, well within the 0.2 seconds waited below.
        var (run, gun) = StillGun(shots: 1f, more: () => target = Box("target", tag, new Vector3(2f, 0f, 0f), new Vector2(0.6f, 0.6f)));
        using (run)
        {
            HeadshotManager.instance.headshotsCombo = 2;
            gun.Shot();
            var bullet = BulletsManager.instance.bullets[0];
            run.Seconds(0.2f);

            // Another tag does not end the bullet: it is still in flight, and the turn still open.
            var ends = tag != "Player";
            Assert.Equal(ends, bullet.removed);
            Assert.Equal(ends, bullet.gameObject.isDestroyed);
            Assert.Equal(ends, BulletsManager.instance.bullets.Count == 0);
            Assert.Equal(hit, BulletsManager.instance.avoidGameOver);
            Assert.Equal(headshot, BulletsManager.instance.didHeadShot);
            Assert.Equal(combo, HeadshotManager.instance.headshotsCombo);
            Assert.Equal(effects, run.engine.AllObjects().Select(o => o.name).Where(n => n is "splash" or "impact"));
        }
    }

    [Fact]
    public void A_bullet_that_lands_before_the_next_leaves_waits_for_the_rest_of_its_volley()
    {
        // The head's near edge is only 0.3 units from the tip, so a bullet needs about 0.01
        // seconds. The first has landed long before the second leaves at 0.1.
        var (run, gun) = StillGun(shots: 2f, more: () => Box("head", Bullet.EnemyHeadTag, new Vector3(0f, 0f, 0f), new Vector2(0.4f, 0.4f)));
        using (run)
        {
            var manager = BulletsManager.instance;
            gun.Shot();
            run.Seconds(0.06f);
            Assert.Empty(manager.bullets);
            Assert.Equal(1, manager.bulletsToCome);
            // No bullet is in flight here, yet the combo is still 0 because one is awaited.
            // Judging by the empty list alone would close the turn too early.
            Assert.Equal(0, HeadshotManager.instance.headshotsCombo);

            run.Seconds(0.15f);

            Assert.Empty(manager.bullets);
            Assert.Equal(0, manager.bulletsToCome);
            // Both bullets hit the head, but the combo rises by one, once for the whole volley.
            Assert.Equal(1, HeadshotManager.instance.headshotsCombo);
        }
    }

    [Fact]
    public void A_bullet_that_cannot_be_fired_is_reported_and_counts_as_landed()
    {
        PlayerGun? gun = null;
        using var run = new GameRun().Load(() =>
        {
            Status(PlayerStatusHandler.Status.standing);
            Player(-1f);
            Bookkeeping();
            Headshots().headshotsCombo = 2;
            // The gun is made without a bullet template, so both shots of the volley fail.
            gun = GunRig(Gun(shots: 2f));
        });
        run.Frames(1);
        // The flags of a head hit are set by hand, since no bullet will land to set them. The
        // combo can then go from 2 to 3 only if the failed shots close the turn.
        BulletsManager.instance.avoidGameOver = true;
        BulletsManager.instance.didHeadShot = true;

        gun!.Shot();
        run.Seconds(0.2f);

        Assert.Equal(0, BulletsManager.instance.bulletsToCome);
        // One report is expected for each of the two bullets, so the first failure does not end
        // the volley.
        Assert.Equal(2, run.logLines.Count(l => l.Contains("no bullet can leave")));
        Assert.Equal(3, HeadshotManager.instance.headshotsCombo);
    }
}
