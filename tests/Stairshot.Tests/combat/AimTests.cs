/*
 * Checks the aiming disc that AimCanvas draws and the outcome AimPrediction.Predict gives for the
 * gun's present angle. The disc tests share one scene, built by Indicator, then turn the gun by
 * hand and run a frame before reading the image. The prediction tests build their own scenes from
 * the fixture and, in the angle cases, fire a real bullet to compare with. The fixture's figures
 * and status are reached through statics, so each test sets up what it needs inside Load and
 * disposes its run at the end.
 */
using System.Numerics;
using Stairshot.Characters;
using Stairshot.Combat;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;
using Stairshot.Engine.Rendering;
using Stairshot.Engine.UI;
using static Stairshot.Tests.Combat.CombatFixture;

namespace Stairshot.Tests.Combat;

public sealed class AimTests
{
    /// <summary>
    /// Put into fillAmount before the measured frame, so a case that expects it back shows that the
    /// frame left the amount alone.
    /// </summary>
    private const float Previous = 0.25f;

    /// <summary>An aiming player whose gun does not swing (the enemy is not ready), so the test turns it by hand.</summary>
    private static (GameRun run, PlayerGun gun, Image image) Indicator(float playerX)
    {
        PlayerGun? gun = null;
        Image? image = null;
        var run = new GameRun().Load(() =>
        {
            Status(PlayerStatusHandler.Status.aiming);
            Player(playerX);
            new GameObject("Main Camera").AddComponent<Camera>();
            gun = GunRig(Gun());
            gun.isEnemyReady = false;
            new GameObject("GunLine").AddComponent<GunLine>().aimCirlceScale = 1.5f;
            var canvas = GameObject.CreateUI("AimCanvas");
            canvas.AddComponent<Canvas>();
            var indicator = canvas.AddComponent<AimCanvas>();
            var disc = GameObject.CreateUI("aim", canvas.transform);
            disc.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
            image = disc.AddComponent<Image>();
            image.type = ImageType.Filled;
            image.cornerRadius = 50f;
            indicator.aimImage = image;
        });
        run.Frames(1);
        // The known amount goes in only after the first frame, so nothing that frame writes can
        // replace it.
        image!.fillAmount = Previous;
        return (run, gun!, image);
    }

    /// <summary>
    /// Thirty degrees either way gives 30/360, about 0.083. For 200 degrees, 200/360 is about 0.56,
    /// over a half, so the old amount stays; a level gun leaves it too. Origin and direction follow
    /// the player's side even when the amount is not applied.
    /// </summary>
    [Theory]
    [InlineData(-1f, 30f, FillOrigin.Right, false, 30f / 360f)]
    [InlineData(1f, -30f, FillOrigin.Left, true, 30f / 360f)]
    [InlineData(-1f, 0f, FillOrigin.Right, false, Previous)]
    [InlineData(-1f, 200f, FillOrigin.Right, false, Previous)]
    [InlineData(1f, 0f, FillOrigin.Left, true, Previous)]
    public void The_slice_grows_from_level_toward_the_gun_and_only_amounts_below_a_half_are_applied(
        float playerX, float angle, FillOrigin origin, bool clockwise, float amount)
    {
        var (run, gun, image) = Indicator(playerX);
        using (run)
        {
            gun.gunTransform!.eulerAngles = new Vector3(0f, 0f, angle);
            run.Frames(1);

            Assert.Equal(origin, image.fillOrigin);
            Assert.Equal(clockwise, image.fillClockwise);
            Assert.Equal(amount, image.fillAmount, 0.0001f);
            Assert.Equal(new Vector3(1.5f, 1.5f, 1f), image.transform.localScale);
        }
    }

    [Fact]
    public void The_disc_sits_over_the_gun_point_and_is_empty_when_the_player_is_not_aiming()
    {
        var (run, gun, image) = Indicator(-1f);
        using (run)
        {
            // At 90 degrees the gun point, 0.5 along the gun, stands straight above the pivot, at
            // (-1, 0.5).
            gun.gunTransform!.eulerAngles = new Vector3(0f, 0f, 90f);
            run.Frames(1);
            // The gun point is 0.5 above the gun's pivot at (-1, 0); 128 pixels a unit from the middle of the canvas.
            var placement = image.gameObject.rectTransform.canvasPlacement;
            Assert.Equal(360f - 128f, placement.origin.X, 0.01f);
            // Canvas y grows downward, so half a unit up is 64 pixels less than the middle's 640.
            Assert.Equal(640f - 64f, placement.origin.Y, 0.01f);

            // The image still holds a quarter here, so an exact zero after the next frame means
            // that leaving the aiming status empties it.
            PlayerStatusHandler.instance.status = PlayerStatusHandler.Status.shooting;
            run.Frames(1);
            Assert.Equal(0f, image.fillAmount);
        }
    }

