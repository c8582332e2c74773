/*
 * Checks the player's gun between shots: its swing, the change to another gun and the tap that
 * fires it. Aiming builds a scene with the player in the aiming state, and the tests then step
 * frames and read the angle, the line and the log. The swing runs only as long as
 * PlayerStatusHandler says aiming, so tests change that status to end it. The tap test builds its
 * own scene because it also needs bullets, bounds and a pause screen.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Content;
using Stairshot.Engine.Core;
using Stairshot.Engine.Storage;
using Stairshot.Engine.UI;
using Stairshot.Flow;
using Stairshot.Progress;
using Stairshot.Screens;
using static Stairshot.Tests.Combat.CombatFixture;

namespace Stairshot.Tests.Combat;

public sealed class PlayerGunTests
{
    /// <summary>
    /// The failure count is static and outlives a test, so it is set for each scene, after Load and
    /// before the first frame the tests step. The caller disposes the run, which is why the tests
    /// wrap it in a using block.
    /// </summary>
    private static (GameRun run, PlayerGun gun) Aiming(float playerX = -1f, float rotateTime = 0.5f, int failures = TarvelGameManager.NoFailureSinceHit)
    {
        PlayerGun? gun = null;
        var run = new GameRun().Load(() =>
        {
            Status(PlayerStatusHandler.Status.aiming);
            Player(playerX);
            gun = GunRig(Gun(rotateTime: rotateTime));
        });
        TarvelGameManager.ContinuousFailureCounts = failures;
        return (run, gun!);
    }

    /// <summary>
    /// The slow time of 2.2 seconds applies at 4 and 8 failures. Other counts, and the negative
    /// value, keep the gun's own time, here 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.5f)]
    [InlineData(1, 0.5f)]
    [InlineData(3, 0.5f)]
    [InlineData(4, 2.2f)]
    [InlineData(5, 0.5f)]
    [InlineData(8, 2.2f)]
    public void The_slow_swing_follows_every_fourth_game_over_in_a_row(int failures, float expected)
    {
        Assert.Equal(expected, PlayerGun.SwingTimeFor(failures, 0.5f));
    }

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    public void The_gun_rises_to_sixty_degrees_toward_the_enemy_and_falls_back_with_the_line_shown(float playerX, float sign)
    {
        var (run, gun) = Aiming(playerX);
        using (run)
        {
            // At sixty frames a second, 14 frames are about 0.23 of the 0.5 seconds of a rise, or
            // 28 degrees. After 29 frames the gun is at about 58, and after 59 it is nearly back
            // at zero. The tolerance of 3 degrees covers these gaps.
            run.Frames(14);
            Assert.Equal(30f * sign, GunAngle(gun), 3f);
            Assert.True(gun.tilting);
            Assert.True(gun.gunLine!.enabled);

            run.Frames(15);
            Assert.Equal(60f * sign, GunAngle(gun), 3f);
            run.Frames(30);
            Assert.Equal(0f, GunAngle(gun), 3f);
            Assert.Contains("旋转时间是:0.5", run.logLines);
        }
    }

    [Fact]
    public void After_aiming_ends_during_a_rise_the_gun_finishes_the_cycle_with_the_line_out_and_then_stops()
    {
        var (run, gun) = Aiming();
        using (run)
        {
            // Nine frames leave the gun in the middle of its rise, at about 18 degrees, when
            // aiming ends. The next frame already hides the line, though the gun goes on moving.
            run.Frames(9);
            PlayerStatusHandler.instance.status = PlayerStatusHandler.Status.shooting;
            run.Frames(1);
            Assert.False(gun.tilting);
            Assert.False(gun.gunLine!.enabled);
            Assert.True(GunAngle(gun) > 15f);

            run.Frames(20);
            Assert.Equal(60f, GunAngle(gun), 3f);
            run.Frames(31);
            // The angle is read once the fall is over and compared again 30 frames later. Equality
            // without a tolerance shows that no new cycle has begun.
            var rested = GunAngle(gun);
            run.Frames(30);

            Assert.Equal(0f, rested, 1f);
            Assert.Equal(rested, GunAngle(gun));
        }
    }

    [Theory]
    [InlineData(4, true)]
    [InlineData(2, false)]
    public void The_swing_time_change_is_logged_only_when_it_changes(int failures, bool slow)
    {
        var (run, gun) = Aiming(failures: failures);
        using (run)
        {
            // A slow rise and fall take 4.4 seconds, so nine seconds reach into a further cycle
            // and a repeated log line would be counted. With two failures, 2.5 seconds cover two
            // normal cycles, in which nothing may be logged.
            run.Seconds(slow ? 9f : 2.5f);

            Assert.Equal(slow ? 2.2f : 0.5f, gun.lerperTime);
            Assert.Equal(slow ? 1 : 0, run.logLines.Count(l => l.StartsWith("旋转时间修改为:", StringComparison.Ordinal)));
            if (slow) Assert.Contains("旋转时间修改为:2.2", run.logLines);
        }
    }

    [Fact]
    public void Reset_stops_the_swing_and_leaves_the_gun_one_frame_into_a_rise()
    {
        var (run, gun) = Aiming();
        using (run)
        {
            run.Frames(20);
            // The status leaves aiming before the reset, so the swing has no reason to start again
            // during the 30 frames that follow.
            PlayerStatusHandler.instance.status = PlayerStatusHandler.Status.climbing;
            gun.ResetGun();

            Assert.False(gun.tilting);
            Assert.False(gun.gunLine!.enabled);
            // One frame of a 0.5 second rise to 60 degrees is about 2 degrees, so the gun does not
            // rest at exactly zero after a reset.
            Assert.Equal(60f * GameRun.FrameTime / 0.5f, GunAngle(gun), 0.01f);
            run.Frames(30);
            Assert.Equal(60f * GameRun.FrameTime / 0.5f, GunAngle(gun), 0.01f);
        }
    }

    [Fact]
    public void Changing_the_gun_puts_the_new_one_in_the_old_ones_place_and_points_everything_at_it()
    {
        var (run, gun) = Aiming();
        using (run)
        {
            run.Frames(1);
            var old = gun.gunTransform!;
            // The negative x scale mirrors the gun. Together with the tilt it gives the old gun a
            // placement that a freshly made one would not have by itself.
            old.localScale = new Vector3(-1.5f, 1.5f, 1f);
            old.eulerAngles = new Vector3(0f, 0f, 20f);
            var placed = old.position;

            gun.ChangeGun(Gun("ak", rotateTime: 0.8f));
            run.Frames(1);

            var now = gun.gunTransform!;
            Assert.True(old.gameObject.isDestroyed);
            Assert.Equal("ak", now.gameObject.name);
            Assert.Same(gun.transform, now.parent);
            Assert.Equal(placed, now.position);
            Assert.Equal(new Vector3(-1.5f, 1.5f, 1f), now.localScale);
            // These references must move together. One left on the old gun would point at an
            // object that has been destroyed.
            Assert.Same(now.GetComponent<GunShooter>(), gun.shooter);
            Assert.Same(gun.shooter!.tip, gun.gunTip);
            Assert.Same(gun.shooter.line, gun.gunLine);
            Assert.Same(now.Find(PlayerGun.GunPointName), gun.gunPoint);
            Assert.False(gun.gunTip!.enabled);
            Assert.Same(gun.shooter.graphics!.gameObject, Character.player!.GunGraphics);
            Assert.Contains("旋转时间是:0.8", run.logLines);
        }
    }

    [Theory]
    [InlineData("AK", true)]
    [InlineData("NOSUCHGUN", false)]
    public void The_stored_gun_in_use_is_loaded_by_its_lower_case_name_and_a_missing_one_keeps_the_current_gun(string stored, bool exists)
    {
        var (run, gun) = Aiming();
        using (run)
        {
            run.Frames(1);
            var ak = Gun("ak", rotateTime: 0.8f);
            // The template is registered under the lower case name while the stored value is "AK",
            // so loading works only if the name is lowered first.
            run.engine.resources.RegisterTemplate(ResMgr.GunFolder + "ak", ak);
            var before = gun.gunTransform;
            PlayerPrefs.SetString(Constant.shopItemToUseGunPrefString, stored);

            gun.UpdatePlayerGun();

            Assert.Equal(exists, !ReferenceEquals(before, gun.gunTransform));
            // When nothing is found, UsedGun still holds the usp template, and the log quotes the
            // stored name as it was written.
            Assert.Equal(exists ? ak : run.engine.resources.Load<Template>(ResMgr.GunFolder + "usp"), gun.UsedGun);
            if (!exists) Assert.Contains(run.logLines, l => l.Contains("\"NOSUCHGUN\"") && l.Contains("current gun stays"));
        }
    }

    [Fact]
    public void A_gun_without_a_usable_swing_time_is_reported_and_swings_in_the_slow_time()
    {
        var (run, gun) = Aiming(rotateTime: 0f);
        using (run)
        {
            run.Frames(10);

            // A swing time of zero cannot divide a rise into steps, so the slow 2.2 seconds are
            // used. Ten frames then give about 4.5 degrees, which lies inside the range below.
            Assert.Equal(2.2f, gun.lerperTime);
            Assert.Contains(run.logLines, l => l.StartsWith("PlayerGun: swing time 0 is not a usable duration", StringComparison.Ordinal));
            Assert.InRange(GunAngle(gun), 1f, 10f);
        }
    }

    /// <summary>
    /// The columns are the label, the status, enemy ready, paused, an element selected and whether
    /// a shot is expected. Each later row changes one condition of the first, so each condition is
    /// shown to stop the shot alone.
    /// </summary>
    public static TheoryData<string, PlayerStatusHandler.Status, bool, bool, bool, bool> Taps => new()
    {
        { "aiming", PlayerStatusHandler.Status.aiming, true, false, false, true },
        { "not aiming", PlayerStatusHandler.Status.climbing, true, false, false, false },
        { "enemy not ready", PlayerStatusHandler.Status.aiming, false, false, false, false },
        { "paused", PlayerStatusHandler.Status.aiming, true, true, false, false },
        { "on a selected element", PlayerStatusHandler.Status.aiming, true, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_fires_only_while_aiming_with_the_enemy_ready_the_pause_closed_and_nothing_selected(
        string when, PlayerStatusHandler.Status status, bool enemyReady, bool paused, bool selected, bool fires)
    {
        PlayerGun? gun = null;
        GameObject? pause = null;
        using var run = new GameRun().Load(() =>
        {
            Status(status);
            Player(-1f);
            Bookkeeping();
            Bounds();
            gun = GunRig(Gun(bullet: BulletTemplate()));
            pause = new GameObject("PauseGUI");
            pause.SetActive(paused);
            GameObject.Find(nameof(PlaySurface))!.GetComponent<PlaySurface>()!.pauseScreen = pause;
            if (selected) ButtonUnderTheTap();
        });
        run.Frames(1);
        // The flag is set after the first frame and before the tap, so the value from the row is
        // the one the tap meets.
        gun!.isEnemyReady = enemyReady;

        // An injected tap takes effect in the next frame, so one frame has to run before the
        // bullets are counted.
        run.engine.input.InjectTap(new Vector2(360f, 900f));
        run.Frames(1);

        Assert.True(fires == (BulletsManager.instance.bullets.Count == 1), when);
    }

    /// <summary>
    /// The button is stretched over its whole canvas, so the tap lands on it without its position
    /// having to be worked out.
    /// </summary>
    private static void ButtonUnderTheTap()
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var button = GameObject.CreateUI("button", canvas.transform);
        button.rectTransform.Stretch();
        button.AddComponent<Image>();
        button.AddComponent<Button>();
    }
}