    /// <summary>
    /// The enemy's near side is at x 1.7, which is 2.7 from the pivot. There 15 degrees has risen
    /// about 0.72, inside the head box (0.6 to 1.2), and 40 degrees about 2.27, over it. At -30
    /// degrees the line meets the ground's top, y -1, near x 0.73, before the enemy.
    /// </summary>
    public static TheoryData<string, float, AimOutcome> Aims => new()
    {
        { "level at the body", 0f, AimOutcome.Body },
        { "up at the head", 15f, AimOutcome.Head },
        { "over the enemy", 40f, AimOutcome.Neither },
        { "down at the ground", -30f, AimOutcome.Neither },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_prediction_names_what_a_bullet_fired_now_without_spread_lands_on(string aim, float angle, AimOutcome expected)
    {
        PlayerGun? gun = null;
        using var run = new GameRun().Load(() =>
        {
            Status(PlayerStatusHandler.Status.standing);
            Player(-1f);
            Bookkeeping();
            Headshots();
            Bounds();
            Box("stair", Bullet.GroundTag, new Vector3(0f, -1.5f, 0f), new Vector2(8f, 1f));
            // This trigger lies on the level line at x 0.8, so the level case gives Body only if
            // prediction and bullet both pass through it.
            Box("prop", "Decoration", new Vector3(0.8f, 0f, 0f), new Vector2(0.2f, 0.2f)).GetComponent<BoxCollider2D>()!.isTrigger = true;
            Enemy(new Vector3(2f, 0f, 0f), life: 20);
            gun = GunRig(Gun(shots: 1f, bullet: BulletTemplate()));
        });
        run.Frames(1);
        gun!.gunTransform!.eulerAngles = new Vector3(0f, 0f, angle);

        // Taken before the shot, while the bullet has not yet changed the scene.
        var predicted = AimPrediction.Predict();
        gun.Shot();
        run.Seconds(0.6f);

        Assert.True(expected == predicted, $"{aim}: predicted {predicted}");
        var manager = BulletsManager.instance;
        // The head flag is read first, so a head hit counts as Head whatever avoidGameOver holds.
        var landed = manager.didHeadShot ? AimOutcome.Head : manager.avoidGameOver ? AimOutcome.Body : AimOutcome.Neither;
        Assert.Equal(landed, predicted);
    }

    [Theory]
    [InlineData(false, AimOutcome.Body)]
    [InlineData(true, AimOutcome.Neither)]
    public void The_prediction_looks_left_for_a_player_on_the_right_and_sees_through_a_dead_enemys_pieces(bool enemyDead, AimOutcome expected)
    {
        PlayerGun? gun = null;
        using var run = new GameRun().Load(() =>
        {
            Status(PlayerStatusHandler.Status.standing);
            Player(1f);
            Bookkeeping();
            Bounds();
            Enemy(new Vector3(-2f, 0f, 0f), life: enemyDead ? 0 : 20);
            gun = GunRig(Gun());
            // GunRig puts the holder at x -1, so it moves to the player's side; the negative x
            // scale then turns the gun point left, to x 0.5.
            gun.transform.position = new Vector3(1f, 0f, 0f);
            gun.transform.localScale = new Vector3(-1f, 1f, 1f);
        });
        run.Frames(1);
        if (enemyDead)
        {
            var hits = new GameObject("hits").AddComponent<CharacterHitsManager>();
            var bullet = BulletTemplate().Instantiate(null).GetComponent<Bullet>()!;
            // No frame runs between this hit and Predict, so the dead enemy must stop counting at
            // once.
            hits.DamageEnemy(bullet, 3, headshot: false);
        }

        Assert.Equal(expected, AimPrediction.Predict());
    }

    [Fact]
    public void Without_a_gun_the_prediction_is_a_miss()
    {
        // The enemy stands where the level case hits its body, so the miss comes from the missing
        // gun and not from an empty scene.
        using var run = new GameRun().Load(() => Enemy(new Vector3(2f, 0f, 0f), life: 20));

        Assert.Equal(AimOutcome.Neither, AimPrediction.Predict());
    }
}
